using Dustwater.Game.Combat;
using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Hunting;

/// <summary>Hits, the fall into a carcass that drops its meat, and the carcass sinking out of sight.</summary>
public sealed partial class BuffaloController
{
    /// <summary>Health below this is death.</summary>
    public const float DeathThreshold = 0.05f;

    public const float ShineSeconds = 0.1f;
    public const float CorpseLyingSeconds = CorpseSink.LyingSeconds;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerController.BulletTag)) return;
        healthAmount -= damage;
        if (healthAmount < DeathThreshold) BuffaloDies();
        ShineEffect();
    }

    /// <summary>
    /// Flashes the hide for a tenth of a second. Flashes may overlap; each ends on its own delayed call,
    /// so the last to end restores the normal look (and a hit costs no allocation).
    /// </summary>
    internal void ShineEffect()
    {
        SetLook(shinyMaterial);
        Invoke(nameof(EndShineEffect), ShineSeconds);
    }

    private void EndShineEffect() => SetLook(normalMaterial);

    private void SetLook(Material? material)
    {
        if (_renderer is not null) _renderer.Material = material;
    }

    public void BuffaloDies()
    {
        isRunning = false;
        SceneObject.Tag = SceneObject.Untagged;
        Sound.PlayAt(Core.SoundCues.BuffaloFall, Transform.Position);
        animalRagdoll?.ToggleRagdoll(true);
        Drop(meats);
        Drop(explosionDust);
        bones?.SetActive(true);
        model?.SetActive(false);
        buffaloDetector?.SetActive(false);
        buffalosManager?.BuffaloRemover();
        if (rb is not null) rb.IsKinematic = true;
        StartRoutine(DisappearTheCorpse());
    }

    /// <summary>
    /// After six seconds the meat not yet collected and the dust join the carcass again, and all of it
    /// sinks to world height −3 and is hidden.
    /// </summary>
    public IEnumerator<Wait> DisappearTheCorpse()
    {
        yield return Wait.Seconds(CorpseLyingSeconds);
        meats?.Transform.SetParent(Transform, keepWorldPose: true);
        explosionDust?.Transform.SetParent(Transform, keepWorldPose: true);
        animalRagdoll?.FreezeToSink();
        var target = CorpseSink.TargetBelow(Transform);
        while (CorpseSink.Step(Transform, target, Time.FrameDeltaTime)) yield return Wait.Frame;
        SceneObject.SetActive(false);
    }

    /// <summary>Takes a child off the buffalo, leaving it where it is in the world, and shows it.</summary>
    private static void Drop(SceneObject? child)
    {
        if (child is null) return;
        child.Transform.SetParent(null, keepWorldPose: true);
        child.SetActive(true);
    }
}
