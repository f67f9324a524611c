/*
 * Tests how clips, layers, blends, fades and the aim rig end up as rotations on the bones of a
 * Biped. Each test builds a controller, puts it on a biped in a headless host, sets weights or
 * parameters and steps the host, because bones change only when a frame runs. Most clips hold a
 * bone at a fixed angle, so the expected pitch can be worked out by hand. The last test drives a
 * crowd through Shooter and measures allocations.
 */
using System.Numerics;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Tests.Core;
using Dustwater.Testing;

namespace Dustwater.Platform.Tests.Animation;

public class PoseTests
{
    /// <summary>Base layer: the right arm down, the head at 20°. Upper layer: the right arm forward (-90°) and the head at -40°, masked or not.</summary>
    private static AnimatorController Layered(string[]? upperMask)
    {
        var c = new AnimatorController("layered");
        c.AddLayer("Base").AddState("Stand", 1f, loop: true)
            .WithClip(new ChannelClip("stand").Hold(Bones.ArmR, Vector3.Zero).Hold(Bones.Head, new Vector3(20, 0, 0)));
        c.AddLayer("Aim", defaultWeight: 0, boneMask: upperMask).AddState("Point", 1f, loop: true)
            .WithClip(new ChannelClip("point").Hold(Bones.ArmR, new Vector3(-90, 0, 0)).Hold(Bones.Head, new Vector3(-40, 0, 0)));
        return c;
    }

    private static (Hosting.HeadlessHost Host, Animator Animator) Setup(AnimatorController c)
    {
        Animator? a = null;
        var host = TestWorld.Host(scene => a = Biped.Build(scene, c));
        return (host, a!);
    }

    /// <summary>
    /// The result runs linearly from the lower layer to the upper. At weight 0.5 the arm is halfway
    /// from 0 to -90, so -45, and the head is 20 + 0.5 * (-40 - 20) = -10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 20f)]
    [InlineData(0.5f, -45f, -10f)]
    [InlineData(1f, -90f, -40f)]
    public void A_layer_lies_over_the_layers_below_by_its_weight(float weight, float arm, float head)
    {
        // A null mask lets the upper layer move both bones.
        var (host, a) = Setup(Layered(null));
        a.SetLayerWeight(1, weight);
        host.Step();
        Assert.Equal(arm, Biped.Pitch(a, Bones.ArmR), 0.1f);
        Assert.Equal(head, Biped.Pitch(a, Bones.Head), 0.1f);
    }

    [Fact]
    public void A_rider_carried_under_another_model_keeps_its_bones_to_its_own_rig()
    {
        var horseController = new AnimatorController("horse");
        horseController.AddLayer("Base").AddState("Gallop", 1f, loop: true).WithClip(Biped.Holding(Bones.Head, 30));
        var riderController = new AnimatorController("rider");
        riderController.AddLayer("Base").AddState("Ride", 1f, loop: true).WithClip(Biped.Holding(Bones.Head, -10));
        Animator? horse = null, rider = null;
        var host = TestWorld.Host(scene =>
        {
            horse = scene.CreateObject("Horse").AddComponent<Animator>();
            horse.Controller = horseController;
            horse.SceneObject.AddComponent<PoseRig>();
            // The horse has no head bone of its own at first: only the rider's would match.
            rider = Biped.Build(scene, riderController, "Rider");
            // Parented only after both rigs exist, so the rider's bones now lie below the horse
            // and a search by name from the horse could reach them.
            rider.Transform.SetParent(horse.Transform, keepWorldPose: false);
        });
        host.Frames(3);
        // The horse's clip holds a head at 30, so any reading other than -10 means its rig has
        // written to the rider's bone.
        Assert.Equal(-10, Biped.Pitch(rider!, Bones.Head), 0.1f);
        Assert.Null(horse!.GetComponent<PoseRig>()!.Bone(Bones.Head));
    }

    [Fact]
    public void A_masked_layer_moves_only_the_bones_of_its_mask()
    {
        // Layer 1 has full weight but only the arm in its mask, so the arm goes to -90 while the
        // head keeps the base layer's 20.
        var (host, a) = Setup(Layered([Bones.ArmR]));
        a.SetLayerWeight(1, 1);
        host.Step();
        Assert.Equal(-90, Biped.Pitch(a, Bones.ArmR), 0.1f);
        Assert.Equal(20, Biped.Pitch(a, Bones.Head), 0.1f);
    }

    [Fact]
    public void A_disabled_animator_leaves_the_bones_as_they_are()
    {
        var c = new AnimatorController("walker").AddFloat("Speed");
        c.AddLayer("Base").AddState("Walk", 1f, loop: true).WithClip(BipedClips.Walk);
        var (host, a) = Setup(c);
        host.Frames(10);
        var leg = Biped.Bone(a, Bones.LegL);
        // Shows that the animator really drives this bone; otherwise the check after disabling it
        // would prove nothing.
        Assert.NotEqual(Quaternion.Identity, leg.LocalRotation);

        a.Enabled = false;
        var limp = Mathx.FromEuler(70, 10, -30);
        leg.LocalRotation = limp;
        host.Frames(30);
        // Compared without a tolerance: the rotation must be left unwritten, not merely close, so
        // that other code can pose the bones meanwhile.
        Assert.Equal(limp, leg.LocalRotation);

        a.Enabled = true;
        host.Step();
        Assert.NotEqual(limp, leg.LocalRotation);
    }

    [Fact]
    public void A_blend_follows_its_parameter_between_the_clips()
    {
        var c = new AnimatorController("gait").AddFloat("Speed");
        c.AddLayer("Base").AddState("Move", 1f, loop: true).BlendBy("Speed")
            .AddBlendPoint(0, Biped.Holding(Bones.LegL, 0))
            .AddBlendPoint(1, Biped.Holding(Bones.LegL, 40))
            .AddBlendPoint(2, Biped.Holding(Bones.LegL, 60));
        var (host, a) = Setup(c);
        // Between points the angle is interpolated: 0.5 lies halfway from 0 to 40, and 1.5 halfway
        // from 40 to 60. Outside them the nearest end holds, so -1 gives 0 and 5 gives 60.
        foreach (var (speed, angle) in new[] { (-1f, 0f), (0.5f, 20f), (1f, 40f), (1.5f, 50f), (5f, 60f) })
        {
            a.SetFloat("Speed", speed);
            host.Step();
            Assert.Equal(angle, Biped.Pitch(a, Bones.LegL), 0.1f);
        }
    }

    [Fact]
    public void A_cross_fade_moves_the_pose_from_the_old_state_to_the_new_over_its_seconds()
    {
        var c = new AnimatorController("fade").AddTrigger("Go");
        var layer = c.AddLayer("Base");
        layer.AddState("Down", 1f, loop: true).WithClip(Biped.Holding(Bones.ArmR, 0));
        layer.AddState("Up", 1f, loop: true).WithClip(Biped.Holding(Bones.ArmR, -80));
        layer.AddTransition("Down", "Up").When("Go").Fade(0.4f);
        var (host, a) = Setup(c);
        a.SetTrigger("Go");
        // This step takes the trigger and starts the fade, so the time of the fade is counted from
        // here.
        host.Step(0.1f);
        Assert.True(a.IsInTransition());
        host.Run(0.2f, 0.1f);
        // After 0.2 s of the 0.4 s fade the arm is halfway from 0 to -80. The further 0.3 s below
        // carries it past the end.
        Assert.Equal(-40, Biped.Pitch(a, Bones.ArmR), 0.5f);
        host.Run(0.3f, 0.1f);
        Assert.False(a.IsInTransition());
        Assert.Equal(-80, Biped.Pitch(a, Bones.ArmR), 0.1f);
    }

    [Fact]
    public void The_aim_rig_turns_the_head_to_the_target_by_its_weight()
    {
        var c = new AnimatorController("aim");
        c.AddLayer("Base").AddState("Idle", 1f, loop: true).WithClip(BipedClips.Idle);
        var (host, a) = Setup(c);
        var aim = a.SceneObject.AddComponent<AimRig>();
        var head = Biped.Bone(a, Bones.Head);
        // Lies level with the head and equally far along x and z, which is 45 degrees off the z
        // axis.
        aim.TargetPoint = new Vector3(10, 0, 10) + head.Position;

        host.Step();
        // Read before the weight is set, as the direction that the half-weight check below
        // measures from.
        var unaimed = head.Forward;
        aim.Weight = 1;
        host.Step();
        // Worked out again after the step, because the idle clip may have moved the head since the
        // target was set.
        var toTarget = aim.TargetPoint - head.Position;
        Assert.True(Mathx.Angle(head.Forward, toTarget) < 3, $"head forward {head.Forward} is off the target by {Mathx.Angle(head.Forward, toTarget)}°");

        aim.Weight = 0.5f;
        host.Step();
        // Half the weight gives half of the 45 degree turn. Both directions are flattened, so a
        // nod from the idle clip does not count towards the angle.
        Assert.Equal(22.5f, Mathx.Angle(Mathx.Flat(head.Forward), unaimed with { Y = 0 }), 3f);
    }

    [Fact]
    public void Animating_a_hundred_bipeds_allocates_nothing_once_warmed_up()
    {
        var c = new AnimatorController("crowd").AddFloat("Speed").AddTrigger("Shoot");
        var layer = c.AddLayer("Base");
        layer.AddState("Move", 1f, loop: true).BlendBy("Speed")
            .AddBlendPoint(0, BipedClips.Idle).AddBlendPoint(0.5f, BipedClips.Walk, 1.1f).AddBlendPoint(1, BipedClips.Run, 0.7f);
        // The event sits halfway through a 0.4 s state, so Bang comes about 0.2 s after the shot
        // starts.
        layer.AddState("Shoot", 0.4f).WithClip(BipedClips.Shoot).AddEvent(0.5f, nameof(Shooter.Bang));
        layer.AddTransition("Move", "Shoot").When("Shoot").Fade(0.1f);
        layer.AddTransition("Shoot", "Move").AfterExitTime(1).Fade(0.1f);
        var animators = new List<Animator>();
        var host = TestWorld.Host(scene =>
        {
            for (var i = 0; i < 100; i++)
            {
                var a = Biped.Build(scene, c, $"p{i}");
                a.SceneObject.AddComponent<Shooter>().Animator = a;
                animators.Add(a);
            }
        });
        // The warm-up is longer than 60 frames, so the first shot, with its fades and its event,
        // has run before anything is measured.
        host.Frames(120);
        // Any 100 frames in a row include a multiple of 60, so the measured stretch covers a
        // trigger as well as plain blending.
        Assert.Equal(0, Allocations.LeastOf(() => host.Frames(100)));
        // Guards against a zero that comes from animators standing still. The warm-up and one
        // measured run make 220 frames with triggers at 60, 120 and 180, so more than 3 bangs also
        // needs the action to be run more than once.
        Assert.True(animators[0].SceneObject.GetComponent<Shooter>()!.Bangs > 3);
    }

    private sealed class Shooter : Dustwater.Platform.Scenes.Behaviour
    {
        public Animator Animator = null!;
        public int Bangs;
        private int frame;

        public void Bang() => Bangs++;

        protected internal override void Tick()
        {
            frame++;
            // Sweeps Speed from 0 to 0.99 every 100 frames, which takes the blend through both
            // gaps between its three points.
            Animator.SetFloat("Speed", (frame % 100) / 100f);
            if (frame % 60 == 0) Animator.SetTrigger("Shoot");
        }
    }
}
