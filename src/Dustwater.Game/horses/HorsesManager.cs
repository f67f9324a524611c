using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Horses;

/// <summary>
/// The wild herd. Roped horses leave it; a refill copies the horse templates in turn, the turn carrying
/// over from one refill to the next, and a horse run back from the stable joins it again.
/// </summary>
public sealed class HorsesManager : HerdManager<WildHorse>
{
    /// <summary>New horses stand on a ring of this radius round the spawn place, each at its own angle.</summary>
    public const float SpawnRingRadius = 3.5f;

    public List<WildHorse> wildHorseControllers = new();

    /// <summary>The horse spawned last.</summary>
    public SceneObject? wildHorseIns;

    /// <summary>The horse templates a refill copies.</summary>
    public List<SceneObject> wildHorses = new();

    /// <summary>The template the next new horse is copied from.</summary>
    public int wildHorseIndex;

    /// <summary>How many templates the refill cycles through.</summary>
    public int totalNumberOfHorses = 4;

    protected override List<WildHorse> Herd => wildHorseControllers;
    protected override string MemberTag => WildHorse.WildHorseTag;
    protected override string RefillCheckName => nameof(CheckNumberOfWildHorses);
    protected override bool CanRefill => wildHorses.Count > 0;

    /// <summary>Called by a horse at its roping.</summary>
    public void WildHorseRemover() => DropThoseGone();

    /// <summary>The refill check; the target of delayed calls only.</summary>
    public void CheckNumberOfWildHorses() => CheckTheRefill();

    /// <summary>The first horse of the herd, which a horse running back heads for; null for an empty herd.</summary>
    public SceneObject? FirstHorseT() => wildHorseControllers.Count > 0 ? wildHorseControllers[0].SceneObject : null;

    public void AddNewWildHorse(WildHorse theHorse) => wildHorseControllers.Add(theHorse);

    protected override void PutToFlight(WildHorse horse) => horse.WildHorseDetectPlayer();

    protected override void StopWhereItIs(WildHorse horse) => horse.PlayerIsFarAway();

    protected override void AddNewMember(int i)
    {
        if (firstZone is null) return;
        // A template list shorter than the count to cycle through starts again at its first template.
        if (wildHorseIndex >= wildHorses.Count) wildHorseIndex = 0;
        // All at the one spawn point, the new horses would stand inside each other and show as one.
        var a = MathF.Tau * i / numberWeNeed;
        var at = firstZone.Transform.Position + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * SpawnRingRadius;
        wildHorseIns = Instantiate(wildHorses[wildHorseIndex], at, Quaternion.Identity);
        wildHorseIns.SetActive(true);
        wildHorseIns.Transform.SetParent(Transform, keepWorldPose: true);
        var horse = wildHorseIns.GetComponent<WildHorse>();
        if (horse is not null)
        {
            horse.madeByTheHerd = true;
            wildHorseControllers.Add(horse);
        }
        wildHorseIndex = wildHorseIndex + 1 > totalNumberOfHorses - 1 ? 0 : wildHorseIndex + 1;
    }
}
