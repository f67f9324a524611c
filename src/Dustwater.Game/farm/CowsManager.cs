using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Farm;

/// <summary>
/// The free cows of the pasture. A cow that reaches the ranch leaves the list; two seconds later, if
/// no free cow is left, four to seven new ones are drawn and appear at the spawn places in turn, each
/// only where the cowboy is more than ten units away along x.
/// </summary>
public sealed class CowsManager : Behaviour
{
    /// <summary>Seconds after a cow reaches the ranch until the pasture is checked.</summary>
    public const float RefillCheckSeconds = 2f;

    /// <summary>A spawn place this close to the cowboy along x (x alone) adds no cow.</summary>
    public const float SpawnDistanceX = 10f;

    /// <summary>The size of a refilled pasture is drawn from this range; the upper end is excluded.</summary>
    public const int SmallestPasture = 4;
    public const int LargestPastureExcluded = 8;

    public List<CowController> cowControlers = new();
    public int maxNumberOfPreys = 6;
    public int minNumberOfPreys;
    public SceneObject? playerT;
    public List<SceneObject> freeCowFirstPlaces = new();
    public SceneObject? cowIns;
    public SceneObject? freeCow;
    public int numberWeNeed;
    public int placeIndex;

    /// <summary>A cow reached the ranch: every cow no longer free leaves the list, and the pasture is checked shortly.</summary>
    public void FreeCowRemover()
    {
        cowControlers.RemoveAll(static c => !c.SceneObject.CompareTag(CowController.FreeCowTag));
        Invoke(nameof(CheckNumberOfFreeCows), RefillCheckSeconds);
    }

    public void AddCowToCowsManagerList(CowController cowController) => cowControlers.Add(cowController);

    /// <summary>The refill, once the pasture holds no more than <see cref="minNumberOfPreys"/> free cows.</summary>
    public void CheckNumberOfFreeCows()
    {
        if (cowControlers.Count > minNumberOfPreys || freeCow is null || freeCowFirstPlaces.Count == 0) return;
        HowManyWeNeed();
        if (numberWeNeed <= 0) return;
        for (var i = 0; i < numberWeNeed; i++)
        {
            var place = freeCowFirstPlaces[placeIndex];
            if (playerT is null || MathF.Abs(place.Transform.Position.X - playerT.Transform.Position.X) > SpawnDistanceX)
            {
                cowIns = Instantiate(freeCow, place.Transform.Position, Quaternion.Identity);
                cowIns.SetActive(true);
                cowIns.Transform.SetParent(Transform, keepWorldPose: true);
                var cow = cowIns.GetComponent<CowController>();
                if (cow is not null) cowControlers.Add(cow);
            }
            placeIndex = InTurn.Next(placeIndex, freeCowFirstPlaces.Count);
        }
        // With every place of this turn too near the cowboy the pasture would stay empty, and nothing
        // else would ever fill it: it is checked again, at the next places, a little later.
        if (cowControlers.Count <= minNumberOfPreys) Invoke(nameof(CheckNumberOfFreeCows), RefillCheckSeconds);
    }

    /// <summary>Draws the size of the new pasture and how many cows that takes.</summary>
    public void HowManyWeNeed()
    {
        maxNumberOfPreys = Random.Range(SmallestPasture, LargestPastureExcluded);
        numberWeNeed = maxNumberOfPreys - cowControlers.Count;
    }
}
