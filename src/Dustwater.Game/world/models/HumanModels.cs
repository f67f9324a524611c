/*
 * Turns a HumanLook into one model per bone, keyed by the names in HumanBones. For asks the cache,
 * and on a miss Make settles which garment colours each limb and calls a builder for each body
 * region. The builders place solids in the bone's own space, with the joint at the origin, limbs
 * running down -y and the front at +z. Garments are thin solids layered over the body, so their
 * depths decide what shows.
 */
using System.Collections.Concurrent;
using Dustwater.Platform.Rendering;
using static Dustwater.Game.World.Models.Parts;

namespace Dustwater.Game.World.Models;

/// <summary>The solids of each bone of a person, made once per look and shared by every person wearing it.</summary>
internal static class HumanModels
{
    /// <summary>
    /// HumanLook is a record, so looks match by the values of their members, Name included, and not
    /// by reference.
    /// </summary>
    private static readonly ConcurrentDictionary<HumanLook, IReadOnlyDictionary<string, Model>> Cache = new();

    /// <summary>
    /// Threads that miss on the same look together may each run Make, but one result is stored and
    /// handed to them all, so Make must stay free of side effects.
    /// </summary>
    public static IReadOnlyDictionary<string, Model> For(HumanLook look) => Cache.GetOrAdd(look, Make);

    private static IReadOnlyDictionary<string, Model> Make(HumanLook look)
    {
        // A duster hides the shirt's sleeves, so its colour wins.
        var sleeve = look.Duster ?? look.Shirt;
        // Rolled sleeves bare only the forearm: the Farmer gets a plaid upper arm and a
        // skin-coloured forearm.
        var forearm = look.RolledSleeves ? look.Skin : sleeve;
        var hand = look.Gloves ?? look.Skin;
        // The outermost garment wins: chaps, then overalls, then pants. Pelvis leaves chaps out,
        // so the Cowboy has leather legs but denim hips.
        var thigh = look.Chaps ?? look.Overalls ?? look.Pants;
        var shin = look.Chaps ?? look.Overalls ?? look.Pants;
        var n = look.Name;
        // The keys match HumanBones.All one for one. Left and right limbs are built alike except
        // the upper legs, whose chaps fringe must face outward.
        return new Dictionary<string, Model>
        {
            [HumanBones.Hips] = new($"{n}.Pelvis", Pelvis(look)),
            [HumanBones.Spine] = new($"{n}.Spine", Torso(look)),
            [HumanBones.Head] = new($"{n}.Head", Head(look)),
            [HumanBones.ArmL] = new($"{n}.UpperArm", UpperArm(sleeve)),
            [HumanBones.ArmR] = new($"{n}.UpperArm", UpperArm(sleeve)),
            [HumanBones.ForearmL] = new($"{n}.LowerArm", Capsule(V(0, -0.13f, 0), 0.11f, 0.3f, forearm)),
            [HumanBones.ForearmR] = new($"{n}.LowerArm", Capsule(V(0, -0.13f, 0), 0.11f, 0.3f, forearm)),
            [HumanBones.HandL] = new($"{n}.Hand", Sphere(V(0, -0.05f, 0.01f), V(0.11f, 0.13f, 0.1f), hand)),
            [HumanBones.HandR] = new($"{n}.Hand", Sphere(V(0, -0.05f, 0.01f), V(0.11f, 0.13f, 0.1f), hand)),
            [HumanBones.LegL] = new($"{n}.UpperLeg.L", UpperLeg(thigh, look.Chaps is not null, -1)),
            [HumanBones.LegR] = new($"{n}.UpperLeg.R", UpperLeg(thigh, look.Chaps is not null, 1)),
            [HumanBones.ShinL] = new($"{n}.LowerLeg", LowerLeg(shin, look.Boots)),
            [HumanBones.ShinR] = new($"{n}.LowerLeg", LowerLeg(shin, look.Boots)),
        };
    }

    private static ModelPart[] Pelvis(HumanLook look)
    {
        var parts = new List<ModelPart>
        {
            Box(V(0, -0.02f, 0), V(0.38f, 0.2f, 0.24f), look.Overalls ?? look.Pants),
            Box(V(0, 0.07f, 0), V(0.4f, 0.06f, 0.26f), Palette.LeatherDark),
            Box(V(0, 0.07f, 0.13f), V(0.08f, 0.06f, 0.02f), Palette.Brass),
        };
        // The holster sits on the right hip. Its top is near 0.03 and the grip reaches 0.06, so
        // the grip shows above it. Both are baked into the pelvis and stay whether or not a gun is
        // in the hand.
        if (look.GunBelt)
        {
            parts.Add(Box(V(0.23f, -0.09f, 0.02f), V(0.08f, 0.24f, 0.12f), Palette.LeatherDark, V(0, 0, -8)));
            parts.Add(Box(V(0.23f, 0.02f, 0.02f), V(0.05f, 0.08f, 0.05f), Palette.Gunmetal));
        }
        // Coat and skirt hang from the pelvis, so they keep their shape while the legs swing
        // inside them.
        if (look.Duster is { } coat) parts.Add(Cone(V(0, -0.26f, 0), 0.64f, 0.96f, coat));
        if (look.Skirt is { } skirt) parts.Add(Cone(V(0, -0.38f, 0), 0.78f, 1.2f, skirt));
        return [.. parts];
    }

    private static ModelPart[] Torso(HumanLook look)
    {
        var body = look.Duster ?? look.Shirt;
        var parts = new List<ModelPart>
        {
            Box(V(0, 0.26f, 0), V(0.42f, 0.5f, 0.25f), body),
            Cylinder(V(0, 0.54f, 0), 0.13f, 0.12f, look.Skin),
        };
        if (look.Vest is { } vest)
        {
            parts.Add(Box(V(0, 0.27f, -0.005f), V(0.44f, 0.44f, 0.25f), vest));
            parts.Add(Box(V(0, 0.3f, 0.122f), V(0.09f, 0.4f, 0.02f), look.Shirt));
        }
        // The body box already has the coat's colour, so the shirt is put back as two slanted
        // panels. Their fronts at z = 0.14 clear the body's at 0.125.
        if (look.Duster is not null)
        {
            parts.Add(Box(V(-0.08f, 0.33f, 0.13f), V(0.1f, 0.32f, 0.02f), look.Shirt, V(0, 0, -10)));
            parts.Add(Box(V(0.08f, 0.33f, 0.13f), V(0.1f, 0.32f, 0.02f), look.Shirt, V(0, 0, 10)));
        }
        if (look.Overalls is { } overalls)
        {
            parts.Add(Box(V(0, 0.15f, 0.128f), V(0.3f, 0.3f, 0.02f), overalls));
            parts.Add(Box(V(-0.12f, 0.36f, 0.12f), V(0.05f, 0.26f, 0.02f), overalls));
            parts.Add(Box(V(0.12f, 0.36f, 0.12f), V(0.05f, 0.26f, 0.02f), overalls));
        }
        // The apron's front at 0.15 lies ahead of an overalls bib at 0.138. It belongs to the
        // spine, so it leans with the torso and not with the legs.
        if (look.Apron is { } apron) parts.Add(Box(V(0, 0.02f, 0.14f), V(0.36f, 0.7f, 0.02f), apron));
        if (look.Neckerchief is { } cloth)
        {
            parts.Add(Box(V(0, 0.49f, 0.1f), V(0.24f, 0.07f, 0.1f), cloth));
            parts.Add(Box(V(0, 0.44f, 0.13f), V(0.12f, 0.12f, 0.03f), cloth, V(0, 0, 45)));
        }
        // Two squares an eighth of a turn apart make an eight-pointed star. The second is 0.001
        // further forward, so their front faces do not share a plane and flicker.
        if (look.Badge)
        {
            parts.Add(Box(V(-0.12f, 0.38f, 0.135f), V(0.08f, 0.08f, 0.02f), Palette.Gold));
            parts.Add(Box(V(-0.12f, 0.38f, 0.136f), V(0.08f, 0.08f, 0.02f), Palette.Gold, V(0, 0, 45)));
        }
        return [.. parts];
    }

    /// <summary>
    /// The hair is a second ball set higher and further back than the skull: it covers the crown
    /// and the back, while its front at z = 0.10 stays behind the skin's at 0.14 and leaves the
    /// face bare.
    /// </summary>
    private static ModelPart[] Head(HumanLook look)
    {
        var parts = new List<ModelPart>
        {
            Sphere(V(0, 0.15f, 0), V(0.27f, 0.3f, 0.28f), look.Skin),
            Box(V(0, 0.14f, 0.145f), V(0.05f, 0.07f, 0.05f), look.Skin),
            Box(V(-0.06f, 0.19f, 0.13f), V(0.04f, 0.04f, 0.02f), Palette.Outlaw),
            Box(V(0.06f, 0.19f, 0.13f), V(0.04f, 0.04f, 0.02f), Palette.Outlaw),
            Sphere(V(0, 0.2f, -0.03f), V(0.28f, 0.26f, 0.26f), look.Hair),
        };
        if (look.Moustache is { } stache) parts.Add(Box(V(0, 0.095f, 0.14f), V(0.14f, 0.035f, 0.03f), stache));
        if (look.Bandana is { } mask)
        {
            parts.Add(Box(V(0, 0.08f, 0.04f), V(0.29f, 0.14f, 0.22f), mask));
            parts.Add(Box(V(0, 0.0f, 0.13f), V(0.13f, 0.13f, 0.03f), mask, V(0, 0, 45)));
        }
        parts.AddRange(Hat(look.Hat, look.HatColor));
        return [.. parts];
    }

    /// <summary>
    /// HatKind.None has no case, so it yields nothing and the hair stays uncovered; a new kind
    /// without a case would do the same. The colour tints brim and crown, while bands keep fixed
    /// colours and are slightly wider than a straight crown so they show.
    /// </summary>
    private static IEnumerable<ModelPart> Hat(HatKind hat, Rgba c)
    {
        var band = Palette.LeatherDark;
        switch (hat)
        {
            case HatKind.Cowboy:
                yield return Cylinder(V(0, 0.29f, 0), 0.66f, 0.03f, c);
                // Opposite tilts on the two side pieces curl the brim.
                yield return Box(V(-0.3f, 0.32f, 0), V(0.1f, 0.03f, 0.46f), c, V(0, 0, -28));
                yield return Box(V(0.3f, 0.32f, 0), V(0.1f, 0.03f, 0.46f), c, V(0, 0, 28));
                yield return Cylinder(V(0, 0.4f, 0), 0.3f, 0.2f, c);
                yield return Cylinder(V(0, 0.33f, 0), 0.31f, 0.05f, band);
                yield return Box(V(0, 0.5f, 0), V(0.06f, 0.03f, 0.22f), band);
                break;
            case HatKind.TallCrown:
                yield return Cylinder(V(0, 0.29f, 0), 0.6f, 0.03f, c);
                yield return Cylinder(V(0, 0.44f, 0), 0.3f, 0.3f, c);
                yield return Cylinder(V(0, 0.33f, 0), 0.31f, 0.05f, band);
                break;
            case HatKind.FlatBrim:
                yield return Cylinder(V(0, 0.29f, 0), 0.54f, 0.025f, c);
                yield return Cylinder(V(0, 0.38f, 0), 0.28f, 0.17f, c);
                yield return Cylinder(V(0, 0.32f, 0), 0.29f, 0.04f, Palette.OutlawGrey);
                break;
            case HatKind.Straw:
                yield return Cylinder(V(0, 0.28f, 0), 0.84f, 0.025f, c);
                yield return Cone(V(0, 0.37f, 0), 0.36f, 0.2f, c);
                yield return Cylinder(V(0, 0.3f, 0), 0.3f, 0.04f, Palette.ShirtRed);
                break;
            case HatKind.Bowler:
                yield return Cylinder(V(0, 0.28f, 0), 0.38f, 0.025f, c);
                yield return Sphere(V(0, 0.33f, 0), V(0.3f, 0.24f, 0.3f), c);
                break;
            case HatKind.Cap:
                yield return Sphere(V(0, 0.28f, -0.01f), V(0.3f, 0.16f, 0.3f), c);
                yield return Box(V(0, 0.27f, 0.18f), V(0.22f, 0.025f, 0.12f), c);
                break;
            case HatKind.Bonnet:
                yield return Sphere(V(0, 0.22f, -0.04f), V(0.34f, 0.34f, 0.32f), c);
                // The quarter turn stands this disc upright as a frame round the face. Its front
                // is at z = 0.11, just behind the eyes; further forward it would cover them.
                yield return Cylinder(V(0, 0.22f, 0.09f), 0.38f, 0.04f, c, V(90, 0, 0));
                yield return Box(V(0, 0.03f, 0.06f), V(0.2f, 0.02f, 0.02f), c);
                break;
        }
    }

    /// <summary>
    /// The capsule runs past the elbow joint at -0.3 and the forearm starts above it, so the
    /// overlap hides the gap when the arm bends.
    /// </summary>
    private static ModelPart[] UpperArm(Rgba sleeve) =>
    [
        Sphere(V(0, -0.02f, 0), 0.15f, sleeve),
        Capsule(V(0, -0.15f, 0), 0.13f, 0.34f, sleeve),
    ];

    /// <param name="side">-1 for the left leg, 1 for the right: the chaps' fringe runs down the outer side.</param>
    private static ModelPart[] UpperLeg(Rgba thigh, bool chaps, int side)
    {
        // Multiplying x by side mirrors the leg. The fringe reaches 0.125 against the thigh's
        // 0.105, so it stands out on the outer side.
        if (!chaps) return [Capsule(V(0, -0.21f, 0), 0.16f, 0.46f, thigh)];
        return
        [
            Box(V(0.005f * side, -0.21f, 0), V(0.2f, 0.44f, 0.2f), thigh),
            Box(V(0.11f * side, -0.22f, 0), V(0.03f, 0.42f, 0.14f), Palette.Leather),
        ];
    }

    /// <summary>
    /// At rest the knee is 0.98 - 0.08 - 0.43 = 0.47 above the ground, which puts the boot's
    /// underside at -0.46 about level with it. Changing those joints means moving the boot too.
    /// </summary>
    private static ModelPart[] LowerLeg(Rgba shin, Rgba boots) =>
    [
        Capsule(V(0, -0.16f, 0), 0.15f, 0.34f, shin),
        Box(V(0, -0.36f, 0.04f), V(0.15f, 0.2f, 0.27f), boots),
        Box(V(0, -0.455f, -0.07f), V(0.13f, 0.05f, 0.07f), Palette.Outlaw),
    ];
}
