namespace Dustwater.Drawing;

/// <summary>
/// The ground's variation, in GLSL for the world shader: world-space value noise gives the sand broad
/// tones, a fine grain, scattered pebbles and patches of sage scrub; a road gets worn wheel tracks
/// along its length; trodden dirt and grass get blotches of their own. The edges of road, dirt and
/// grass patches are frayed (the sand underneath shows through), so no patch ends in a ruled line.
/// Kinds follow the engine's <c>Surface</c>: 1 sand, 2 road, 3 dirt, 4 grass.
/// </summary>
internal static class GroundShading
{
    public const string Source = """
        float hash(vec2 p)
        {
            p = fract(p * vec2(123.34, 456.21));
            p += dot(p, p + 45.32);
            return fract(p.x * p.y);
        }

        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
        }

        float fbm(vec2 p)
        {
            return 0.5 * noise(p) + 0.3 * noise(p * 2.03 + 17.1) + 0.2 * noise(p * 4.01 + 31.7);
        }

        // True where a frayed edge of a road, dirt or grass patch lets the sand below show.
        bool groundCut(int kind, vec2 p, float halfAcross, float across)
        {
            if (kind < 2) return false;
            float inside = halfAcross - abs(across);
            float fringe = 0.15 + 1.1 * noise(p * 0.7) * noise(p * 0.17 + 3.1);
            return inside < fringe;
        }

        vec3 groundColour(vec3 albedo, int kind, vec2 p, float across)
        {
            if (kind == 1)
            {
                albedo *= mix(0.88, 1.07, fbm(p * 0.06));
                albedo *= 0.97 + 0.06 * noise(p * 1.9);
                float scrub = noise(p * 0.045 + vec2(11.3, 4.7)) * 0.7 + noise(p * 0.21) * 0.3;
                vec3 sage = vec3(0.60, 0.64, 0.43) * (0.88 + 0.24 * noise(p * 0.8));
                albedo = mix(albedo, sage, smoothstep(0.60, 0.70, scrub) * 0.55);
                albedo *= 1.0 - 0.06 * smoothstep(0.82, 0.9, noise(p * 4.3 + 5.0));
            }
            else if (kind == 2)
            {
                albedo *= mix(0.92, 1.05, fbm(p * 0.12));
                float lane = abs(across + (noise(p * 0.05) - 0.5) * 1.2);
                float rut = max(1.0 - smoothstep(0.10, 0.35, abs(lane - 1.2)), 0.6 * (1.0 - smoothstep(0.10, 0.35, abs(lane - 3.3))));
                albedo *= 1.0 - 0.12 * rut * (0.7 + 0.3 * noise(p * 0.7));
            }
            else if (kind == 3)
            {
                albedo *= mix(0.90, 1.06, fbm(p * 0.15));
                albedo *= 1.0 - 0.10 * smoothstep(0.72, 0.80, noise(p * 2.5));
            }
            else if (kind == 4)
            {
                albedo *= mix(0.84, 1.10, fbm(p * 0.10));
                albedo = mix(albedo, albedo * vec3(1.14, 1.07, 0.80), smoothstep(0.58, 0.75, noise(p * 0.15 + 3.0)) * 0.7);
            }
            return albedo;
        }
        """;
}
