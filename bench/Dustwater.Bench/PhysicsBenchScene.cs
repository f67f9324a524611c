using System.Numerics;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Bench;

/// <summary>
/// A busy physics scene: crates and balls on the ground, riders on kinematic bodies circling through
/// them, and trigger zones in their way that count what passes.
/// </summary>
internal static class PhysicsBenchScene
{
    public static void Build(Scene scene, int dynamicBodies, int kinematicBodies, int triggers)
    {
        scene.CreateObject("Ground").AddComponent<PlaneGround>();
        var side = (int)MathF.Ceiling(MathF.Sqrt(dynamicBodies));
        for (var i = 0; i < dynamicBodies; i++)
        {
            var so = scene.CreateObject($"Crate{i}", new Vector3((i % side - side / 2) * 1.5f, 0.5f + i % 3 * 1.1f, (i / side - side / 2) * 1.5f));
            so.AddComponent<Body>().Mass = 5;
            if (i % 2 == 0) so.AddComponent<BoxCollider>();
            else so.AddComponent<SphereCollider>();
        }
        for (var i = 0; i < kinematicBodies; i++)
        {
            var so = scene.CreateObject($"Rider{i}");
            so.AddComponent<Body>().IsKinematic = true;
            var capsule = so.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.4f;
            capsule.Height = 1.8f;
            var circler = so.AddComponent<Circler>();
            circler.Radius = 3 + i % 10 * side * 0.07f;
            circler.Phase = i * 0.7f;
            circler.Speed = 0.3f + i % 5 * 0.1f;
        }
        for (var i = 0; i < triggers; i++)
        {
            var angle = i * MathF.Tau / triggers;
            var r = 3 + i % 10 * side * 0.07f;
            var so = scene.CreateObject($"Zone{i}", new Vector3(MathF.Cos(angle) * r, 1, MathF.Sin(angle) * r));
            var box = so.AddComponent<BoxCollider>();
            box.Size = new Vector3(2, 2, 2);
            box.IsTrigger = true;
            so.AddComponent<ReportCounter>();
        }
    }
}

/// <summary>Moves its object round a circle in the physics step, as the game moves riders and carried things.</summary>
internal sealed class Circler : Behaviour
{
    public float Radius = 5;
    public float Phase;
    public float Speed = 0.5f;

    protected internal override void PhysicsStep()
    {
        Phase += Speed * Time.DeltaTime;
        Transform.Position = new Vector3(MathF.Cos(Phase) * Radius, 0.9f, MathF.Sin(Phase) * Radius);
    }
}

/// <summary>Counts the reports its zone gets, so dispatch has a listener.</summary>
internal sealed class ReportCounter : Behaviour
{
    public long Reports;

    protected internal override void OnTriggerEnter(Collider other) => Reports++;
    protected internal override void OnTriggerStay(Collider other) => Reports++;
    protected internal override void OnTriggerLeave(Collider other) => Reports++;
}
