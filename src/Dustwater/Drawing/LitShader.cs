using System.Numerics;
using Dustwater.Platform.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Dustwater.Drawing;

/// <summary>
/// The world's shader: vertex colours times the renderer's tint, lit by a directional sun, a
/// hemisphere ambient (sky above, warm ground bounce below), a soft fill from the side away from the
/// sun and a thin rim of light round what is not ground, with an emission that lifts a surface to its
/// full tint, and distance fog that fades into the horizon haze. The tops of ground pieces get the
/// ground's own variation (<see cref="GroundShading"/>) from a baked noise texture.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 baseColor;
        out vec3 ground;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            baseColor = vertexColor;
            ground = vec3(vertexTexCoord, vertexTexCoord2.x);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 baseColor;
        in vec3 ground;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 viewPosition;
        uniform float emission;
        out vec4 finalColor;
        """ + GroundShading.Source + """
        void main()
        {
            vec3 n = normalize(worldNormal);
            vec3 albedo = baseColor.rgb * colDiffuse.rgb;
            int kind = int(ground.x + 0.5);
            bool isGround = kind > 0 && n.y > 0.7;
            if (isGround)
            {
                vec4 broad = broadNoise(worldPosition.xz);
                vec4 fine = fineNoise(worldPosition.xz);
                if (groundCut(kind, ground.y, ground.z, broad, fine)) discard;
                albedo = groundColour(albedo, kind, ground.z, broad, fine);
            }
            float sun = max(dot(n, -sunDirection), 0.0);
            float up = n.y * 0.5 + 0.5;
            vec3 ambient = mix(ambientGround, ambientSky, up * up * (3.0 - 2.0 * up));
            // The sky opposite the sun lights the shaded sides a little, so they keep their shape.
            vec3 fillDirection = normalize(vec3(sunDirection.x, 0.4, sunDirection.z));
            vec3 fill = ambientSky * (max(dot(n, fillDirection), 0.0) * 0.22);
            vec3 lit = albedo * (ambient + fill + sunColor * sun);
            if (!isGround)
            {
                // A thin rim where a surface turns away from the eye lifts figures off the sand.
                float facing = max(dot(n, normalize(viewPosition - worldPosition)), 0.0);
                float rim = pow(1.0 - facing, 3.0) * 0.45;
                lit += (sunColor + ambientSky) * 0.5 * rim * (0.35 + 0.65 * albedo);
            }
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

    private readonly int sunDirectionLoc, sunColorLoc, ambientSkyLoc, ambientGroundLoc, fogColorLoc, fogDensityLoc, viewPositionLoc, emissionLoc;
    private float lastEmission = float.NaN;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (Shader.Id == 0 || !Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The graphics driver refused the world shader (OpenGL 3.3 is needed).");
        sunDirectionLoc = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColorLoc = Raylib.GetShaderLocation(Shader, "sunColor");
        ambientSkyLoc = Raylib.GetShaderLocation(Shader, "ambientSky");
        ambientGroundLoc = Raylib.GetShaderLocation(Shader, "ambientGround");
        fogColorLoc = Raylib.GetShaderLocation(Shader, "fogColor");
        fogDensityLoc = Raylib.GetShaderLocation(Shader, "fogDensity");
        viewPositionLoc = Raylib.GetShaderLocation(Shader, "viewPosition");
        emissionLoc = Raylib.GetShaderLocation(Shader, "emission");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        // The ground's noise rides in the albedo map, which raylib binds to texture0 for every draw.
        noise = GroundNoise.Upload();
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = noise;
    }

    private readonly Texture2D noise;

    public Shader Shader { get; }

    /// <summary>The material every model is drawn with; its diffuse colour carries the renderer's tint.</summary>
    public Material Material;

    /// <summary>Sets the light of the frame.</summary>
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

    /// <summary>Sets the look of the next draws: tint into the material, emission as a uniform (only when it changes).</summary>
    public void SetLook(Rgba tint, float emission)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = Colours.ToRaylib(tint);
        if (emission == lastEmission) return;
        lastEmission = emission;
        Raylib.SetShaderValue(Shader, emissionLoc, &emission, ShaderUniformDataType.Float);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // The material's shader is ours; unload it once, then free the default material's maps only.
        Raylib.UnloadShader(Shader);
        Raylib.UnloadTexture(noise);
        Raylib.MemFree(Material.Maps);
    }
}
