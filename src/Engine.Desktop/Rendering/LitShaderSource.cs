namespace Brindor.Engine.Desktop.Rendering;

/// <summary>
/// The GLSL of the lit and the shadow-depth shaders, kept cheap for software rasterisers: one sun, hemisphere
/// ambient, four shadow-map taps, drifting cloud shadow, linear haze, and water that mirrors the sky, the sun and the
/// world's mirrored picture, each compiled in only where a draw uses it, as is the texture lookup of a material that
/// has a picture. Matrices arrive transposed, so <c>m * v</c> maps as row vectors do.
/// Attribute locations are fixed here, so that one vertex array serves both programs; see <see cref="VertexLayout"/>.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// The lit vertex shader for the features a draw uses. What is the same across a triangle, or varies linearly
    /// over it, is worked out here once per vertex: the material's colour, the cloud shadow, and for all but water
    /// the sun and ambient light, which low-poly faces share anyway, and the haze, which changes little across a
    /// face of ordinary size.
    /// </summary>
    public static string Vertex(LitFeatures features) =>
        Header(comparedShadows: false, features)
            .Append(Engine.Rendering.Shader.VertexInputs.AsSpan(VersionLine.Length))
            .Append(LitVertex)
            .Append(Haze)
            .Append(LitVertexMain)
            .ToString();

    private const string VersionLine = "#version 330\n";

    private const string LitVertex = """
        uniform mat4 worldToClip;
        uniform mat4 shadowWorldToClip;
        uniform float shadowNormalOffset;
        uniform vec4 baseColor;
        uniform mat4 channelTints;
        uniform vec3 cameraPosition;
        uniform vec3 towardsSun;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec4 cloudsTransform;
        uniform float cloudsTime;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        #ifdef CLOUDS
        uniform sampler2D cloudsTexture;
        #endif

        out vec4 fragColor;
        #ifdef TEXTURED
        out vec2 fragUv;
        #endif
        #ifndef UNLIT
        #ifdef PIXEL_HAZE
        out vec3 fragView;
        #else
        out float fragHaze;
        #endif
        #ifdef WATER
        out vec3 fragNormal;
        #else
        out vec3 fragAmbient;
        out float fragDirect;
        #endif
        #ifdef SHADOWS
        out vec3 fragShadow;
        #endif
        #if defined(CLOUDS) && defined(WATER)
        out float fragClouds;
        #endif
        #endif

        """;

    private const string LitVertexMain = """
        void main()
        {
            mat4 model = mat4(instanceRow0, instanceRow1, instanceRow2, instanceRow3);
            vec4 world = model * vec4(vertexPosition, 1.0);
        #ifdef CHANNEL_TINT
            // Each vertex colour channel weighs one of four colours; the surface is opaque unless drawn faded.
            fragColor = vec4((channelTints * (vertexColor * instanceTint)).rgb, instanceTint.a) * baseColor;
        #else
            fragColor = vertexColor * instanceTint * baseColor;
        #endif
        #ifdef TEXTURED
            fragUv = vertexTexCoord;
        #endif
        #ifndef UNLIT
            vec3 normal = normalize(mat3(model) * vertexNormal);
            vec3 view = world.xyz - cameraPosition;
        #ifdef PIXEL_HAZE
            fragView = view;
        #else
            fragHaze = haze(view);
        #endif
        #ifdef WATER
            fragNormal = normal;
        #else
            fragDirect = max(dot(normal, towardsSun), 0.0);
            fragAmbient = normal.y >= 0.0
                ? mix(ambientEquator, ambientSky, normal.y)
                : mix(ambientEquator, ambientGround, -normal.y);
        #endif
        #ifdef SHADOWS
            // Looking the shadow up a little off the surface keeps slopes from shadowing themselves.
            vec4 shadow = shadowWorldToClip * vec4(world.xyz + normal * shadowNormalOffset, 1.0);
            fragShadow = vec3(shadow.xy * 0.5 + 0.5, shadow.z);
        #endif
        #ifdef CLOUDS
            // The cloud shadow's patches are metres across, so one lookup a vertex, spread over the face, shows
            // the same shade as one a pixel.
            vec2 clouds = world.xz * cloudsTransform.z + cloudsTransform.xy * cloudsTime;
            float cloudLight = 1.0 - cloudsTransform.w * (1.0 - textureLod(cloudsTexture, clouds, 0.0).r);
        #ifdef WATER
            fragClouds = cloudLight;
        #else
            fragDirect *= cloudLight;
        #endif
        #endif
        #endif
            gl_Position = worldToClip * world;
        }
        """;

    /// <summary>
    /// The lit fragment shader with only the features a draw uses, for a shadow map whose lookups compare depths or
    /// one that returns them: software rasterisers run both sides of a branch, so what is left out costs nothing.
    /// </summary>
    public static string Fragment(bool comparedShadows, LitFeatures features) =>
        Header(comparedShadows, features)
            .Append(LitFragment)
            .Append(Haze)
            .Append(LitFragmentMain)
            .ToString();

    private static System.Text.StringBuilder Header(bool comparedShadows, LitFeatures features)
    {
        var header = new System.Text.StringBuilder(VersionLine);
        // Water's view changes across each face, so its haze is always worked out per pixel.
        if (features.HasFlag(LitFeatures.Water))
            features |= LitFeatures.PixelHaze;
        if (comparedShadows)
            header.Append("#define COMPARED_SHADOWS\n");
        foreach (var (feature, name) in Defines)
        {
            if (features.HasFlag(feature))
                header.Append("#define ").Append(name).Append('\n');
        }
        return header;
    }

    private static readonly (LitFeatures Feature, string Name)[] Defines =
    [
        (LitFeatures.Unlit, "UNLIT"),
        (LitFeatures.Shadows, "SHADOWS"),
        (LitFeatures.Clouds, "CLOUDS"),
        (LitFeatures.Water, "WATER"),
        (LitFeatures.PixelHaze, "PIXEL_HAZE"),
        (LitFeatures.Reflection, "REFLECTION"),
        (LitFeatures.ChannelTint, "CHANNEL_TINT"),
        (LitFeatures.Textured, "TEXTURED"),
    ];

    private const string LitFragment = """
        in vec4 fragColor;
        #ifdef TEXTURED
        in vec2 fragUv;
        #endif
        #ifndef UNLIT
        #ifdef PIXEL_HAZE
        in vec3 fragView;
        #else
        in float fragHaze;
        #endif
        #ifdef WATER
        in vec3 fragNormal;
        #else
        in vec3 fragAmbient;
        in float fragDirect;
        #endif
        #ifdef SHADOWS
        in vec3 fragShadow;
        #endif
        #if defined(CLOUDS) && defined(WATER)
        in float fragClouds;
        #endif
        #endif

        uniform float brightness;
        uniform float desaturate;
        uniform vec4 glowColor;
        uniform sampler2D mainTexture;
        uniform vec3 towardsSun;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        #ifdef COMPARED_SHADOWS
        uniform sampler2DShadow shadowMap;
        #else
        uniform sampler2D shadowMap;
        #endif
        uniform float shadowStrength;
        uniform vec2 shadowTaps;
        uniform float shadowBias;
        uniform vec3 cameraPosition;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform sampler2D cloudsTexture;
        uniform vec4 cloudsTransform;
        uniform float cloudsTime;
        uniform vec3 waterColor;
        uniform vec3 reflectionSky;
        uniform vec3 sunReflectionColor;
        uniform vec3 sunReflectionDirection;
        uniform float reflectionOpacity;
        uniform sampler2D reflectionTexture;
        uniform vec3 reflectionPixels;

        out vec4 finalColor;
        """;

    private const string LitFragmentMain = """
        #ifdef SHADOWS
        #ifdef COMPARED_SHADOWS
        // The card tests the four nearest texels and, for soft shadows, blends them by where the point falls.
        float sunlight()
        {
            if (shadowStrength <= 0.0 || any(lessThan(fragShadow.xy, vec2(0.0)))
                || any(greaterThan(fragShadow.xy, vec2(1.0))) || fragShadow.z >= 1.0)
                return 1.0;
            return 1.0 - shadowStrength * (1.0 - texture(shadowMap, vec3(fragShadow.xy, fragShadow.z - shadowBias)));
        }
        #else
        float lit(vec2 texel)
        {
            return fragShadow.z - shadowBias <= texture(shadowMap, texel).r ? 1.0 : 0.0;
        }

        // Four depth tests a few texels apart, blended by where the point falls between them: a soft edge.
        // Hard shadows (shadowTaps.y of 0) take the one nearest test.
        float sunlight()
        {
            if (shadowStrength <= 0.0 || any(lessThan(fragShadow.xy, vec2(0.0)))
                || any(greaterThan(fragShadow.xy, vec2(1.0))) || fragShadow.z >= 1.0)
                return 1.0;
            if (shadowTaps.y < 0.5)
                return 1.0 - shadowStrength * (1.0 - lit(fragShadow.xy));
            vec2 grid = fragShadow.xy / shadowTaps.x - 0.5;
            vec2 corner = floor(grid);
            vec2 blend = grid - corner;
            vec2 base = (corner + 0.5) * shadowTaps.x;
            vec2 step = vec2(shadowTaps.x, 0.0);
            float bottom = mix(lit(base), lit(base + step), blend.x);
            float top = mix(lit(base + step.yx), lit(base + step + step.yx), blend.x);
            return 1.0 - shadowStrength * (1.0 - mix(bottom, top, blend.y));
        }
        #endif
        #endif

        // The material's looks over the lit colour: glow, then greying, then the world's darkening.
        vec3 look(vec3 colour)
        {
            colour = mix(colour, glowColor.rgb, glowColor.a);
            if (desaturate > 0.5)
                colour = mix(vec3(dot(colour, vec3(0.299, 0.587, 0.114))), colour, 0.15);
            return colour * brightness;
        }

        void main()
        {
            vec4 albedo = fragColor;
        #ifdef TEXTURED
            albedo *= texture(mainTexture, fragUv);
        #endif
        #ifdef UNLIT
            finalColor = vec4(look(albedo.rgb), albedo.a);
        #else
        #ifdef WATER
            // Water keeps its light per pixel: its glints and mirroring follow the view across each face.
            vec3 normal = normalize(fragNormal);
            float direct = max(dot(normal, towardsSun), 0.0);
            vec3 ambient = normal.y >= 0.0
                ? mix(ambientEquator, ambientSky, normal.y)
                : mix(ambientEquator, ambientGround, -normal.y);
        #else
            float direct = fragDirect;
            vec3 ambient = fragAmbient;
        #endif
        #ifdef SHADOWS
            if (direct > 0.0)
                direct *= sunlight();
        #endif
        #if defined(CLOUDS) && defined(WATER)
            direct *= fragClouds;
        #endif
            vec3 colour = albedo.rgb * (ambient + sunColor * direct);
            float alpha = albedo.a;
        #ifdef WATER
            colour *= waterColor;
            if (reflectionOpacity > 0.0)
            {
                // Water mirrors the sky more at a glancing view, and glints where it mirrors the sun.
                vec3 view = normalize(fragView);
                vec3 mirrored = reflect(view, normal);
                // Powers by squaring: a software rasteriser's pow is a log and an exp per pixel.
                float facing = 1.0 - max(dot(-view, normal), 0.0);
                float fresnel = facing * facing * facing;
                float glint = max(dot(mirrored, -sunReflectionDirection), 0.0);
                glint *= glint;
                glint *= glint;
                glint *= glint;
                glint *= glint;
                glint *= glint;
                glint *= glint;
                vec3 sky = reflectionSky;
                float mirror = fresnel;
        #ifdef REFLECTION
                // The mirrored island, wobbling a little with the ripples; it hides the sky and the sun behind it.
                // A triangle wave in place of a sine: the same wobble for a fraction of the maths.
                vec3 world = cameraPosition + fragView;
                vec2 phase = fract(vec2(world.z * 0.366 + cloudsTime * 0.27, world.x * 0.302 + cloudsTime * 0.207));
                vec2 ripple = 4.0 * abs(phase - 0.5) - 1.0;
                float seen = texture(reflectionTexture, gl_FragCoord.xy * reflectionPixels.yz + ripple * 0.003).r;
                float cover = smoothstep(0.0, 0.5, seen);
                float light = clamp((seen - 0.2) * 1.25, 0.0, 1.0);
                sky = mix(sky, waterColor * albedo.rgb * (0.35 + 0.9 * light), cover);
                mirror = max(mirror, cover * 0.5);
                glint *= 1.0 - cover;
        #endif
                colour = mix(colour, sky, mirror * reflectionOpacity);
                colour += sunReflectionColor * glint * reflectionOpacity;
                alpha = min(1.0, alpha + glint * reflectionOpacity);
            }
        #endif
        #ifdef PIXEL_HAZE
            float fog = haze(fragView);
        #else
            float fog = fragHaze;
        #endif
            finalColor = vec4(look(mix(colour, fogColor.rgb, fog)), alpha);
        #endif
        }
        """;

    /// <summary>
    /// Haze over distance, the same in both stages: worked out per pixel for water and faces wide enough for the
    /// haze to bend across them, per vertex for all else.
    /// </summary>
    private const string Haze = """

        // How much of the haze lies between the camera and a point this far from it.
        float haze(vec3 view)
        {
            return fogColor.a * clamp((length(view) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
        }

        """;

    public const string DepthVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 4) in vec4 instanceRow0;
        layout(location = 5) in vec4 instanceRow1;
        layout(location = 6) in vec4 instanceRow2;
        layout(location = 7) in vec4 instanceRow3;

        uniform mat4 worldToClip;

        void main()
        {
            mat4 model = mat4(instanceRow0, instanceRow1, instanceRow2, instanceRow3);
            gl_Position = worldToClip * (model * vec4(vertexPosition, 1.0));
        }
        """;

    public const string DepthFragment = """
        #version 330
        void main() { }
        """;
}
