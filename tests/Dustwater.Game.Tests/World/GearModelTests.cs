/*
 * Checks the geometry of the gear models straight from their parts' offsets and rotations, with no
 * scene loaded. The rope rings must keep their pieces on one flat circle, and the carcass must
 * have as many pieces as the living buffalo and lie low. Part sizes are not read, so a limit here
 * is on the middle of a piece and not on its edge.
 */
using System.Numerics;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Rendering;

namespace Dustwater.Game.Tests.World;

public class GearModelTests
{
    public static TheoryData<string> Rings => new() { nameof(GearModels.LassoLoop), nameof(GearModels.NeckRope) };

    private static Model RingNamed(string name) => name == nameof(GearModels.LassoLoop) ? GearModels.LassoLoop : GearModels.NeckRope;

    [Theory]
    [MemberData(nameof(Rings))]
    public void A_rope_ring_is_pieces_laid_end_to_end_round_it_not_rays_standing_out(string name)
    {
        var ring = RingNamed(name);
        // The first piece sets the radius for the rest, so the test asks for an even circle round
        // the model's origin and not for a given size.
        var radius = ring.Parts[0].Offset.Length();
        foreach (var part in ring.Parts)
        {
            Assert.Equal(0f, part.Offset.Y, 4);
            Assert.Equal(radius, part.Offset.Length(), 3);
            // A piece's length is its x; along the ring it is square to the line from the middle.
            var along = Vector3.Transform(Vector3.UnitX, part.Rotation);
            // Both vectors have length 1, so their dot product is the cosine of the angle between
            // them: 0 for a piece along the ring, 1 or -1 for one pointing outward.
            Assert.Equal(0f, Vector3.Dot(along, Vector3.Normalize(part.Offset)), 3);
            Assert.Equal(0f, along.Y, 3);
        }
    }

    [Fact]
    public void A_shot_buffalo_lies_on_its_side_on_the_ground_as_its_own_body()
    {
        var carcass = GearModels.BuffaloCarcass;
        var standing = AnimalModels.Buffalo;
        var ownParts = 0;
        // The living animal's parts are spread over its bones, so they are summed before comparing
        // with the carcass, which is a single model.
        foreach (var bone in AnimalBones.All) ownParts += standing.ModelOf(bone).Parts.Count;
        Assert.Equal(ownParts, carcass.Parts.Count);

        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var part in carcass.Parts)
        {
            low = MathF.Min(low, part.Offset.Y);
            high = MathF.Max(high, part.Offset.Y);
        }
        // The middles of its pieces: none sunk far into the ground, none as high as a standing back.
        Assert.True(low > -0.3f, $"a piece sinks {low} under the ground");
        Assert.True(high < standing.BodyHeight, $"a piece stands {high} high, as high as a standing buffalo's back");
    }
}
