using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// The timing the two spawners share: a countdown to the next attempt, the spawn points used in turn,
/// and the rule that nobody comes while the cowboy's x is within <see cref="SpawnDistanceX"/> of the
/// spawn point (the x alone, not the distance). A short wait comes first and after an attempt his
/// nearness held back, a long one after a send. Each spawner says what it sends and how it is held back.
/// </summary>
public abstract class Spawner : Behaviour
{
    /// <summary>How far apart, along x alone, the cowboy and the spawn point must be for anyone to come.</summary>
    public const float SpawnDistanceX = 10f;

    public List<SceneObject> zones = new();
    public float timeRemaining = 10f;
    public float quickTimer;
    public float longTimer;
    public SceneObject? playerT;
    public int zoneIndex;

    protected override void OnStart() => timeRemaining = quickTimer;

    protected override void Tick()
    {
        if (IsWaiting) return;
        if (timeRemaining > 0)
        {
            timeRemaining -= Time.DeltaTime;
            return;
        }
        if (zones.Count == 0 || playerT is null || !MaySend) return;
        var apart = MathF.Abs(zones[zoneIndex].Transform.Position.X - playerT.Transform.Position.X);
        if (apart > SpawnDistanceX)
        {
            CreateEnemy();
            timeRemaining = longTimer;
        }
        else HeldBack();
    }

    /// <summary>Sends from the current spawn point.</summary>
    internal abstract void CreateEnemy();

    /// <summary>The cowboy stood near the spawn point when the countdown ran out.</summary>
    protected abstract void HeldBack();

    /// <summary>While true the countdown stands still (a thief is out).</summary>
    protected virtual bool IsWaiting => false;

    /// <summary>While false a finished countdown waits at 0 before deciding (the cowboy lies dead).</summary>
    protected virtual bool MaySend => true;

    protected void NextZone() => zoneIndex = InTurn.Next(zoneIndex, zones.Count);
}
