namespace Dustwater.Drawing;

/// <summary>
/// The ground's variation, in GLSL for the world shader. The baked <see cref="GroundNoise"/> is read
/// twice in world space, once broad (a 48 m tile) and once fine (a 2.4 m tile): the sand gets broad
/// tones, a fine grain, scattered pebbles and patches of sage scrub; a road gets worn wheel tracks
/// along its length; trodden dirt and grass get blotches of their own. The edges of road, dirt and
/// grass patches are frayed (the sand underneath shows through), so no patch ends in a ruled line.
/// Kinds follow the engine's <c>Surface</c>: 1 sand, 2 road, 3 dirt, 4 grass.
/// </summary>
internal static class GroundShading
{
    public const string Source = """
        uniform sampler2D texture0;

        vec4 broadNoise(vec2 p) { return texture(texture0, p * (1.0 / 48.0)); }
        vec4 fineNoise(vec2 p) { return texture(texture0, p * (1.0 / 2.4) + vec2(0.37, 0.61)); }

        // True where a frayed edge of a road, dirt or grass patch lets the sand below show.
        bool groundCut(int kind, float halfAcross, float across, vec4 broad, vec4 fine)
        {
            if (kind < 2) return false;
            float fringe = 0.15 + 1.6 * broad.b * fine.r;
            return halfAcross - abs(across) < fringe;
        }

        vec3 groundColour(vec3 albedo, int kind, float across, vec4 broad, vec4 fine)
        {
            if (kind == 1)
            {
                albedo *= mix(0.86, 1.08, broad.r);
                albedo *= 0.96 + 0.08 * fine.r;
                vec3 sage = vec3(0.60, 0.64, 0.43) * (0.88 + 0.24 * fine.b);
                albedo = mix(albedo, sage, smoothstep(0.58, 0.68, broad.g) * 0.55);
                albedo *= 1.0 - 0.06 * smoothstep(0.72, 0.82, fine.g);
            }
            else if (kind == 2)
            {
                albedo *= mix(0.92, 1.05, broad.r);
                albedo *= 0.97 + 0.06 * fine.r;
                float lane = abs(across + (broad.a - 0.5) * 1.4);
                float rut = max(1.0 - smoothstep(0.10, 0.35, abs(lane - 1.2)), 0.6 * (1.0 - smoothstep(0.10, 0.35, abs(lane - 3.3))));
                albedo *= 1.0 - 0.12 * rut * (0.7 + 0.3 * fine.b);
            }
            else if (kind == 3)
            {
                albedo *= mix(0.90, 1.06, broad.r);
                albedo *= 1.0 - 0.10 * smoothstep(0.62, 0.75, fine.g);
            }
            else if (kind == 4)
            {
                albedo *= mix(0.84, 1.10, broad.r);
                albedo *= 0.95 + 0.10 * fine.r;
                albedo = mix(albedo, albedo * vec3(1.14, 1.07, 0.80), smoothstep(0.55, 0.72, broad.b) * 0.7);
            }
            return albedo;
        }
        """;
}
