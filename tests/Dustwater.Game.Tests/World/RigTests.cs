/*
 * Builds people, animals and the cowboy's gear as rigs in a headless host and checks their bones,
 * their stance, the rider's seat, the gun muzzles and that animation clips move them. Build loads
 * a one-scene host whose setup makes the rig, and returns that rig; tests that need more than the
 * rig catch the other parts in local variables inside the same setup. The animator test makes its
 * own host, since it has to run frames after loading.
 */
using System.Numerics;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.World;

public class RigTests
{
    /// <summary>
    /// Only the name travels as test data, and the test finds the look again with Single, so each
    /// look needs a name of its own: a shared one would throw.
    /// </summary>
    public static TheoryData<string> People => [.. PeopleLooks().Select(l => l.Name)];

    /// <summary>
    /// As with people, the kind is the key that Single looks up, so every horse coat must give a
    /// shape with a different Kind.
    /// </summary>
    public static TheoryData<string> Animals => [.. AnimalShapes().Select(s => s.Kind)];

    [Theory]
    [MemberData(nameof(People))]
    public void A_person_stands_on_the_ground_with_every_bone_under_its_parent(string look)
    {
        // The rig stands away from the origin but at height 0, so the heights measured below are
        // heights above the ground, and a part that did not follow the root sideways would not
        // show in them.
        var rig = Build(scene => HumanRig.Build(scene, "Person", PeopleLooks().Single(l => l.Name == look), position: new Vector3(3, 0, -2)));
        foreach (var bone in HumanBones.All)
        {
            Assert.Equal(HumanBones.ParentOf(bone), rig.Bone(bone).Parent!.Name);
            Assert.NotNull(rig.Bone(bone).GetComponent<Renderer>()?.Model);
        }
        var (low, high) = HeightRange(rig.Root);
        // The lowest corner may miss the ground by 0.06 either way: feet floating at 0.1 fail, and
        // so do feet sunk to -0.1.
        Assert.InRange(low, -0.06f, 0.06f);
        Assert.InRange(high, 1.6f, 2.4f);
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void An_animal_stands_on_its_hooves_with_every_bone_under_its_parent(string kind)
    {
        var rig = Build(scene => AnimalRig.Build(scene, "Animal", AnimalShapes().Single(s => s.Kind == kind), position: new Vector3(-4, 0, 6), yaw: 30));
        foreach (var bone in AnimalBones.All) Assert.Equal(AnimalShape.ParentOf(bone), rig.Bone(bone).Parent!.Name);
        var (low, _) = HeightRange(rig.Root);
        Assert.InRange(low, -0.06f, 0.06f);
        // The animal is turned by 30, so no world axis runs along its body. The dot product with
        // its facing gives the signed distance from tail to head, which turns negative if the
        // model is built back to front.
        var headAhead = Vector3.Dot(rig.Bone(AnimalBones.Head).Transform.Position - rig.Bone(AnimalBones.Tail).Transform.Position, rig.Root.Transform.Forward);
        Assert.True(headAhead > 1.2f, $"the head is only {headAhead} ahead of the tail along the animal's facing");
    }

    [Fact]
    public void A_rider_seated_at_the_player_seat_has_his_hips_in_the_saddle()
    {
        HorseParts? horse = null;
        CowboyParts? rider = null;
        Build(scene =>
        {
            horse = HorseRig.Build(scene, "Horse", AnimalModels.HorseCoats[2], position: new Vector3(10, 0, 4), yaw: 70);
            rider = CowboyRig.Build(scene, "Rider");
            // Build wants a single rig back, so the horse's is returned, while horse and rider are
            // both kept through the captured variables.
            return horse.Rig;
        });
        var seat = horse!.PlayerSeat.Transform;
        var root = rider!.Rig.Root.Transform;
        // The rider is hung under the spine first and then given the seat's local pose. Those
        // local values put him on the seat only if the seat is measured from the spine as well.
        root.SetParent(horse.Spine.Transform, keepWorldPose: false);
        root.LocalPosition = seat.LocalPosition;
        root.LocalRotation = seat.LocalRotation;

        var hips = rider.Rig.Bone(HumanBones.Hips).Transform.Position;
        var saddle = horse.Saddle.Transform.Position;
        // The horse's root is at height 0, so a world height can be compared with SaddleTop
        // directly. The hips must be a little above it, neither sunk in nor floating.
        Assert.InRange(hips.Y - HorseRig.SaddleTop, 0.02f, 0.2f);
        Assert.True(Vector2.Distance(new Vector2(hips.X, hips.Z), new Vector2(saddle.X, saddle.Z)) < 0.15f, "the hips sit over the saddle");
        // A dot product of 0.99 between unit vectors allows a turn of about 8 degrees.
        Assert.True(Vector3.Dot(root.Forward, horse.Rig.Root.Transform.Forward) > 0.99f, "the rider faces where the horse faces");
    }

    [Fact]
    public void Each_of_the_cowboys_guns_has_its_muzzle_at_the_end_of_its_barrel_ahead_of_the_hand()
    {
        CowboyParts? cowboy = null;
        Build(scene => (cowboy = CowboyRig.Build(scene, "Cowboy")).Rig);
        var hand = cowboy!.Rig.Bone(HumanBones.HandR).Transform.Position;
        // The order of Muzzles counts: the comparison below reads index 0 as the shortest gun and
        // index 2 as the longest.
        var reach = cowboy.Muzzles.Select(m => Vector3.Distance(m.Transform.Position, hand)).ToArray();
        Assert.All(reach, r => Assert.InRange(r, 0.2f, 0.8f));
        Assert.True(reach[0] < reach[1] && reach[1] < reach[2], "revolver, double-bullet gun and shotgun grow longer");
        Assert.All(cowboy.Muzzles, m => Assert.True(m.Transform.Position.Y < hand.Y, "at rest the guns point down the hanging arm"));
    }

    [Fact]
    public void The_rigs_name_their_bones_as_the_animation_clips_pose_them()
    {
        string[] biped = [Bones.Hips, Bones.Spine, Bones.Head, Bones.ArmL, Bones.ArmR, Bones.ForearmL, Bones.ForearmR, Bones.LegL, Bones.LegR, Bones.ShinL, Bones.ShinR];
        string[] quadruped = [Bones.Spine, Bones.Neck, Bones.Head, Bones.LegFrontL, Bones.LegFrontR, Bones.LegBackL, Bones.LegBackR, Bones.Tail];
        // Except leaves the posed bones that the rig lacks. It works one way only, so a rig may
        // have further bones that no clip here names.
        Assert.Empty(biped.Except(HumanBones.All));
        Assert.Empty(quadruped.Except(AnimalBones.All));
    }

    /// <summary>
    /// Each row gives the rig to build, the clip to play and one bone that the clip must visibly
    /// turn. The bone has to be one the clip really moves, or the row fails on a sound rig.
    /// </summary>
    public static TheoryData<string, string, string> Clips => new()
    {
        { "person", "Biped.Walk", Bones.LegL },
        { "person", "Biped.Shoot", Bones.ArmR },
        { "horse", "Quadruped.Run", Bones.LegFrontL },
        { "cow", "Quadruped.Graze", Bones.Neck },
        { "buffalo", "Quadruped.Walk", Bones.LegBackR },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void An_animator_on_a_rig_poses_its_bones(string kind, string clip, string bone)
    {
        var controller = new AnimatorController($"{kind} {clip}");
        controller.AddLayer("Base").AddState("Play", 1f, loop: true).WithClip(clip);
        Rig? rig = null;
        var host = new HeadlessHost(new SceneRegistry().Add(0, "rig", scene =>
        {
            rig = kind switch
            {
                "person" => HumanRig.Build(scene, "Person", CharacterLooks.Cowboy),
                "horse" => HorseRig.Build(scene, "Horse", AnimalModels.HorseCoats[0]).Rig,
                "cow" => CowRig.Build(scene, "Cow").Rig,
                _ => BuffaloRig.Build(scene, "Buffalo").Rig,
            };
            // The animator and the pose rig are added during scene setup, on the rig's root, so
            // they are in place before the first frame runs.
            rig.Root.AddComponent<Animator>().Controller = controller;
            rig.Root.AddComponent<PoseRig>();
        }));
        host.Load(0);
        // The rest pose has to be read before the frames run; read afterwards, it would be
        // compared with itself.
        var rest = rig!.Bone(bone).Transform.LocalRotation;
        host.Frames(12);
        Assert.True(Mathx.Angle(rest, rig.Bone(bone).Transform.LocalRotation) > 2f, $"{clip} did not move {bone}");
    }

    private static IEnumerable<HumanLook> PeopleLooks() =>
        [CharacterLooks.Cowboy, CharacterLooks.Farmer, CharacterLooks.TomatoFarmer, CharacterLooks.Worker, CharacterLooks.Sheriff,
         CharacterLooks.HorseThief, CharacterLooks.CowThief, CharacterLooks.FarmThief,
         .. CharacterLooks.Gunmen, .. CharacterLooks.Duelists, .. CharacterLooks.Customers];

    private static IEnumerable<AnimalShape> AnimalShapes() =>
        [.. AnimalModels.HorseCoats.Select(AnimalModels.Horse), AnimalModels.Cow, AnimalModels.Buffalo];

    /// <summary>
    /// Load runs the scene's setup before it returns, which is what fills the variable; no frames
    /// are stepped, so callers see the rig in its built pose.
    /// </summary>
    private static Rig Build(Func<Scene, Rig> build)
    {
        Rig? rig = null;
        new HeadlessHost(new SceneRegistry().Add(0, "rig", scene => rig = build(scene))).Load(0);
        return rig!;
    }

    /// <summary>The lowest and highest world heights of the corners of every solid's box under an object.</summary>
    private static (float Low, float High) HeightRange(SceneObject root)
    {
        var low = float.MaxValue;
        var high = float.MinValue;
        // Hidden objects are measured too. With no renderer at all the result keeps its extreme
        // starting values, which fail the range checks.
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeHidden: true))
        {
            foreach (var part in renderer.Model!.Parts)
            {
                for (var i = 0; i < 8; i++)
                {
                    // The three low bits of i choose the sign on x, y and z, so 0 to 7 visit all
                    // eight corners. For i = 5 and a size of (0.2, 1, 0.4) the corner is (0.1,
                    // -0.5, 0.2).
                    var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f) * part.Size;
                    // The corner is turned by the part's rotation, moved by its offset and only
                    // then taken to the world. Tilted boxes make every corner a candidate for
                    // lowest or highest.
                    var y = renderer.Transform.TransformPoint(part.Offset + Vector3.Transform(corner, part.Rotation)).Y;
                    low = MathF.Min(low, y);
                    high = MathF.Max(high, y);
                }
            }
        }
        return (low, high);
    }
}
