using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>Hides its object when it meets a volume tagged "MoneyCatcher".</summary>
public sealed class Deactivator : Behaviour
{
    public const string MoneyCatcherTag = "MoneyCatcher";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(MoneyCatcherTag)) SceneObject.SetActive(false);
    }
}
