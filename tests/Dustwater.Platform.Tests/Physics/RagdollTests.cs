/*
 * Checks ragdolls through their life: following the animated rig, going limp, freezing, being
 * copied from a template, and being hidden and shown. WithRagdoll builds the rig from the
 * description that Built returns, and the tests then switch its state and step the host. Where a
 * ragdoll must stay in one piece, AssertJointsHold compares the simulated parts with a description
 * of the same kind, so a test has to pass the same kind to both.
 */
using System.Numerics;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Physics.Ragdolls;

namespace Dustwater.Platform.Tests.Physics;

public class RagdollTests
{
    /// <summary>
    /// These strings are passed on to Built, which takes "person" for the person and anything else
    /// for the four-legged one.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "person", "four-legged" };

    private static Dustwater.Platform.Hosting.HeadlessHost WithRagdoll(string kind, bool asTemplateCopy = false)
    {
        var host = PhysicsHost.Start(scene =>
        {
            PhysicsHost.Ground(scene);
            var rig = scene.CreateObject("Rig", new Vector3(0, 0, 0));
            rig.Add<Ragdoll>().Build(Built(kind));
            // Hidden only after Build, so the template already has its parts when it is copied.
            if (asTemplateCopy) rig.SetActive(false);
        });
        if (asTemplateCopy)
        {
            var copy = host.Scene.Instantiate(host.Object("Rig"), new Vector3(3, 0, 0), Quaternion.Identity);
            // A name of its own lets host.Object tell the copy from the template.
            copy.Name = "Copy";
            copy.SetActive(true);
        }
        return host;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Animated_parts_follow_their_transforms(string kind)
    {
        var host = WithRagdoll(kind);
        var rig = host.Object("Rig");
        for (var i = 1; i <= 30; i++)
        {
            rig.Transform.Position = new Vector3(0.1f * i, 0, 0);
            host.Steps(1);
        }
        foreach (var part in rig.GetComponent<Ragdoll>()!.Parts)
        {
            Assert.True(part.IsKinematic);
            // The rig moves 0.1 m per step, so a part trailing by a single step would miss the
            // 0.02 m limit. The same 0.1 m in 0.02 s gives the 5 m/s expected below.
            Assert.True(Vector3.Distance(part.Transform.Position, part.WorldCenterOfMass) < 0.02f, $"{part.Name} lags behind");
            Assert.InRange(part.Velocity.X, 4.5f, 5.5f);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_limp_ragdoll_falls_and_rests_on_the_ground_in_one_piece(string kind)
    {
        var host = WithRagdoll(kind);
        var ragdoll = host.Find<Ragdoll>();
        host.Steps(2);
        // Taken before the push, since the last check measures how far this part has travelled
        // along -Z.
        var pushedFrom = ragdoll.Parts[1].Transform.Position.Z;
        ragdoll.SetLimp(true, ragdoll.Parts[1].Name, new Vector3(0, 0, -30));
        host.Steps(250);

        foreach (var part in ragdoll.Parts)
        {
            var p = part.Transform.Position;
            // Comes first so that a simulation that blew up is reported as such, and not as a part
            // at a wrong height.
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{part.Name} exploded");
            Assert.True(p.Y > 0 && p.Y < 1.0f, $"{part.Name} at {p} is not lying on the ground: " + string.Join("; ", ragdoll.Parts.Select(q => q.Name + q.Transform.Position)));
            Assert.True(part.Velocity.Length() < 0.3f, $"{part.Name} still moves at {part.Velocity}");
        }
        AssertJointsHold(ragdoll, Built(kind));
        Assert.True(ragdoll.Parts[1].Transform.Position.Z < pushedFrom - 0.2f, "the push should have sent it backwards");
    }

    [Fact]
    public void Freezing_keeps_the_pose_it_lies_in()
    {
        var host = WithRagdoll("person");
        var ragdoll = host.Find<Ragdoll>();
        ragdoll.SetLimp(true);
        // After 0.8 s the ragdoll has left its starting pose, so the pose being kept is one the
        // simulation made.
        host.Steps(40);
        ragdoll.Freeze();
        // ToArray takes the positions now; a lazy query would read them again after the steps and
        // compare them with themselves.
        var poses = ragdoll.Parts.Select(p => p.Transform.Position).ToArray();
        host.Steps(30);
        Assert.False(ragdoll.IsLimp);
        for (var i = 0; i < poses.Length; i++)
        {
            Assert.True(ragdoll.Parts[i].IsKinematic);
            Assert.Equal(poses[i], ragdoll.Parts[i].Transform.Position);
        }
    }

    [Fact]
    public void A_copied_ragdoll_has_its_own_parts_and_joints()
    {
        var host = WithRagdoll("person", asTemplateCopy: true);
        var copy = host.Object("Copy").GetComponent<Ragdoll>()!;
        // A part still belonging to the template would not be under the copy's transform.
        Assert.All(copy.Parts, p => Assert.True(p.SceneObject.Transform.IsChildOf(copy.Transform)));
        copy.SetLimp(true);
        host.Steps(200);
        AssertJointsHold(copy, Built("person"));
        Assert.All(copy.Parts, p => Assert.InRange(p.Transform.Position.Y, 0f, 0.8f));
    }

    [Fact]
    public void A_ragdoll_hidden_and_shown_again_goes_limp_in_one_piece()
    {
        var host = WithRagdoll("person");
        var ragdoll = host.Find<Ragdoll>();
        ragdoll.SetLimp(true);
        host.Steps(60);
        ragdoll.Freeze();
        ragdoll.SceneObject.SetActive(false);
        host.Steps(2);
        // Moved while out of the simulation, so all parts have to come back at the new place
        // together, or the joints would be pulled apart.
        ragdoll.Transform.Position = new Vector3(4, 0, 0);
        ragdoll.SceneObject.SetActive(true);
        // Goes limp with no step after being shown, so the parts must be ready as soon as they are
        // active.
        ragdoll.SetLimp(true, ragdoll.Parts[1].Name, new Vector3(0, 0, -30));
        host.Steps(200);
        AssertJointsHold(ragdoll, Built("person"));
        Assert.All(ragdoll.Parts, p => Assert.InRange(p.Transform.Position.Y, 0f, 0.8f));
    }

    [Fact]
    public void Hiding_one_part_of_a_limp_ragdoll_lets_the_rest_fall_free_of_it()
    {
        var host = WithRagdoll("person");
        var ragdoll = host.Find<Ragdoll>();
        ragdoll.SetLimp(true);
        // Hidden after going limp, when its joints are already in use.
        ragdoll.Part("LeftLowerArm")!.SceneObject.SetActive(false);
        host.Steps(200);
        // The filter leaves out what is no longer simulated, as the hidden arm does not fall.
        Assert.All(ragdoll.Parts.Where(p => p.IsInSimulation), p => Assert.InRange(p.Transform.Position.Y, 0f, 0.8f));
    }

    /// <summary>The joint point seen from a part and from its parent stays one point (the builders use no rest rotations).</summary>
    private static void AssertJointsHold(Ragdoll ragdoll, RagdollDescription built)
    {
        foreach (var part in ragdoll.Parts)
        {
            // Each part is expected to sit under some object. A part whose parent has no body has
            // no joint to measure and is skipped.
            var parent = part.SceneObject.Parent!.GetComponent<Body>();
            if (parent is null) continue;
            // Found by name, so the part objects must keep the names from the description.
            var described = built.Parts[built.IndexOf(part.Name)];
            var fromPart = part.Transform.TransformPoint(described.Joint.Anchor);
            // The anchor is local to the part; adding the part's described position carries it
            // into the parent's space. A part at (0, 0.3, 0) with its anchor at (0, -0.1, 0) has
            // its joint at (0, 0.2, 0) in the parent.
            var fromParent = parent.Transform.TransformPoint(described.Position + described.Joint.Anchor);
            var gap = Vector3.Distance(fromPart, fromParent);
            Assert.True(gap < 0.05f, $"the joint of {part.Name} on {parent.Name} opened {gap} m");
        }
    }

    private static RagdollDescription Built(string kind) => kind == "person" ? RagdollBuilders.Person() : RagdollBuilders.FourLegged();
}
