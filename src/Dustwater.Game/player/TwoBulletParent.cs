using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// A volley of the double-bullet gun or the shotgun: a few bullets fired together, spread by their own
/// rotations. The volley hides itself once every bullet has hit something.
/// </summary>
public sealed class TwoBulletParent : Behaviour
{
    /// <summary>Bullets of the volley that have hit something since it was last shown.</summary>
    public int numberOfReadyBullets;

    public int totalBullets = 5;

    /// <summary>The volley's bullets, its children; their local rotations make the spread.</summary>
    public List<SceneObject> bullets = new();

    protected override void OnShow() => ShowBullets();

    /// <summary>Called by each bullet of the volley when it hits.</summary>
    public void BulletIsReady()
    {
        numberOfReadyBullets++;
        if (numberOfReadyBullets <= totalBullets - 1) return;
        numberOfReadyBullets = 0;
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Makes the volley whole for another shot: bullets still in flight (which may never meet anything
    /// out on the plain) come back to their places, and those that hit are shown again.
    /// </summary>
    public void Rearm()
    {
        numberOfReadyBullets = 0;
        var count = Math.Min(totalBullets, bullets.Count);
        for (var i = 0; i < count; i++) bullets[i].GetComponent<TwoBulletController>()?.ReturnToPlace();
        ShowBullets();
    }

    private void ShowBullets()
    {
        var count = Math.Min(totalBullets, bullets.Count);
        for (var i = 0; i < count; i++) bullets[i].SetActive(true);
    }
}
