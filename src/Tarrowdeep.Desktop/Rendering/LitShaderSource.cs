namespace Tarrowdeep.Desktop.Rendering;

/// <summary>
/// The lit shader: per-pixel diffuse light from four lights written out with constant indices (the software
/// rasteriser runs that faster than a loop), dim ambient light, procedural patterns from world position,
/// emission and distance fog. Overlay draws squeeze their depth to the front of the range. One variant is
/// compiled per number of lights, as the rasteriser pays per pixel for every light written out.
/// The software rasteriser runs both sides of every branch for each group of pixels, so the patterns share
/// their noise instead of each computing its own, and values that are the same over a whole surface (its
/// colour, pattern and glow) are passed flat, not interpolated per pixel; and as a branch costs all its sides,
/// surfaces of cheap patterns are drawn with variants that know no others, and lights without a spot among
/// them with variants that know no cone.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexTangent;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float overlayDepth;
        out vec3 fragPosition;
        out vec3 fragNormal;
        flat out vec4 fragColor;
        flat out vec2 fragPattern;
        flat out vec3 fragEmission;
        void main()
        {
            fragPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragColor = vertexColor;
            fragPattern = vertexTexCoord2;
            fragEmission = vertexTangent.xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            if (overlayDepth > 0.5) gl_Position.z = -gl_Position.w + (gl_Position.z + gl_Position.w) * 0.002;
        }
        """;

    /// <summary>
    /// Writes nothing but depth, with the lit shader's vertex stage so that the depth matches the lit pass's to
    /// the bit: the lit pass then shades only the nearest surface of each pixel.
    /// </summary>
    public const string DepthOnlyFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(0.0); }
        """;

    /// <summary>
    /// The fragment shader for a number of lights, 0 to 4, and a kind of pattern: each variant shades only the
    /// lights it has, and works out only the patterns of its kind (the same sums for each as the variant for all).
    /// </summary>
    /// <param name="spots">Whether any of the lights may be a spot: the cone of a point light is always 1, and
    /// without spots it is left out (a product with 1 is the same product).</param>
    public static string FragmentFor(int lights, PatternKinds patterns = PatternKinds.All, bool spots = true) =>
        Fragment.Replace("#version 330\n", $"#version 330\n#define LIGHTS {lights}\n#define PATTERNS {(int)patterns}\n#define SPOTS {(spots ? 1 : 0)}\n");

    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        flat in vec4 fragColor;
        flat in vec2 fragPattern;
        flat in vec3 fragEmission;
        uniform vec4 colDiffuse;
        uniform vec2 matPattern;
        uniform vec3 matEmission;
        uniform float matUnlit;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPos;
        uniform float brightness;
        uniform vec4 lightPos0; uniform vec4 lightColor0; uniform vec4 lightDir0;
        uniform vec4 lightPos1; uniform vec4 lightColor1; uniform vec4 lightDir1;
        uniform vec4 lightPos2; uniform vec4 lightColor2; uniform vec4 lightDir2;
        uniform vec4 lightPos3; uniform vec4 lightColor3; uniform vec4 lightDir3;
        out vec4 finalColor;

        // A hash without sin, which the software rasteriser computes slowly.
        float hash(vec2 p)
        {
            vec3 p3 = fract(vec3(p.xyx) * 0.1031);
            p3 += dot(p3, p3.yzx + 33.33);
            return fract((p3.x + p3.y) * p3.z);
        }

        float valueNoise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
        }

        #if PATTERNS == 1
        // None, checker and stripes: no noise.
        float pattern(float id, vec2 uv)
        {
            if (id < 0.5) return 1.0;
            if (id < 1.5) return mod(floor(uv.x) + floor(uv.y), 2.0) < 0.5 ? 1.0 : 0.7;
            return mod(floor(uv.x * 4.0), 2.0) < 0.5 ? 1.0 : 0.75;
        }
        #elif PATTERNS == 2
        // Planks alone.
        float pattern(float id, vec2 uv)
        {
            float board = floor(uv.y * 4.0);
            float noise = valueNoise(vec2(uv.x * 1.5 + board * 7.0, uv.y * 40.0));
            float cell = hash(vec2(board, 3.0));
            float gap = smoothstep(0.0, 0.06, fract(uv.y * 4.0)) * smoothstep(1.0, 0.94, fract(uv.y * 4.0));
            return (0.75 + 0.25 * noise) * (0.55 + 0.45 * gap) * (0.9 + 0.1 * cell);
        }
        #else
        float pattern(float id, vec2 uv)
        {
            // The wood's grain and the plaster's first noise are one noise, the boards', bricks' and tiles' hash one hash.
            float board = floor(uv.y * 4.0);
            vec2 brick = vec2(uv.x * 2.0 + (mod(board, 2.0) * 0.5), uv.y * 4.0);
            float noise = valueNoise(id < 2.5 ? vec2(uv.x * 1.5 + board * 7.0, uv.y * 40.0) : uv * 6.0);
            float cell = hash(id < 2.5 ? vec2(board, 3.0) : (id < 3.5 ? floor(brick) : floor(uv * 2.0)));
            if (id < 0.5) return 1.0;
            if (id < 1.5) return mod(floor(uv.x) + floor(uv.y), 2.0) < 0.5 ? 1.0 : 0.7;
            if (id < 2.5)
            {
                float gap = smoothstep(0.0, 0.06, fract(uv.y * 4.0)) * smoothstep(1.0, 0.94, fract(uv.y * 4.0));
                return (0.75 + 0.25 * noise) * (0.55 + 0.45 * gap) * (0.9 + 0.1 * cell);
            }
            if (id < 3.5)
            {
                vec2 f = fract(brick);
                float mortar = step(0.06, f.x) * step(0.1, f.y);
                return mortar * (0.8 + 0.2 * cell) + (1.0 - mortar) * 0.45;
            }
            if (id < 4.5) return 0.65 + 0.35 * noise * valueNoise(uv * 23.0 + 4.0) * 1.6;
            if (id < 5.5)
            {
                vec2 f = fract(uv * 2.0);
                return (step(0.04, f.x) * step(0.04, f.y)) * 0.25 + 0.7 + 0.05 * cell;
            }
            return mod(floor(uv.x * 4.0), 2.0) < 0.5 ? 1.0 : 0.75;
        }
        #endif

        // pos.w holds 1 / range squared: the light fades as (1 - d^2 / r^2)^2, with no square root.
        vec3 shade(vec4 pos, vec4 col, vec4 dir, vec3 n)
        {
            vec3 toLight = pos.xyz - fragPosition;
            float d2 = dot(toLight, toLight);
            vec3 l = toLight * inversesqrt(max(d2, 0.000001));
            float fall = max(1.0 - d2 * pos.w, 0.0);
        #if SPOTS
            float cone = dir.w > -1.5 ? clamp((dot(-l, dir.xyz) - dir.w) * 12.5, 0.0, 1.0) : 1.0;
            return col.rgb * (max(dot(n, l), 0.0) * fall * fall * cone);
        #else
            return col.rgb * (max(dot(n, l), 0.0) * fall * fall);
        #endif
        }

        void main()
        {
            vec4 base = fragColor * colDiffuse;
            float id = max(fragPattern.x, matPattern.x);
            float scale = fragPattern.x > 0.5 ? fragPattern.y : matPattern.y;
            vec3 n = normalize(fragNormal);
            vec3 a = abs(n);
            vec2 uv = (a.y > a.x && a.y > a.z) ? fragPosition.xz : (a.x > a.z ? fragPosition.zy : fragPosition.xy);
            base.rgb *= pattern(id, uv * scale);
            if (matUnlit > 0.5) { finalColor = vec4(base.rgb * brightness, base.a); return; }
            vec3 light = ambient;
        #if LIGHTS > 0
            light += shade(lightPos0, lightColor0, lightDir0, n);
        #endif
        #if LIGHTS > 1
            light += shade(lightPos1, lightColor1, lightDir1, n);
        #endif
        #if LIGHTS > 2
            light += shade(lightPos2, lightColor2, lightDir2, n);
        #endif
        #if LIGHTS > 3
            light += shade(lightPos3, lightColor3, lightDir3, n);
        #endif
            vec3 color = base.rgb * light + fragEmission + matEmission;
            float fog = clamp((length(fragPosition - viewPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog) * brightness, base.a);
        }
        """;
}
