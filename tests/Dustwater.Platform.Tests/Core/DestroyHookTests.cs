using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Tests.Core;

/// <summary>Destroying an object: every created behaviour under it hears it once, after it is hidden, and may destroy what it made elsewhere.</summary>
public class DestroyHookTests
{
    /// <summary>Makes a root object of its own on start, as a shooter makes its bullet pool, and destroys it with itself.</summary>
    private sealed class PoolOwner : Recorder
    {
        public SceneObject? pool;

        protected internal override void OnStart()
        {
            base.OnStart();
            pool = Scene.CreateObject($"{Label} pool");
        }

        protected internal override void OnDestroy()
        {
            base.OnDestroy();
            pool?.Destroy();
        }
    }

    [Fact]
    public void Destroying_a_parent_tells_each_created_behaviour_under_it_once_after_hiding_and_its_pool_goes_too()
    {
        var journal = new Journal();
        SceneObject root = null!, neverShown = null!;
        PoolOwner owner = null!;
        var host = TestWorld.Host(scene =>
        {
            root = scene.CreateObject("root");
            var child = scene.CreateObject("child", root);
            owner = child.AddComponent<PoolOwner>();
            owner.Label = "owner";
            owner.Journal = journal;
            neverShown = scene.CreateObject("never shown", root);
            neverShown.SetActive(false);
            var quiet = neverShown.AddComponent<Recorder>();
            quiet.Label = "quiet";
            quiet.Journal = journal;
        });
        host.Step();
        var objects = host.Scene.Objects.Count;
        var pool = owner.pool!;
        journal.Clear();

        root.Destroy();
        root.Destroy();

        Assert.Equal(["owner:hide", "owner:destroy"], journal);
        Assert.True(pool.IsDestroyed);
        Assert.Equal(objects - 4, host.Scene.Objects.Count);
        Assert.Null(host.Scene.Find("owner pool"));
        host.Step();
        Assert.Equal(["owner:hide", "owner:destroy"], journal);
    }
}
