/*
 * Builds the animals' shapes from coloured boxes, spheres, capsules and cones, one model per body
 * part, and sets the joints that an AnimalShape hangs them on. Horse looks a coat up in a cache
 * and has MakeHorse build the shape on first use, while the cow and the buffalo are built once
 * with the static fields. Solids are placed relative to their own bone's joint and joints relative
 * to the parent bone, so moving a joint carries its solids and its child bones along.
 */
using System.Collections.Concurrent;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;
using static Dustwater.Game.World.Models.Parts;

namespace Dustwater.Game.World.Models;

/// <summary>A horse's coat: one per horse kind.</summary>
public sealed record HorseCoat(string Name, Rgba Body, Rgba Mane, Rgba Socks, Rgba? Patches = null, Rgba? Blaze = null);

/// <summary>The shapes of the animals: horses in their coats, the black-and-white cow, the humped buffalo.</summary>
public static class AnimalModels
{
    /// <summary>The coats of the four horse kinds, kind k+1 at index k.</summary>
    public static readonly HorseCoat[] HorseCoats =
    [
        new("Bay", Palette.HorseBay, Palette.Mane, Palette.Mane),
        new("Black", Palette.HorseBlack, Palette.HorseBlack, Palette.HorseWhite, Blaze: Palette.HorseWhite),
        new("Palomino", Palette.HorsePalomino, Palette.ManeLight, Palette.HorsePalomino),
        new("Pinto", Palette.HorseWhite, Palette.Mane, Palette.HorseWhite, Patches: Palette.HorseBay),
    ];

    /// <summary>
    /// Keyed by the coat's value, not its reference: records compare by their members, so two equal
    /// coats share one shape.
    /// </summary>
    private static readonly ConcurrentDictionary<HorseCoat, AnimalShape> Horses = new();

    /// <summary>
    /// Under concurrent first calls MakeHorse may run more than once for a coat, but only one
    /// result is stored and returned to all, so the builder must stay free of side effects.
    /// </summary>
    public static AnimalShape Horse(HorseCoat coat) => Horses.GetOrAdd(coat, MakeHorse);

    /// <summary>
    /// The builder reads no other static field of this class, so the order of these initialisers
    /// does not matter; one that did would have to stand below that field.
    /// </summary>
    public static readonly AnimalShape Cow = MakeCow();
    public static readonly AnimalShape Buffalo = MakeBuffalo();

    // Horse -----------------------------------------------------------------------------------------

    public const float HorseBackHeight = 1.3f;

    /// <summary>
    /// The skeleton is the same for each coat; only colours, patches and blaze vary. The coat's
    /// name goes into the model names, so coats need distinct names to keep those apart.
    /// </summary>
    private static AnimalShape MakeHorse(HorseCoat c)
    {
        // The barrel is a capsule turned 90 degrees about x to lie along z: its y size of 1.8
        // becomes the length and its z size of 0.8 the height, with 0.64 across.
        var body = new List<ModelPart>
        {
            new ModelPart(Shape.Capsule, V(0, 0, 0), V(0.64f, 1.8f, 0.8f), c.Body, Mathx.FromEuler(90, 0, 0)),
            Sphere(V(0, 0.04f, 0.6f), V(0.62f, 0.8f, 0.66f), c.Body),
            Sphere(V(0, 0.06f, -0.62f), V(0.66f, 0.76f, 0.62f), c.Body),
        };
        if (c.Patches is { } p)
        {
            // The two flank patches must break the surface to be seen: this one reaches x = 0.2 +
            // 0.15 = 0.35, past the barrel's 0.32.
            body.Add(Sphere(V(0.2f, 0.06f, 0.2f), V(0.3f, 0.42f, 0.5f), p));
            body.Add(Sphere(V(-0.19f, -0.02f, -0.4f), V(0.32f, 0.44f, 0.46f), p));
            body.Add(Sphere(V(0.04f, 0.22f, -0.56f), V(0.46f, 0.28f, 0.4f), p));
        }
        // Both boxes lean forward by the same 32 degrees, which keeps the mane flush along the
        // back of the neck; change the angles together.
        var neck = new ModelPart[]
        {
            Box(V(0, 0.3f, 0.16f), V(0.28f, 0.78f, 0.4f), c.Body, V(32, 0, 0)),
            Box(V(0, 0.42f, -0.02f), V(0.08f, 0.74f, 0.16f), c.Mane, V(32, 0, 0)),
        };
        var head = new List<ModelPart>
        {
            Box(V(0, 0, 0.2f), V(0.26f, 0.28f, 0.6f), c.Body, V(38, 0, 0)),
            Box(V(0, -0.17f, 0.44f), V(0.22f, 0.2f, 0.18f), c.Body, V(38, 0, 0)),
            Cone(V(-0.08f, 0.2f, -0.04f), 0.07f, 0.16f, c.Body),
            Cone(V(0.08f, 0.2f, -0.04f), 0.07f, 0.16f, c.Body),
            Box(V(-0.135f, 0.04f, 0.12f), V(0.02f, 0.05f, 0.05f), Palette.Outlaw),
            Box(V(0.135f, 0.04f, 0.12f), V(0.02f, 0.05f, 0.05f), Palette.Outlaw),
            Box(V(0, 0.16f, 0.06f), V(0.1f, 0.06f, 0.14f), c.Mane),
        };
        // Sharing the skull's 38-degree tilt but set 0.06 further forward, the blaze stands about
        // 0.04 out of the upper face.
        if (c.Blaze is { } blaze) head.Add(Box(V(0, 0.0f, 0.26f), V(0.08f, 0.29f, 0.42f), blaze, V(38, 0, 0)));
        // The hoof's underside is 1.03 + 0.055 = 1.085 below the joint, and the joint is 1.3 -
        // 0.22 = 1.08 up, so the foot meets the ground. Changing the body height, joint or leg
        // length alone would lift or sink it.
        var leg = new Model($"Horse{c.Name}.Leg",
            Capsule(V(0, -0.28f, 0), 0.2f, 0.62f, c.Body),
            Capsule(V(0, -0.78f, 0), 0.13f, 0.46f, c.Socks),
            Box(V(0, -1.03f, 0.02f), V(0.16f, 0.11f, 0.19f), Palette.Hoof));
        var tail = new Model($"Horse{c.Name}.Tail",
            Capsule(V(0, -0.34f, -0.14f), 0.14f, 0.78f, c.Mane, V(-22, 0, 0)));
        // The body height is that of the barrel's middle, where the spine joint sits; the barrel's
        // top is 0.4 higher. One leg model serves all four joints unmirrored, so its solids stay
        // centred on x = 0.
        return new AnimalShape(
            $"Horse{c.Name}", HorseBackHeight,
            NeckJoint: V(0, 0.18f, 0.76f), HeadJoint: V(0, 0.68f, 0.4f),
            FrontLeg: V(0.19f, -0.22f, 0.62f), BackLeg: V(0.19f, -0.22f, -0.64f), TailJoint: V(0, 0.22f, -0.88f),
            new Model($"Horse{c.Name}.Body", [.. body]), new Model($"Horse{c.Name}.Neck", neck), new Model($"Horse{c.Name}.Head", [.. head]),
            leg, leg, tail);
    }

    // Cow -------------------------------------------------------------------------------------------

    private static AnimalShape MakeCow()
    {
        var w = Palette.CowWhite;
        var b = Palette.CowBlack;
        // The black spots are flattened spheres sunk into the hide: the right flank's reaches 0.33
        // + 0.07 = 0.40, just past the capsule's 0.39 radius.
        var body = new Model("Cow.Body",
            Box(V(0, 0, 0), V(0.74f, 0.7f, 1.5f), w),
            Capsule(V(0, 0.02f, 0), 0.78f, 1.62f, w, V(90, 0, 0)),
            Sphere(V(0.33f, 0.08f, 0.25f), V(0.14f, 0.44f, 0.5f), b),
            Sphere(V(-0.33f, -0.02f, -0.3f), V(0.14f, 0.5f, 0.56f), b),
            Sphere(V(0.1f, 0.36f, -0.45f), V(0.42f, 0.12f, 0.4f), b),
            Sphere(V(-0.2f, 0.34f, 0.35f), V(0.3f, 0.12f, 0.34f), b),
            Sphere(V(0, -0.38f, -0.45f), V(0.32f, 0.22f, 0.34f), Palette.CowPink));
        var neck = new Model("Cow.Neck",
            Box(V(0, 0.02f, 0.14f), V(0.36f, 0.44f, 0.36f), w, V(12, 0, 0)));
        // Paired horns and ears negate both x and the z angle; negating x alone would tip both to
        // the same side.
        var head = new Model("Cow.Head",
            Box(V(0, 0, 0.16f), V(0.34f, 0.36f, 0.44f), w, V(20, 0, 0)),
            Box(V(0, -0.13f, 0.38f), V(0.3f, 0.2f, 0.16f), Palette.CowPink, V(20, 0, 0)),
            Sphere(V(0.08f, 0.08f, 0.12f), V(0.2f, 0.2f, 0.22f), b),
            Cone(V(-0.2f, 0.16f, 0.02f), 0.06f, 0.16f, Palette.Horn, V(0, 0, 70)),
            Cone(V(0.2f, 0.16f, 0.02f), 0.06f, 0.16f, Palette.Horn, V(0, 0, -70)),
            Box(V(-0.22f, 0.07f, -0.02f), V(0.14f, 0.05f, 0.09f), w, V(0, 0, -20)),
            Box(V(0.22f, 0.07f, -0.02f), V(0.14f, 0.05f, 0.09f), w, V(0, 0, 20)),
            Box(V(-0.15f, 0.06f, 0.24f), V(0.02f, 0.05f, 0.05f), Palette.Outlaw),
            Box(V(0.15f, 0.06f, 0.24f), V(0.02f, 0.05f, 0.05f), Palette.Outlaw));
        var leg = new Model("Cow.Leg",
            Capsule(V(0, -0.34f, 0), 0.17f, 0.7f, w),
            Box(V(0, -0.74f, 0.02f), V(0.16f, 0.1f, 0.17f), Palette.Hoof));
        var tail = new Model("Cow.Tail",
            Capsule(V(0, -0.3f, -0.05f), 0.06f, 0.62f, w, V(-8, 0, 0)),
            Sphere(V(0, -0.62f, -0.1f), V(0.1f, 0.18f, 0.1f), b));
        return new AnimalShape("Cow", 1.0f,
            NeckJoint: V(0, 0.12f, 0.72f), HeadJoint: V(0, 0.12f, 0.32f),
            FrontLeg: V(0.24f, -0.2f, 0.56f), BackLeg: V(0.24f, -0.2f, -0.56f), TailJoint: V(0, 0.3f, -0.8f),
            body, neck, head, leg, leg, tail);
    }

    // Buffalo ---------------------------------------------------------------------------------------

    private static AnimalShape MakeBuffalo()
    {
        var coat = Palette.Buffalo;
        var fur = Palette.BuffaloFur;
        // The hump's top is 0.36 + 0.51 = 0.87 above the spine joint against 0.40 for the trunk,
        // which makes the shoulders tower over the rump.
        var body = new Model("Buffalo.Body",
            Capsule(V(0, -0.05f, -0.1f), 0.9f, 1.9f, coat, V(90, 0, 0)),
            Sphere(V(0, 0.36f, 0.42f), V(1.04f, 1.02f, 1.04f), Palette.BuffaloHump),
            Sphere(V(0, 0.08f, 0.62f), V(1.12f, 1.08f, 0.94f), fur),
            Sphere(V(0, -0.28f, 0.55f), V(0.8f, 0.5f, 0.7f), fur));
        var neck = new Model("Buffalo.Neck",
            Box(V(0, -0.12f, 0.1f), V(0.62f, 0.62f, 0.42f), fur));
        var head = new Model("Buffalo.Head",
            Box(V(0, -0.1f, 0.2f), V(0.56f, 0.56f, 0.52f), fur, V(15, 0, 0)),
            Box(V(0, -0.22f, 0.44f), V(0.4f, 0.3f, 0.2f), Palette.BuffaloHump, V(15, 0, 0)),
            Box(V(0, -0.46f, 0.26f), V(0.3f, 0.34f, 0.18f), fur),
            Cone(V(-0.32f, 0.1f, 0.12f), 0.09f, 0.24f, Palette.Horn, V(0, 0, 40)),
            Cone(V(0.32f, 0.1f, 0.12f), 0.09f, 0.24f, Palette.Horn, V(0, 0, -40)),
            Box(V(-0.22f, -0.02f, 0.42f), V(0.03f, 0.05f, 0.05f), Palette.Ember),
            Box(V(0.22f, -0.02f, 0.42f), V(0.03f, 0.05f, 0.05f), Palette.Ember));
        // Front and back legs differ in bulk, but hooves and joints have equal heights in both, so
        // the animal stands level.
        var frontLeg = new Model("Buffalo.FrontLeg",
            Capsule(V(0, -0.22f, 0), 0.3f, 0.5f, fur),
            Capsule(V(0, -0.56f, 0), 0.18f, 0.4f, coat),
            Box(V(0, -0.76f, 0.02f), V(0.2f, 0.1f, 0.22f), Palette.Hoof));
        var backLeg = new Model("Buffalo.BackLeg",
            Capsule(V(0, -0.3f, 0), 0.22f, 0.62f, coat),
            Box(V(0, -0.76f, 0.02f), V(0.2f, 0.1f, 0.22f), Palette.Hoof));
        var tail = new Model("Buffalo.Tail",
            Capsule(V(0, -0.22f, -0.04f), 0.06f, 0.46f, coat),
            Sphere(V(0, -0.46f, -0.06f), V(0.12f, 0.2f, 0.12f), fur));
        // The head joint comes out at 1.15 + 0.02 - 0.16 = 1.01, below the body's middle, for a
        // low-slung head.
        return new AnimalShape("Buffalo", 1.15f,
            NeckJoint: V(0, 0.02f, 1.0f), HeadJoint: V(0, -0.16f, 0.32f),
            FrontLeg: V(0.3f, -0.36f, 0.62f), BackLeg: V(0.28f, -0.36f, -0.74f), TailJoint: V(0, 0.18f, -1.05f),
            body, neck, head, frontLeg, backLeg, tail);
    }
}
