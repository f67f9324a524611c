using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Combat;

/// <summary>
/// A thief who comes for animals (the cow thief, the horse thief): an animal its sensor meets is the one
/// it runs up to, following it as it walks, and drives out once within reach. Noticing the cowboy does
/// not end the walk: a fight that brings the thief near the animal still drives it out.
/// </summary>
public abstract class AnimalThief<TAnimal> : ThiefController where TAnimal : Behaviour
{
    /// <summary>The flag of the walk to an animal (<c>goingToTheCow</c>, <c>goingToTheHorse</c>).</summary>
    protected abstract bool GoingToTheAnimal { get; set; }

    /// <summary>How near the animal must be to be driven out.</summary>
    protected abstract float AnimalReach { get; }

    /// <summary>Sends the animal off (out of the ranch, back to the herd).</summary>
    protected abstract void DriveOut(TAnimal animal);

    /// <summary>Up to one animal, hosted by the sensor that met it; the first animal reached ends every such walk.</summary>
    protected IEnumerator<Wait> RunToTheAnimal(TAnimal theAnimal)
    {
        OnTheWay = false;
        GoingToTheAnimal = true;
        var animal = theAnimal.SceneObject;
        RunTo(animal);
        while (GoingToTheAnimal)
        {
            if (IsCloserThan(animal, AnimalReach))
            {
                StopRunning();
                GoingToTheAnimal = false;
                DriveOut(theAnimal);
                Yell();
                yield break;
            }
            FollowWhileNotFighting(animal);
            yield return Wait.Frame;
        }
    }
}
