using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// Sends thieves one at a time to the player's property: horse thieves always, cow thieves once the
/// ranch is open and farm thieves once the pumpkin field is. It waits while a thief is out, and when
/// the cowboy stands near the spawn point it tries again after the short wait with the next template
/// (whatever the ranch and the field allow). The first thief of a game is shown by the camera.
/// </summary>
public sealed class ThivesManager : Spawner
{
    public const int HorseThief = 0;
    public const int CowThief = 1;
    public const int FarmThief = 2;

    /// <summary>Thief templates: 0 the horse thief, 1 the cow thief, 2 the farm thief.</summary>
    public List<SceneObject> thives = new();
    public SceneObject? thiefIns;
    public int thiefIndex;
    public bool renchThiefIsAllowed;
    public bool farmThiefIsAllowed;

    /// <summary>A thief is out; no new one comes meanwhile. Its death or its leaving clears it.</summary>
    public bool thereIsTheif;

    public TutorialManager? tutorialManager;

    protected override void OnCreate() => tutorialManager = FindSingle<TutorialManager>();

    protected override bool IsWaiting => thereIsTheif;

    protected override void HeldBack()
    {
        timeRemaining = quickTimer;
        thiefIndex = InTurn.Next(thiefIndex, thives.Count);
    }

    internal override void CreateEnemy()
    {
        if (thives.Count == 0 || zones.Count == 0) return;
        thereIsTheif = true;
        thiefIns = Instantiate(thives[thiefIndex], zones[zoneIndex].Transform.Position, Quaternion.Identity);
        thiefIns.SetActive(true);
        thiefIndex = NextAllowedThief(thiefIndex);
        NextZone();
        if (tutorialManager is { thiefIsShown: false }) tutorialManager.ShowFirstThief(thiefIns);
    }

    /// <summary>The next template after a send: a cow thief only with the ranch open, a farm thief only with the field.</summary>
    private int NextAllowedThief(int index)
    {
        index = InTurn.Next(index, thives.Count);
        if (index == CowThief && !renchThiefIsAllowed) index = FarmThief;
        if (index == FarmThief && !farmThiefIsAllowed) index = HorseThief;
        return index >= thives.Count ? HorseThief : index;
    }
}
