using System.Numerics;
using Dustwater.Platform.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Dustwater.Drawing;

/// <summary>
/// The world's shader: vertex colours times the renderer's tint, lit by a directional sun, a
/// hemisphere ambient (sky above, warm ground bounce below) and a soft fill from the side away from
/// the sun, with an emission that lifts a surface to its full tint, and distance fog that fades into
/// the horizon haze. It comes in two programs built from one source: one for solids, with a thin
/// rim of light round them, and one for ground, whose tops get the ground's own variation
/// (<see cref="GroundShading"/>) from a baked noise texture. The software renderer runs every line
/// of a shader for every pixel whatever the branches say, so each program carries only its own.
/// Faces are flat, so the light of a face is worked out at its corners rather than for each pixel.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        out vec3 worldPosition;
        out vec4 baseColor;
        out vec3 light;
        #ifdef GROUND
        out vec3 ground;
        #else
        out vec3 worldNormal;
        #endif
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            baseColor = vertexColor;
            float sun = max(dot(n, -sunDirection), 0.0);
            float up = n.y * 0.5 + 0.5;
            vec3 ambient = mix(ambientGround, ambientSky, up * up * (3.0 - 2.0 * up));
            // The sky opposite the sun lights the shaded sides a little, so they keep their shape.
            vec3 fillDirection = normalize(vec3(sunDirection.x, 0.4, sunDirection.z));
            vec3 fill = ambientSky * (max(dot(n, fillDirection), 0.0) * 0.22);
            light = ambient + fill + sunColor * sun;
            #ifdef GROUND
            // Only the tops of ground pieces are ground; their sides are plain.
            ground = vec3(n.y > 0.7 ? vertexTangent.x : 0.0, vertexTangent.y, vertexTangent.z);
            #else
            worldNormal = n;
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec4 baseColor;
        in vec3 light;
        #ifdef GROUND
        in vec3 ground;
        #else
        in vec3 worldNormal;
        #endif
        uniform vec4 colDiffuse;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 viewPosition;
        uniform float emission;
        out vec4 finalColor;
        #ifdef GROUND
        """ + "\n" + GroundShading.Source + "\n" + """
        #endif
        void main()
        {
            vec3 albedo = baseColor.rgb * colDiffuse.rgb;
            #ifdef GROUND
            int kind = int(ground.x + 0.5);
            if (kind > 0)
            {
                vec4 broad = broadNoise(worldPosition.xz);
                vec4 fine = fineNoise(worldPosition.xz);
                if (groundCut(kind, ground.y, ground.z, broad, fine)) discard;
                albedo = groundColour(albedo, kind, ground.z, broad, fine);
            }
            vec3 lit = albedo * light;
            #else
            vec3 lit = albedo * light;
            // A thin rim where a surface turns away from the eye lifts figures off the sand.
            float away = 1.0 - max(dot(normalize(worldNormal), normalize(viewPosition - worldPosition)), 0.0);
            float rim = away * away * away * 0.45;
            lit += (sunColor + ambientSky) * 0.5 * rim * (0.35 + 0.65 * albedo);
            #endif
            // Only the brightest sunlit faces are eased down, so colours stay rich but sand does not burn out.
            lit = mix(lit, vec3(1.0) - exp(-lit * 1.5), smoothstep(0.6, 1.2, max(lit.r, max(lit.g, lit.b))));
            lit = mix(lit, colDiffuse.rgb, clamp(emission, 0.0, 1.0));
            float distance = length(viewPosition - worldPosition);
            float fog = 1.0 - exp(-fogDensity * distance);
            finalColor = vec4(mix(lit, fogColor, fog), baseColor.a * colDiffuse.a);
        }
        """;

    /// <summary>How strongly the sun and the ambient light a surface; together a little over 1 so sunlit faces glow warm.</summary>
    public const float SunStrength = 0.85f;
    public const float AmbientStrength = 0.55f;

    private readonly Program solid;
    private readonly Program ground;
    private readonly Texture2D noise;

    public LitShader(byte[] groundNoise)
    {
        solid = new Program(Compile(""));
        ground = new Program(Compile("#define GROUND 1\n"));
        // The ground's noise rides in the albedo map, which raylib binds to texture0 for every draw.
        noise = GroundNoise.Upload(groundNoise);
        ground.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = noise;
    }

    /// <summary>
    /// The material a model is drawn with (the ground's for a piece of ground); its diffuse colour
    /// carries the renderer's tint set by <see cref="SetLook"/>.
    /// </summary>
    public Material For(bool isGround) => isGround ? ground.Material : solid.Material;

    private static Shader Compile(string defines)
    {
        // The defines go right after the version line, which must stay first.
        const string version = "#version 330\n";
        var shader = Raylib.LoadShaderFromMemory(
            VertexSource.Replace(version, version + defines),
            FragmentSource.Replace(version, version + defines));
        if (shader.Id == 0 || !Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The graphics driver refused the world shader (OpenGL 3.3 is needed).");
        return shader;
    }

    /// <summary>Sets the light of the frame.</summary>
    public void SetLight(SceneLighting light, Vector3 viewPosition)
    {
        solid.SetLight(light, viewPosition);
        ground.SetLight(light, viewPosition);
    }

    /// <summary>Sets the look of the next draws with a material: tint into the material, emission as a uniform (only when it changes).</summary>
    public void SetLook(bool isGround, Rgba tint, float emission) => (isGround ? ground : solid).SetLook(tint, emission);

    public void Dispose()
    {
        solid.Dispose();
        ground.Dispose();
        Raylib.UnloadTexture(noise);
    }

    /// <summary>One compiled program of the shader, with its uniforms and the material that draws with it.</summary>
    private sealed class Program
    {
        private readonly int sunDirectionLoc, sunColorLoc, ambientSkyLoc, ambientGroundLoc, fogColorLoc, fogDensityLoc, viewPositionLoc, emissionLoc;
        private float lastEmission = float.NaN;
        public Material Material;

        public Program(Shader shader)
        {
            Shader = shader;
            sunDirectionLoc = Raylib.GetShaderLocation(shader, "sunDirection");
            sunColorLoc = Raylib.GetShaderLocation(shader, "sunColor");
            ambientSkyLoc = Raylib.GetShaderLocation(shader, "ambientSky");
            ambientGroundLoc = Raylib.GetShaderLocation(shader, "ambientGround");
            fogColorLoc = Raylib.GetShaderLocation(shader, "fogColor");
            fogDensityLoc = Raylib.GetShaderLocation(shader, "fogDensity");
            viewPositionLoc = Raylib.GetShaderLocation(shader, "viewPosition");
            emissionLoc = Raylib.GetShaderLocation(shader, "emission");
            Material = Raylib.LoadMaterialDefault();
            Material.Shader = shader;
        }

        public Shader Shader { get; }

        public void SetLight(SceneLighting light, Vector3 viewPosition)
        {
            Set(sunDirectionLoc, light.SunDirection);
            Set(sunColorLoc, Colours.ToVector3(light.SunColor) * SunStrength);
            Set(ambientSkyLoc, Colours.ToVector3(light.AmbientSky) * AmbientStrength);
            Set(ambientGroundLoc, Colours.ToVector3(light.AmbientGround) * AmbientStrength);
            Set(fogColorLoc, Colours.ToVector3(light.FogColor));
            var density = MathF.Max(light.FogDensity, 0f);
            Raylib.SetShaderValue(Shader, fogDensityLoc, &density, ShaderUniformDataType.Float);
            Set(viewPositionLoc, viewPosition);
            lastEmission = float.NaN;
        }

        public void SetLook(Rgba tint, float emission)
        {
            Material.Maps[(int)MaterialMapIndex.Albedo].Color = Colours.ToRaylib(tint);
            if (emission == lastEmission) return;
            lastEmission = emission;
            Raylib.SetShaderValue(Shader, emissionLoc, &emission, ShaderUniformDataType.Float);
        }

        private void Set(int location, Vector3 value)
        {
            if (location >= 0) Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
        }

        public void Dispose()
        {
            // The material's shader is ours; unload it once, then free the default material's maps only.
            Raylib.UnloadShader(Shader);
            Raylib.MemFree(Material.Maps);
        }
    }
}
