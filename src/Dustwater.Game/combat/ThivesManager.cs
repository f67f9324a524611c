using System.Numerics;
using Dustwater.Game.Progression;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// Sends thieves one at a time to the player's property: horse thieves always, cow thieves once the
/// ranch is open and farm thieves once the pumpkin field is. It waits while a thief is out and never
/// sends one while the cowboy stands near the spawn point.
/// </summary>
public sealed class ThivesManager : Behaviour
{
    public const int HorseThief = 0;
    public const int CowThief = 1;
    public const int FarmThief = 2;

    /// <summary>How far apart, along x alone, the cowboy and the spawn point must be for a thief to come.</summary>
    public const float SpawnDistanceX = 10f;

    /// <summary>Thief templates: 0 the horse thief, 1 the cow thief, 2 the farm thief.</summary>
    public List<SceneObject> thives = new();
    public SceneObject? thiefIns;
    public List<SceneObject> zones = new();
    public float timeRemaining = 10f;
    public float quickTimer;
    public float longTimer;
    public SceneObject? playerT;
    public int zoneIndex;
    public int thiefIndex;
    public bool renchThiefIsAllowed;
    public bool farmThiefIsAllowed;

    /// <summary>A thief is out; no new one comes meanwhile. Its death or its leaving clears it.</summary>
    public bool thereIsTheif;

    public TutorialManager? tutorialManager;

    protected override void OnCreate() => tutorialManager = FindSingle<TutorialManager>();

    protected override void OnStart() => timeRemaining = quickTimer;

    protected override void Tick()
    {
        if (thereIsTheif) return;
        if (timeRemaining > 0)
        {
            timeRemaining -= Time.DeltaTime;
            return;
        }
        if (zones.Count == 0 || playerT is null) return;
        var apart = MathF.Abs(zones[zoneIndex].Transform.Position.X - playerT.Transform.Position.X);
        if (apart > SpawnDistanceX)
        {
            CreateEnemy();
            timeRemaining = longTimer;
        }
        else
        {
            timeRemaining = quickTimer;
            thiefIndex = thiefIndex + 1 >= thives.Count ? 0 : thiefIndex + 1;
        }
    }

    internal void CreateEnemy()
    {
        if (thives.Count == 0) return;
        thereIsTheif = true;
        thiefIns = Instantiate(thives[thiefIndex], zones[zoneIndex].Transform.Position, Quaternion.Identity);
        thiefIns.SetActive(true);
        thiefIndex = NextAllowedThief(thiefIndex);
        zoneIndex = zoneIndex + 1 >= zones.Count ? 0 : zoneIndex + 1;
        if (tutorialManager is { thiefIsShown: false }) tutorialManager.ShowFirstThief(thiefIns);
    }

    private int NextAllowedThief(int index)
    {
        index = index + 1 >= thives.Count ? 0 : index + 1;
        if (index == CowThief && !renchThiefIsAllowed) index = FarmThief;
        if (index == FarmThief && !farmThiefIsAllowed) index = HorseThief;
        return index >= thives.Count ? HorseThief : index;
    }
}
