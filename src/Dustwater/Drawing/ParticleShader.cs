using System.Numerics;
using Dustwater.Platform.Rendering;
using Raylib_cs;

namespace Dustwater.Drawing;

/// <summary>
/// The particles' shader. The vertex stage spreads each particle's four corners along the camera's
/// right and up, so every quad faces the camera, and gives the quad the depth of the particle's near
/// side: a flat quad stands in for a ball, so a puff on the ground is not cut off where the quad would
/// dip into the sand. The fragment stage draws a round, soft-edged spot in the particle's colour and
/// alpha, shaded as a little ball lit from the sun's side, thinned out where it meets the flat ground,
/// and fogged like the world so far puffs fade into the haze.
/// </summary>
internal sealed unsafe class ParticleShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec3 viewPosition;
        out vec2 corner;
        out vec4 tint;
        out vec3 worldPosition;
        out float halfSize;
        void main()
        {
            // vertexTexCoord is the corner (each axis -1 or 1) times the half size.
            halfSize = abs(vertexTexCoord.x);
            corner = sign(vertexTexCoord);
            worldPosition = vertexPosition + cameraRight * vertexTexCoord.x + cameraUp * vertexTexCoord.y;
            vec4 clip = mvp * vec4(worldPosition, 1.0);
            vec3 toEye = viewPosition - worldPosition;
            float distance = length(toEye);
            vec4 nearSide = mvp * vec4(worldPosition + toEye / max(distance, 1e-4) * min(halfSize, distance * 0.5), 1.0);
            gl_Position = vec4(clip.xy, clamp(nearSide.z / nearSide.w, -1.0, 1.0) * clip.w, clip.w);
            tint = vertexColor;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 corner;
        in vec4 tint;
        in vec3 worldPosition;
        in float halfSize;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec3 viewPosition;
        uniform vec3 sunDirection;
        uniform float groundHeight;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        void main()
        {
            float r2 = dot(corner, corner);
            if (r2 >= 1.0) discard;
            vec3 toEye = viewPosition - worldPosition;
            float distance = length(toEye);
            // The spot is shaded as a small ball around its own colour: brighter on the sun's side,
            // darker underneath, so a cloud of them looks billowy instead of flat.
            vec3 n = normalize(cameraRight * corner.x + cameraUp * corner.y + toEye / max(distance, 1e-4) * sqrt(1.0 - r2));
            float sun = dot(n, -sunDirection) * 0.5 + 0.5;
            vec3 shaded = min(tint.rgb * mix(0.8, 1.12, sun), vec3(1.0));
            float edge = 1.0 - smoothstep(0.35, 1.0, sqrt(r2));
            // Near the flat ground a spot thins out, so puffs settle into the sand with no hard seam.
            float ground = smoothstep(0.0, max(halfSize, 1e-3), worldPosition.y - groundHeight);
            float fog = 1.0 - exp(-fogDensity * distance);
            finalColor = vec4(mix(shaded, fogColor, fog), tint.a * edge * ground);
        }
        """;

    private readonly int mvpLoc, cameraRightLoc, cameraUpLoc, viewPositionLoc, sunDirectionLoc, groundHeightLoc, fogColorLoc, fogDensityLoc;

    public ParticleShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (Shader.Id == 0 || !Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The graphics driver refused the particle shader (OpenGL 3.3 is needed).");
        mvpLoc = Raylib.GetShaderLocation(Shader, "mvp");
        cameraRightLoc = Raylib.GetShaderLocation(Shader, "cameraRight");
        cameraUpLoc = Raylib.GetShaderLocation(Shader, "cameraUp");
        viewPositionLoc = Raylib.GetShaderLocation(Shader, "viewPosition");
        sunDirectionLoc = Raylib.GetShaderLocation(Shader, "sunDirection");
        groundHeightLoc = Raylib.GetShaderLocation(Shader, "groundHeight");
        fogColorLoc = Raylib.GetShaderLocation(Shader, "fogColor");
        fogDensityLoc = Raylib.GetShaderLocation(Shader, "fogDensity");
        PositionAttribute = Raylib.GetShaderLocationAttrib(Shader, "vertexPosition");
        CornerAttribute = Raylib.GetShaderLocationAttrib(Shader, "vertexTexCoord");
        ColourAttribute = Raylib.GetShaderLocationAttrib(Shader, "vertexColor");
    }

    public Shader Shader { get; }

    public int PositionAttribute { get; }
    public int CornerAttribute { get; }
    public int ColourAttribute { get; }

    /// <summary>Binds the shader with the frame's view and fog; the draws follow, then <see cref="End"/>.</summary>
    public void Begin(in ViewCamera view, SceneLighting light)
    {
        Rlgl.EnableShader(Shader.Id);
        // The shader multiplies column vectors; the view's matrices are made for row vectors.
        Rlgl.SetUniformMatrix(mvpLoc, Matrix4x4.Transpose(view.ViewProjection));
        Set(cameraRightLoc, view.Right);
        Set(cameraUpLoc, view.Up);
        Set(viewPositionLoc, view.Position);
        var sun = light.SunDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(light.SunDirection) : -Vector3.UnitY;
        Set(sunDirectionLoc, sun);
        Set(groundHeightLoc, ShadowDrawer.GroundHeight);
        Set(fogColorLoc, Colours.ToVector3(light.FogColor));
        Set(fogDensityLoc, MathF.Max(light.FogDensity, 0f));
    }

    public void End() => Rlgl.DisableShader();

    private static void Set(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    private static void Set(int location, float value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
