/*
 * Holds the GLSL sources and builds programs from them on demand. For looks up the exact
 * combination of features, and on a miss Compile turns the flags into #define lines that switch
 * parts of the shared surface sources on. The full-screen passes pair CoverVertex with a fragment
 * source each and are built when first read. Uniforms are set by name from ViewPass, ShadowMap and
 * WorldRenderer, so a rename here must be made there too. ShaderProgram puts the #version line in
 * front, so no source may carry its own.
 */
namespace Vantor.Engine.World;

/// <summary>What a surface's program has to do; each choice is compiled when it is first needed.</summary>
[Flags]
enum ShaderFeatures
{
    /// <summary>
    /// Each member's name becomes a #define, so it must match the #ifdef in the sources. Values are
    /// single bits: Textured with Fogged is 17.
    /// </summary>
    None = 0,
    Textured = 1,
    Cutout = 2,
    Jointed = 4,
    Shadowed = 8,
    Fogged = 16,
    Silhouette = 32,
}

/// <summary>The world's shaders. Light is worked out for each vertex, as a software renderer pays for every pixel.</summary>
static class Shaders
{
    /// <summary>
    /// A normal pointing up takes upperLight, one pointing down lowerLight, a level one half of
    /// each. Sunlight wraps past the edge: full at a dot of 1, 0.2 at 0, none from -0.25 down. Fog
    /// from 20 to 60 gives vFog 0.5 at depth 40, as fogRange.y is one over the span.
    /// </summary>
    const string SurfaceVertex = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec2 uv;
        layout(location = 3) in vec4 color;
        layout(location = 4) in float bone;
        uniform mat4 viewProjection, shadowMatrix, poses[Poses];
        uniform vec4 tint, surface, toSun, sunlight, upperLight, lowerLight, rimLight, ahead, fogRange;
        out vec4 vColor;
        out vec2 vUv, vShadow;
        out float vFog;
        void main() {
        #ifdef Jointed
            mat4 pose = poses[int(bone)];
        #else
            mat4 pose = poses[0];
        #endif
            vec4 world = vec4(mat4x3(pose) * vec4(position, 1.0), 1.0);
            gl_Position = viewProjection * world;
            vec3 facing = normalize(mat3(pose) * normal);
            vec3 light = mix(lowerLight.rgb, upperLight.rgb, facing.y * 0.5 + 0.5)
                + sunlight.rgb * max(dot(facing, toSun.xyz) * 0.8 + 0.2, 0.0);
            vec4 own = color * tint;
            float rim = 1.0 - abs(dot(facing, ahead.xyz));
            vColor = vec4((surface.z > 0.0 ? own.rgb * light + rimLight.rgb * rim * rim : own.rgb) * own.a, own.a);
            vUv = uv + surface.xy;
            vShadow = (shadowMatrix * world).xy;
            vFog = (gl_Position.w - fogRange.x) * fogRange.y;
        }
        """;

    /// <summary>
    /// Colour arrives multiplied by alpha, so fog is scaled by c.a too, or it would fill the clear
    /// parts. Silhouette comes last to overwrite all before it with white.
    /// </summary>
    const string SurfaceFragment = """
        uniform sampler2D picture, shadows;
        uniform vec4 shade, fog;
        in vec4 vColor;
        in vec2 vUv, vShadow;
        in float vFog;
        out vec4 result;
        void main() {
            vec4 c = vColor;
        #ifdef Textured
            c *= texture(picture, vUv);
        #endif
        #ifdef Cutout
            if (c.a < 0.3) discard;
        #endif
        #ifdef Shadowed
            c.rgb *= 1.0 - shade.rgb * textureLod(shadows, vShadow, 0.0).r;
        #endif
        #ifdef Fogged
            c.rgb = mix(c.rgb, fog.rgb * c.a, clamp(vFog, 0.0, 1.0));
        #endif
        #ifdef Silhouette
            c = vec4(1.0);
        #endif
            result = c;
        }
        """;

    /// <summary>
    /// Needs no vertex data: ids 0, 1 and 2 land on (-1,-1), (3,-1) and (-1,3), one triangle that
    /// covers the viewport, where at runs from 0 to 1.
    /// </summary>
    const string CoverVertex = """
        out vec2 at;
        void main() {
            at = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
            gl_Position = vec4(at * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// With a reach of 0 the four taps meet in one point and only the rim fades: full up to 0.4275
    /// from the middle, nothing from 0.49.
    /// </summary>
    const string SoftenFragment = """
        uniform sampler2D picture;
        uniform vec4 reach;
        in vec2 at;
        out vec4 result;
        float tap(float x, float y) { return textureLod(picture, at + reach.xy * vec2(x, y), 0.0).r; }
        void main() {
            vec2 inside = clamp((0.49 - abs(at - 0.5)) * 16.0, 0.0, 1.0);
            result = vec4((tap(1.0, 0.4) + tap(-0.4, 1.0) + tap(-1.0, -0.4) + tap(0.4, -1.0)) * 0.25 * inside.x * inside.y);
        }
        """;

    // Where the picture steps both ways, an edge runs askew: blend with the neighbours along it.
    const string SmoothFragment = """
        uniform sampler2D picture;
        uniform vec4 texel;
        in vec2 at;
        out vec4 result;
        vec4 tap(vec2 offset) { return textureLod(picture, at + offset * texel.xy, 0.0); }
        void main() {
            float a = tap(vec2(-0.5, -0.5)).g, b = tap(vec2(0.5, -0.5)).g, c = tap(vec2(-0.5, 0.5)).g, d = tap(vec2(0.5, 0.5)).g;
            vec2 along = vec2(a + b - c - d, b + d - a - c);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.08), -1.5, 1.5) * 0.4;
            result = (tap(along) + tap(-along)) * 0.5;
        }
        """;

    /// <summary>
    /// The phase in texel.w is haze.Y in whole turns, and 7 and 5 are whole numbers, so the waver
    /// repeats without a jump each time haze.Y grows by 1.
    /// </summary>
    const string HazeFragment = """
        uniform sampler2D picture;
        uniform vec4 texel;
        in vec2 at;
        out vec4 result;
        void main() {
            vec2 waver = sin(at.yx * 37.0 + texel.w * 7.0) * cos(at * 23.0 - texel.w * 5.0);
            result = textureLod(picture, at + waver * texel.z, 0.0);
        }
        """;

    static readonly Dictionary<ShaderFeatures, ShaderProgram> surfaces = [];

    /// <summary>Blurs a shadow map and fades its rim.</summary>
    public static ShaderProgram Soften => field ??= new(CoverVertex, SoftenFragment);

    public static ShaderProgram Haze => field ??= new(CoverVertex, HazeFragment);

    public static ShaderProgram SmoothEdges => field ??= new(CoverVertex, SmoothFragment);

    /// <summary>
    /// A failed build throws before the entry is stored, so the next call tries again.
    /// </summary>
    public static ShaderProgram For(ShaderFeatures features) =>
        surfaces.TryGetValue(features, out var program) ? program : surfaces[features] = Compile(features);

    static ShaderProgram Compile(ShaderFeatures features)
    {
        // HasFlag(None) is true for any value, so None is defined as well; neither source tests
        // it.
        var defines = Enum.GetValues<ShaderFeatures>()
            .Where(feature => features.HasFlag(feature))
            .Select(feature => $"#define {feature}\n");
        // GLSL needs the array's length at compile time; without joints only poses[0] is read.
        int poses = features.HasFlag(ShaderFeatures.Jointed) ? Rig.MostBones : 1;
        return new(SurfaceVertex, SurfaceFragment, $"#define Poses {poses}\n{string.Concat(defines)}");
    }
}
