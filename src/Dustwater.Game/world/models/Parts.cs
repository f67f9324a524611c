using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;

namespace Dustwater.Game.World.Models;

/// <summary>
/// Short constructors for the solids of a model. Offsets are the centre of the solid in the model's
/// frame, sizes its full extent on each axis; cylinders, cones and capsules stand along their local y
/// (a cone's tip points up). Rotations are Euler degrees applied like everywhere in the game.
/// </summary>
internal static class Parts
{
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static ModelPart Box(Vector3 at, Vector3 size, Rgba color) => new(Shape.Box, at, size, color);
    public static ModelPart Box(Vector3 at, Vector3 size, Rgba color, Vector3 euler) => new(Shape.Box, at, size, color, Mathx.FromEuler(euler));

    public static ModelPart Sphere(Vector3 at, Vector3 size, Rgba color) => new(Shape.Sphere, at, size, color);
    public static ModelPart Sphere(Vector3 at, float diameter, Rgba color) => new(Shape.Sphere, at, new Vector3(diameter), color);
    public static ModelPart Sphere(Vector3 at, Vector3 size, Rgba color, Vector3 euler) => new(Shape.Sphere, at, size, color, Mathx.FromEuler(euler));

    public static ModelPart Cylinder(Vector3 at, float diameter, float height, Rgba color) => new(Shape.Cylinder, at, new Vector3(diameter, height, diameter), color);
    public static ModelPart Cylinder(Vector3 at, float diameter, float height, Rgba color, Vector3 euler) => new(Shape.Cylinder, at, new Vector3(diameter, height, diameter), color, Mathx.FromEuler(euler));

    public static ModelPart Cone(Vector3 at, float diameter, float height, Rgba color) => new(Shape.Cone, at, new Vector3(diameter, height, diameter), color);
    public static ModelPart Cone(Vector3 at, float diameter, float height, Rgba color, Vector3 euler) => new(Shape.Cone, at, new Vector3(diameter, height, diameter), color, Mathx.FromEuler(euler));

    public static ModelPart Capsule(Vector3 at, float diameter, float height, Rgba color) => new(Shape.Capsule, at, new Vector3(diameter, height, diameter), color);
    public static ModelPart Capsule(Vector3 at, float diameter, float height, Rgba color, Vector3 euler) => new(Shape.Capsule, at, new Vector3(diameter, height, diameter), color, Mathx.FromEuler(euler));
}
