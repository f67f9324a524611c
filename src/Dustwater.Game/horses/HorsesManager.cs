using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Horses;

/// <summary>
/// The wild herd. A warning puts every horse to flight and the first one far enough from the cowboy
/// stops them all. Roped horses leave the list; once the herd is down to its smallest size it is
/// refilled at its spawn place with six to ten new horses, the templates taken in turn, but only while
/// the cowboy is away from that place.
/// </summary>
public sealed class HorsesManager : Behaviour
{
    public const float FirstRefillCheckSeconds = 2f;
    public const float RefillRetrySeconds = 5f;

    /// <summary>The herd is refilled only while the cowboy is farther than this from its spawn place.</summary>
    public const float RefillDistance = 30f;

    /// <summary>The new herd's size is drawn from this range; the upper end is excluded.</summary>
    public const int SmallestHerd = 6;
    public const int LargestHerdExcluded = 11;

    /// <summary>New horses stand on a ring of this radius round the spawn place, each at its own angle.</summary>
    public const float SpawnRingRadius = 3.5f;

    public bool theyAreRunning;
    public bool theyAreStopping;
    public List<WildHorse> wildHorseControllers = new();
    public int maxNumberOfPreys = 6;
    public int minNumberOfPreys;
    public SceneObject? playerT;
    public SceneObject? firstZone;
    public SceneObject? wildHorseIns;
    public List<SceneObject> wildHorses = new();
    public int numberWeNeed;
    public int wildHorseIndex;
    public int totalNumberOfHorses = 4;

    /// <summary>Puts the whole herd to flight, unless it flees already.</summary>
    public void WarnThemAll()
    {
        if (theyAreRunning) return;
        theyAreRunning = true;
        theyAreStopping = false;
        for (var i = 0; i < wildHorseControllers.Count; i++) wildHorseControllers[i].WildHorseDetectPlayer();
    }

    /// <summary>Stops every horse of the herd where it is, once per flight.</summary>
    public void StopThemAll()
    {
        if (theyAreStopping) return;
        theyAreRunning = false;
        theyAreStopping = true;
        for (var i = 0; i < wildHorseControllers.Count; i++) wildHorseControllers[i].PlayerIsFarAway();
    }

    /// <summary>Drops every horse that is no longer wild from the herd and checks for a refill two seconds later.</summary>
    public void WildHorseRemover()
    {
        wildHorseControllers.RemoveAll(static h => !h.SceneObject.CompareTag(WildHorse.WildHorseTag));
        if (wildHorseControllers.Count == 0)
        {
            theyAreRunning = false;
            theyAreStopping = true;
        }
        Invoke(nameof(CheckNumberOfWildHorses), FirstRefillCheckSeconds);
    }

    /// <summary>Refills a herd down to its smallest size while the cowboy is away; asks again every five seconds while he is near.</summary>
    public void CheckNumberOfWildHorses()
    {
        if (wildHorseControllers.Count > minNumberOfPreys || firstZone is null) return;
        if (playerT is not null && Vector3.Distance(firstZone.Transform.Position, playerT.Transform.Position) <= RefillDistance)
        {
            Invoke(nameof(CheckNumberOfWildHorses), RefillRetrySeconds);
            return;
        }
        HowManyWeNeed();
        for (var i = 0; i < numberWeNeed; i++) SpawnHorse(i);
    }

    /// <summary>Draws the size of the new herd and how many horses that takes.</summary>
    public void HowManyWeNeed()
    {
        maxNumberOfPreys = Random.Range(SmallestHerd, LargestHerdExcluded);
        numberWeNeed = maxNumberOfPreys - wildHorseControllers.Count;
    }

    /// <summary>The first horse of the herd, which a horse running back heads for; null for an empty herd.</summary>
    public SceneObject? FirstHorseT() => wildHorseControllers.Count > 0 ? wildHorseControllers[0].SceneObject : null;

    public void AddNewWildHorse(WildHorse theHorse) => wildHorseControllers.Add(theHorse);

    private void SpawnHorse(int i)
    {
        if (wildHorses.Count == 0 || firstZone is null) return;
        // A template list shorter than the count to cycle through starts again at its first template.
        if (wildHorseIndex >= wildHorses.Count) wildHorseIndex = 0;
        // All at the one spawn point, the new horses would stand inside each other and show as one.
        var a = MathF.Tau * i / numberWeNeed;
        var at = firstZone.Transform.Position + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * SpawnRingRadius;
        wildHorseIns = Instantiate(wildHorses[wildHorseIndex], at, Quaternion.Identity);
        wildHorseIns.SetActive(true);
        wildHorseIns.Transform.SetParent(Transform, keepWorldPose: true);
        var horse = wildHorseIns.GetComponent<WildHorse>();
        if (horse is not null) wildHorseControllers.Add(horse);
        wildHorseIndex = wildHorseIndex + 1 > totalNumberOfHorses - 1 ? 0 : wildHorseIndex + 1;
    }
}
