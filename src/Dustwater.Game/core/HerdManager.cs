using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// What the game's herds share (the wild horses, the buffalo): a warning puts every member to flight and
/// the first one far enough from the cowboy stops them all, once per flight; members that lose the herd's
/// tag (roped, killed) leave the list; once the herd is down to its smallest size it is refilled at its
/// spawn place with six to ten new members, but only while the cowboy is away from that place. Each herd
/// says how its members flee, stop and come into being, and names its own delayed refill check.
/// </summary>
public abstract class HerdManager<TMember> : Behaviour where TMember : Behaviour
{
    public const float FirstRefillCheckSeconds = 2f;
    public const float RefillRetrySeconds = 5f;

    /// <summary>The herd is refilled only while the cowboy is farther than this from its spawn place.</summary>
    public const float RefillDistance = 30f;

    /// <summary>The new herd's size is drawn from this range; the upper end is excluded.</summary>
    public const int SmallestHerd = 6;
    public const int LargestHerdExcluded = 11;

    public bool theyAreRunning;
    public bool theyAreStopping;
    public int maxNumberOfPreys = 6;
    public int minNumberOfPreys;
    public SceneObject? playerT;
    public SceneObject? firstZone;
    public int numberWeNeed;

    /// <summary>The herd list, in order.</summary>
    protected abstract List<TMember> Herd { get; }

    /// <summary>The tag a member carries while it belongs to the herd.</summary>
    protected abstract string MemberTag { get; }

    /// <summary>The name of the herd's own refill check, the target of its delayed calls.</summary>
    protected abstract string RefillCheckName { get; }

    /// <summary>Whether the herd has what a refill copies.</summary>
    protected abstract bool CanRefill { get; }

    protected abstract void PutToFlight(TMember member);

    protected abstract void StopWhereItIs(TMember member);

    /// <summary>Makes the i-th of the <see cref="numberWeNeed"/> new members and appends it to the herd.</summary>
    protected abstract void AddNewMember(int i);

    /// <summary>Puts the whole herd to flight, unless it flees already.</summary>
    public void WarnThemAll()
    {
        if (theyAreRunning) return;
        theyAreRunning = true;
        theyAreStopping = false;
        var herd = Herd;
        for (var i = 0; i < herd.Count; i++) PutToFlight(herd[i]);
    }

    /// <summary>Stops every member where it is, once per flight.</summary>
    public void StopThemAll()
    {
        if (theyAreStopping) return;
        theyAreRunning = false;
        theyAreStopping = true;
        var herd = Herd;
        for (var i = 0; i < herd.Count; i++) StopWhereItIs(herd[i]);
    }

    /// <summary>Draws the size of the new herd and how many members that takes.</summary>
    public void HowManyWeNeed()
    {
        maxNumberOfPreys = Random.Range(SmallestHerd, LargestHerdExcluded);
        numberWeNeed = maxNumberOfPreys - Herd.Count;
    }

    /// <summary>Drops every member that lost the herd's tag; an emptied herd is stopping. The refill is checked two seconds later.</summary>
    protected void DropThoseGone()
    {
        var herd = Herd;
        for (var i = herd.Count - 1; i >= 0; i--)
            if (!herd[i].SceneObject.CompareTag(MemberTag)) herd.RemoveAt(i);
        if (herd.Count == 0)
        {
            theyAreRunning = false;
            theyAreStopping = true;
        }
        Invoke(RefillCheckName, FirstRefillCheckSeconds);
    }

    /// <summary>Refills a herd down to its smallest size while the cowboy is away; asks again every five seconds while he is near.</summary>
    protected void CheckTheRefill()
    {
        if (Herd.Count > minNumberOfPreys || firstZone is null || !CanRefill) return;
        if (playerT is not null && Vector3.Distance(firstZone.Transform.Position, playerT.Transform.Position) <= RefillDistance)
        {
            Invoke(RefillCheckName, RefillRetrySeconds);
            return;
        }
        HowManyWeNeed();
        for (var i = 0; i < numberWeNeed; i++) AddNewMember(i);
    }
}
