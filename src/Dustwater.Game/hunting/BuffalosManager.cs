using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Hunting;

/// <summary>
/// The buffalo herd. An alarm puts every buffalo to flight and the first one far enough from the cowboy
/// stops them all. The dead leave the list; once the herd is gone it is refilled at its first place with
/// six to ten new buffalo, but only while the cowboy is away from that place.
/// </summary>
public sealed class BuffalosManager : Behaviour
{
    public const float FirstRefillCheckSeconds = 2f;
    public const float RefillRetrySeconds = 5f;

    /// <summary>The herd is refilled only while the cowboy is farther than this from its first place.</summary>
    public const float RefillDistance = 30f;

    /// <summary>The new herd's size is drawn from this range; the upper end is excluded.</summary>
    public const int SmallestHerd = 6;
    public const int LargestHerdExcluded = 11;

    public bool theyAreRunning;
    public bool theyAreStopping;
    public List<BuffaloController> buffaloControllers = new();
    public int maxNumberOfPreys = 6;
    public int minNumberOfPreys;
    public SceneObject? playerT;
    public SceneObject? firstZone;
    public SceneObject? buffaloIns;
    public SceneObject? buffalo;
    public int numberWeNeed;

    /// <summary>Puts the whole herd to flight, unless it flees already.</summary>
    public void WarnThemAll()
    {
        if (theyAreRunning) return;
        theyAreRunning = true;
        theyAreStopping = false;
        for (var i = 0; i < buffaloControllers.Count; i++)
        {
            var one = buffaloControllers[i];
            one.StartRoutine(one.BuffaloDetectsPlayerIE());
        }
    }

    /// <summary>Stops every buffalo where it is, once per flight.</summary>
    public void StopThemAll()
    {
        if (theyAreStopping) return;
        theyAreRunning = false;
        theyAreStopping = true;
        for (var i = 0; i < buffaloControllers.Count; i++) buffaloControllers[i].PlayerIsFarAway();
    }

    /// <summary>Drops the dead from the herd and checks for a refill two seconds later.</summary>
    public void BuffaloRemover()
    {
        buffaloControllers.RemoveAll(static b => !b.SceneObject.CompareTag(BuffaloController.BuffaloTag));
        if (buffaloControllers.Count == 0)
        {
            theyAreRunning = false;
            theyAreStopping = true;
        }
        Invoke(nameof(CheckNumberOfBuffalos), FirstRefillCheckSeconds);
    }

    /// <summary>Refills an empty herd at its first place while the cowboy is away; asks again every five seconds while he is near.</summary>
    public void CheckNumberOfBuffalos()
    {
        if (buffaloControllers.Count > minNumberOfPreys || firstZone is null || buffalo is null) return;
        if (playerT is not null && Vector3.Distance(firstZone.Transform.Position, playerT.Transform.Position) <= RefillDistance)
        {
            Invoke(nameof(CheckNumberOfBuffalos), RefillRetrySeconds);
            return;
        }
        HowManyWeNeed();
        for (var i = 0; i < numberWeNeed; i++)
        {
            buffaloIns = Instantiate(buffalo, firstZone.Transform.Position, Quaternion.Identity);
            buffaloIns.SetActive(true);
            buffaloIns.Transform.SetParent(Transform, keepWorldPose: true);
            var controller = buffaloIns.GetComponent<BuffaloController>();
            if (controller is not null) buffaloControllers.Add(controller);
        }
    }

    /// <summary>Draws the size of the new herd and how many buffalo that takes.</summary>
    public void HowManyWeNeed()
    {
        maxNumberOfPreys = Random.Range(SmallestHerd, LargestHerdExcluded);
        numberWeNeed = maxNumberOfPreys - buffaloControllers.Count;
    }
}
