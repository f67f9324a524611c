/*
 * Builds a fixed street from simple shapes, so that drawing tests can look for known colours at
 * known places. Registry wraps Build as scene 0; Build places the shared models through Add, sets
 * up the three particle effects and finishes with the camera. Models, colours and materials are
 * static and shared by every scene built, while objects and their components are made anew each
 * time. Positions here are also relied on by ShowcaseInterface, which finds the rider by name and
 * ends its rope at the horse.
 */
using System.Numerics;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Tests.Support;

/// <summary>
/// A small frontier street of the tests' own for the drawing tests: sand, two buildings, a rider,
/// barrels, a cactus, a see-through pane, a glowing crate, a hidden crate, a dust puff kicked up
/// between the rider and the horse and a muzzle flash from the rider's gun, seen from a follow
/// camera. Objects the tests probe have fixed names and places.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>
    /// The camera looks along positive z and down by about 29 degrees (9 down over 16 ahead), so
    /// smaller z is nearer the viewer and negative x is on the left.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0, 9, -14);
    public static readonly Vector3 CameraTarget = new(0, 0, 2);

    /// <summary>Where the dust puff rises from and where the muzzle flash leaves the gun.</summary>
    public static readonly Vector3 DustPuffPosition = new(1.6f, 0.1f, -0.6f);
    public static readonly Vector3 MuzzlePosition = new(-0.45f, 1.25f, -0.1f);

    /// <summary>The way the gun points: to the left of the screen, a little toward the camera.</summary>
    public static readonly Vector3 MuzzleDirection = Vector3.Normalize(new Vector3(-1f, 0.05f, -0.25f));

    /// <summary>
    /// The extra step runs after Build, so it can find the street's objects by name and change or
    /// add to them; null leaves the plain street.
    /// </summary>
    public static SceneRegistry Registry(Action<Scene>? extra = null) => new SceneRegistry().Add(0, "showcase", scene =>
    {
        Build(scene);
        extra?.Invoke(scene);
    });

    /// <summary>
    /// Static fields are set in the order they are written, so these colours must stay above the
    /// models that use them; a model placed higher would get an unset colour.
    /// </summary>
    private static readonly Rgba Sand = Rgba.FromHex(0xD9B27A);
    private static readonly Rgba Plank = Rgba.FromHex(0xA4643A);
    private static readonly Rgba DarkPlank = Rgba.FromHex(0x6E3F22);
    private static readonly Rgba Roof = Rgba.FromHex(0x8C3B2A);
    private static readonly Rgba Shirt = Rgba.FromHex(0x3F6FA8);
    private static readonly Rgba Skin = Rgba.FromHex(0xE2A77A);
    private static readonly Rgba Hat = Rgba.FromHex(0x5A3A1E);
    private static readonly Rgba Horse = Rgba.FromHex(0x8A5232);
    private static readonly Rgba Cactus = Rgba.FromHex(0x5E8C3A);

    /// <summary>
    /// A part's vector pair is its centre and its full size. This slab is 0.1 thick and centred at
    /// -0.05, which puts its top at y 0, where the other models stand.
    /// </summary>
    public static readonly Model Ground = new("sand", new ModelPart(Shape.Box, new Vector3(0, -0.05f, 0), new Vector3(240, 0.1f, 240), Sand));

    /// <summary>
    /// The front faces negative z, toward the camera. The walls end at z -2.5, the door sits just
    /// outside them from -2.5 to -2.7, and the sign starts at the wall top, y 4.
    /// </summary>
    public static readonly Model Saloon = new("saloon",
        new ModelPart(Shape.Box, new Vector3(0, 2f, 0), new Vector3(7, 4, 5), Plank),
        new ModelPart(Shape.Box, new Vector3(0, 4.8f, -2.3f), new Vector3(7.4f, 1.6f, 0.4f), DarkPlank),
        new ModelPart(Shape.Box, new Vector3(0, 1.1f, -2.6f), new Vector3(1.4f, 2.2f, 0.2f), DarkPlank),
        new ModelPart(Shape.Box, new Vector3(0, 3.1f, -3.2f), new Vector3(7.2f, 0.15f, 1.6f), Roof));

    /// <summary>
    /// The cone's centre is 4.6 and its height 2.2, so its base meets the wall top at 3.5. It is
    /// wider than the walls so that it nearly covers their corners.
    /// </summary>
    public static readonly Model Barn = new("barn",
        new ModelPart(Shape.Box, new Vector3(0, 1.75f, 0), new Vector3(6, 3.5f, 6), Rgba.FromHex(0xA8432F)),
        new ModelPart(Shape.Cone, new Vector3(0, 4.6f, 0), new Vector3(8.4f, 2.2f, 8.4f), Roof));

    /// <summary>
    /// The parts stack with hardly a gap: body 0.3 to 1.6, head to about 2.01, brim to 2.08, crown
    /// to 2.26. Changing one height means shifting those above it.
    /// </summary>
    public static readonly Model Rider = new("rider",
        new ModelPart(Shape.Capsule, new Vector3(0, 0.95f, 0), new Vector3(0.55f, 1.3f, 0.4f), Shirt),
        new ModelPart(Shape.Sphere, new Vector3(0, 1.8f, 0), new Vector3(0.38f, 0.42f, 0.38f), Skin),
        new ModelPart(Shape.Cylinder, new Vector3(0, 2.05f, 0), new Vector3(0.7f, 0.06f, 0.7f), Hat),
        new ModelPart(Shape.Cylinder, new Vector3(0, 2.15f, 0), new Vector3(0.36f, 0.22f, 0.36f), Hat));

    /// <summary>
    /// A capsule stands upright by default, so the body is turned 90 degrees about x to lie along
    /// z. The neck leans toward positive z, which makes that the front.
    /// </summary>
    public static readonly Model HorseModel = new("horse",
        new ModelPart(Shape.Capsule, new Vector3(0, 1.25f, 0), new Vector3(0.7f, 1.9f, 0.75f), Horse, Mathx.FromEuler(90, 0, 0)),
        new ModelPart(Shape.Capsule, new Vector3(0, 1.8f, 0.95f), new Vector3(0.35f, 0.9f, 0.35f), Horse, Mathx.FromEuler(35, 0, 0)),
        new ModelPart(Shape.Cylinder, new Vector3(-0.22f, 0.45f, 0.6f), new Vector3(0.16f, 0.9f, 0.16f), Horse),
        new ModelPart(Shape.Cylinder, new Vector3(0.22f, 0.45f, 0.6f), new Vector3(0.16f, 0.9f, 0.16f), Horse),
        new ModelPart(Shape.Cylinder, new Vector3(-0.22f, 0.45f, -0.6f), new Vector3(0.16f, 0.9f, 0.16f), Horse),
        new ModelPart(Shape.Cylinder, new Vector3(0.22f, 0.45f, -0.6f), new Vector3(0.16f, 0.9f, 0.16f), Horse));

    public static readonly Model Barrel = new("barrel", new ModelPart(Shape.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(0.8f, 1f, 0.8f), Rgba.FromHex(0x8E5A34)));

    public static readonly Model CactusModel = new("cactus",
        new ModelPart(Shape.Capsule, new Vector3(0, 1.4f, 0), new Vector3(0.5f, 2.8f, 0.5f), Cactus),
        new ModelPart(Shape.Capsule, new Vector3(0.45f, 1.7f, 0), new Vector3(0.3f, 1f, 0.3f), Cactus));

    public static readonly Model Crate = new("crate", new ModelPart(Shape.Box, new Vector3(0, 0.5f, 0), Vector3.One, Rgba.FromHex(0xB07A46)));

    public static readonly Model Pane = new("pane", new ModelPart(Shape.Box, new Vector3(0, 1f, 0), new Vector3(2f, 2f, 0.05f), Rgba.White));

    public static readonly Material Flash = new("flash", Rgba.FromHex(0xFF3020), emission: 1f);
    /// <summary>
    /// An alpha of 110 out of 255 lets more than half of what lies behind show through.
    /// </summary>
    public static readonly Material Glass = new("glass", new Rgba(120, 190, 255, 110));

    private static void Build(Scene scene)
    {
        var ground = Add(scene, "Ground", Ground, Vector3.Zero);
        ground.Tag = "Ground";
        Add(scene, "Saloon", Saloon, new Vector3(-7, 0, 8));
        Add(scene, "Barn", Barn, new Vector3(8, 0, 10), 20);
        Add(scene, "Rider", Rider, new Vector3(0, 0, 0), 30).Tag = "Player";
        Add(scene, "Horse", HorseModel, new Vector3(2.5f, 0, 1.5f), 60);
        Add(scene, "Barrel", Barrel, new Vector3(-3, 0, 1));
        Add(scene, "Barrel2", Barrel, new Vector3(-3.9f, 0, 1.6f));
        Add(scene, "Cactus", CactusModel, new Vector3(5, 0, -1));
        // The material goes on this object's renderer, not on the Crate model, which HiddenCrate
        // shares and which must stay plain.
        Add(scene, "FlashCrate", Crate, new Vector3(-1.5f, 0, -4)).GetComponent<Renderer>()!.Material = Flash;
        Add(scene, "GlassPane", Pane, new Vector3(3, 0, -4)).GetComponent<Renderer>()!.Material = Glass;
        // Placed in front of the camera on purpose: only being inactive keeps it out of the
        // picture.
        Add(scene, "HiddenCrate", Crate, new Vector3(1, 0, -6)).SetActive(false);
        DustPuff(scene.CreateObject("DustPuff", DustPuffPosition).AddComponent<ParticleEffect>());
        // Both flash effects sit on one object, so they leave from the same point.
        var muzzle = scene.CreateObject("MuzzleFlash", MuzzlePosition);
        MuzzleCore(muzzle.AddComponent<ParticleEffect>());
        MuzzleJet(muzzle.AddComponent<ParticleEffect>());
        // Posts are barrels squeezed to 0.24 wide and stretched to 1.4 tall, standing at x -10 to
        // 7.5 in steps of 2.5. The barrel's base is at y 0, so scaling keeps them on the ground.
        for (var i = 0; i < 8; i++) Add(scene, $"Post{i}", Barrel, new Vector3(-10 + i * 2.5f, 0, 20)).Transform.LocalScale = new Vector3(0.3f, 1.4f, 0.3f);

        var camera = scene.CreateObject("MainCamera", CameraPosition);
        camera.Transform.LookAt(CameraTarget);
        scene.MainCamera = camera.AddComponent<Camera>();
    }

    /// <summary>Pale sand kicked up and drifting: a burst, then a short stream, each billow growing as it fades.</summary>
    private static void DustPuff(ParticleEffect e)
    {
        // The burst of 14 and the stream of 24 a second for 0.5 s make about 26 particles, under
        // the limit of 40. The last fades about 2 s after the start.
        e.BurstCount = 14;
        e.EmissionRate = 24;
        e.Duration = 0.5f;
        e.Lifetime = 1.5f;
        e.Speed = 0.8f;
        e.Spread = 75;
        e.EmitterRadius = 0.4f;
        e.Gravity = new Vector3(0, -0.35f, 0);
        e.StartSize = 0.6f;
        e.EndSize = 1.8f;
        e.StartColor = new Rgba(236, 216, 180, 150);
        // The same colour with no alpha, so the dust fades without changing hue.
        e.EndColor = new Rgba(236, 216, 180, 0);
        e.MaxParticles = 40;
    }

    /// <summary>The white-hot ball of fire at the muzzle, gone in a tenth of a second.</summary>
    private static void MuzzleCore(ParticleEffect e)
    {
        e.BurstCount = 5;
        // No stream: the five burst particles are the whole effect, within the limit of 8.
        e.EmissionRate = 0;
        e.Duration = 0.05f;
        e.Lifetime = 0.1f;
        e.Speed = 1f;
        e.Spread = 60;
        e.Direction = MuzzleDirection;
        e.EmitterRadius = 0.05f;
        e.StartSize = 0.6f;
        e.EndSize = 0.25f;
        e.StartColor = new Rgba(255, 252, 228, 255);
        e.EndColor = new Rgba(255, 196, 90, 0);
        e.MaxParticles = 8;
    }

    /// <summary>The jet of flame out of the barrel: a fast, narrow stream going from yellow to orange.</summary>
    private static void MuzzleJet(ParticleEffect e)
    {
        e.BurstCount = 4;
        // 300 a second for 0.08 s gives about 24, and with the burst 28, under the limit of 40. At
        // speed 8 for 0.1 s each flies about 0.8 units, which sets the jet's length.
        e.EmissionRate = 300;
        e.Duration = 0.08f;
        e.Lifetime = 0.1f;
        e.Speed = 8f;
        e.Spread = 7;
        e.Direction = MuzzleDirection;
        e.EmitterRadius = 0.03f;
        e.StartSize = 0.32f;
        e.EndSize = 0.08f;
        e.StartColor = new Rgba(255, 236, 160, 255);
        e.EndColor = new Rgba(255, 100, 20, 0);
        e.MaxParticles = 40;
    }

    /// <summary>
    /// Gives the object its model and a turn about the vertical axis in degrees, and returns it so
    /// that Build can go on to set a tag, material, scale or active state.
    /// </summary>
    private static SceneObject Add(Scene scene, string name, Model model, Vector3 at, float yaw = 0)
    {
        var so = scene.CreateObject(name, at);
        so.Transform.Rotation = Mathx.FromEuler(0, yaw, 0);
        so.AddComponent<Renderer>().Model = model;
        return so;
    }
}
