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
    /// the sun and ambient light, which low-poly faces share anyway, the haze, which changes little across a face
    /// of ordinary size, and the material's glow, greying and darkening, which scale and add to the colour. So a
    /// pixel of land gets its colour, the sun's share a shadow may take away and, for a textured material, what the
    /// picture does not scale; it only looks the shadow and the picture up.
    /// </summary>
    public static string Vertex(LitFeatures features) =>
        Header(comparedShadows: false, features)
            .Append(Engine.Rendering.Shader.VertexInputs.AsSpan(VersionLine.Length))
            .Append(LitVertex)
            .Append(Haze)
            .Append(Greyed)
            .Append(VertexGreyed)
            .Append(LitVertexMain)
            .ToString();

    private const string VersionLine = "#version 330\n";

    private const string LitVertex = """
        uniform mat4 worldToClip;
        uniform mat4 shadowWorldToClip;
        uniform float shadowNormalOffset;
        uniform float shadowStrength;
        uniform float shadowBias;
        uniform vec4 baseColor;
        uniform mat4 channelTints;
        uniform vec3 cameraPosition;
        uniform vec3 towardsSun;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec4 cloudsTransform;
        uniform float cloudsTime;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform float brightness;
        uniform float desaturate;
        uniform vec4 glowColor;
        #ifdef CLOUDS
        uniform sampler2D cloudsTexture;
        #endif

        #ifdef WATER
        out vec4 fragColor;
        #else
        out vec4 fragLit;
        #ifdef ADDED_APART
        out vec3 fragAdded;
        #endif
        #if defined(SHADOWS) && !defined(UNLIT)
        out vec3 fragSun;
        #endif
        #endif
        #ifdef TEXTURED
        out vec2 fragUv;
        #endif
        #ifndef UNLIT
        #ifdef PIXEL_HAZE
        out vec3 fragView;
        #ifndef WATER
        out vec3 fragFog;
        #endif
        #endif
        #ifdef WATER
        out vec3 fragNormal;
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
            vec4 albedo = vec4((channelTints * (vertexColor * instanceTint)).rgb, instanceTint.a) * baseColor;
        #else
            vec4 albedo = vertexColor * instanceTint * baseColor;
        #endif
        #ifdef WATER
            fragColor = albedo;
        #endif
        #ifdef TEXTURED
            fragUv = vertexTexCoord;
        #endif
        #ifndef WATER
            // The looks scale the colour and add to it, so what they keep and add is worked out here.
            float kept = (1.0 - glowColor.a) * brightness;
            vec3 added = glowColor.rgb * (glowColor.a * brightness);
        #endif
        #ifdef UNLIT
            fragLit = vec4(surfaceGreyed(albedo.rgb * kept), albedo.a);
            handOver(greyed(added));
        #else
            vec3 normal = normalize(mat3(model) * vertexNormal);
            vec3 view = world.xyz - cameraPosition;
        #ifdef PIXEL_HAZE
            fragView = view;
        #endif
        #ifdef WATER
            fragNormal = normal;
        #else
            float direct = max(dot(normal, towardsSun), 0.0);
            vec3 ambient = normal.y >= 0.0
                ? mix(ambientEquator, ambientSky, normal.y)
                : mix(ambientEquator, ambientGround, -normal.y);
        #endif
        #ifdef SHADOWS
            // Looking the shadow up a little off the surface keeps slopes from shadowing themselves.
            vec4 shadow = shadowWorldToClip * vec4(world.xyz + normal * shadowNormalOffset, 1.0);
        #ifdef WATER
            fragShadow = vec3(shadow.xy * 0.5 + 0.5, shadow.z);
        #else
            fragShadow = vec3(shadow.xy * 0.5 + 0.5, shadow.z - shadowBias);
        #endif
        #endif
        #ifdef CLOUDS
            // The cloud shadow's patches are metres across, so one lookup a vertex, spread over the face, shows
            // the same shade as one a pixel.
            vec2 clouds = world.xz * cloudsTransform.z + cloudsTransform.xy * cloudsTime;
            float cloudLight = 1.0 - cloudsTransform.w * (1.0 - textureLod(cloudsTexture, clouds, 0.0).r);
        #ifdef WATER
            fragClouds = cloudLight;
        #else
            direct *= cloudLight;
        #endif
        #endif
        #ifndef WATER
            // Light, haze and looks are sums of what each pixel scales by the same amounts, so each vertex hands
            // over the lit colour, the sun's share that a shadow takes away, and what haze and glow add.
        #ifdef PIXEL_HAZE
            float clear = kept;
            fragFog = surfaceGreyed(fogColor.rgb * kept);
        #else
            float fog = haze(view);
            float clear = kept * (1.0 - fog);
            added += fogColor.rgb * (fog * kept);
        #endif
            vec3 sun = albedo.rgb * sunColor * (direct * clear);
            vec3 lit = albedo.rgb * ambient * clear;
        #ifdef SHADOWS
            fragSun = surfaceGreyed(sun * shadowStrength);
            lit += sun * (1.0 - shadowStrength);
        #else
            lit += sun;
        #endif
            fragLit = vec4(surfaceGreyed(lit), albedo.a);
            handOver(greyed(added));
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
            .Append(Greyed)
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
        // What glow and haze add is kept apart from the lit colour where a picture or the haze scales that colour
        // per pixel; elsewhere it is one value.
        var scaledPerPixel =
            features.HasFlag(LitFeatures.Textured)
            || (features.HasFlag(LitFeatures.PixelHaze) && !features.HasFlag(LitFeatures.Unlit));
        if (!features.HasFlag(LitFeatures.Water) && scaledPerPixel)
            header.Append("#define ADDED_APART\n");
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
        #ifdef WATER
        in vec4 fragColor;
        #else
        in vec4 fragLit;
        #ifdef ADDED_APART
        in vec3 fragAdded;
        #endif
        #if defined(SHADOWS) && !defined(UNLIT)
        in vec3 fragSun;
        #endif
        #endif
        #ifdef TEXTURED
        in vec2 fragUv;
        #endif
        #ifndef UNLIT
        #ifdef PIXEL_HAZE
        in vec3 fragView;
        #ifndef WATER
        in vec3 fragFog;
        #endif
        #endif
        #ifdef WATER
        in vec3 fragNormal;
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
        // The share of the sun a point gets, 0 to 1; outside the map everything is sunlit.
        #ifdef COMPARED_SHADOWS
        // The card tests the four nearest texels and, for soft shadows, blends them by where the point falls.
        float sunlight()
        {
        #ifdef WATER
            vec3 point = vec3(fragShadow.xy, fragShadow.z - shadowBias);
        #else
            vec3 point = fragShadow;
        #endif
            if (any(lessThan(point.xy, vec2(0.0))) || any(greaterThan(point.xy, vec2(1.0))) || fragShadow.z >= 1.0)
                return 1.0;
            return texture(shadowMap, point);
        }
        #else
        float lit(vec2 texel)
        {
        #ifdef WATER
            return fragShadow.z - shadowBias <= texture(shadowMap, texel).r ? 1.0 : 0.0;
        #else
            return fragShadow.z <= texture(shadowMap, texel).r ? 1.0 : 0.0;
        #endif
        }

        // Four depth tests a few texels apart, blended by where the point falls between them: a soft edge.
        // Hard shadows (shadowTaps.y of 0) take the one nearest test.
        float sunlight()
        {
            if (any(lessThan(fragShadow.xy, vec2(0.0))) || any(greaterThan(fragShadow.xy, vec2(1.0)))
                || fragShadow.z >= 1.0)
                return 1.0;
            if (shadowTaps.y < 0.5)
                return lit(fragShadow.xy);
            vec2 grid = fragShadow.xy / shadowTaps.x - 0.5;
            vec2 corner = floor(grid);
            vec2 blend = grid - corner;
            vec2 base = (corner + 0.5) * shadowTaps.x;
            vec2 step = vec2(shadowTaps.x, 0.0);
            float bottom = mix(lit(base), lit(base + step), blend.x);
            float top = mix(lit(base + step.yx), lit(base + step + step.yx), blend.x);
            return mix(bottom, top, blend.y);
        }
        #endif
        #endif

        #ifdef WATER
        // The material's looks over the lit colour: glow, then greying, then the world's darkening.
        vec3 look(vec3 colour)
        {
            return greyed(mix(colour, glowColor.rgb, glowColor.a)) * brightness;
        }
        #endif

        void main()
        {
        #ifdef WATER
            vec4 albedo = fragColor;
        #ifdef TEXTURED
            albedo *= texture(mainTexture, fragUv);
        #endif
            // Water keeps its light per pixel: its glints and mirroring follow the view across each face.
            vec3 normal = normalize(fragNormal);
            float direct = max(dot(normal, towardsSun), 0.0);
            vec3 ambient = normal.y >= 0.0
                ? mix(ambientEquator, ambientSky, normal.y)
                : mix(ambientEquator, ambientGround, -normal.y);
        #ifdef SHADOWS
            if (direct > 0.0)
                direct *= 1.0 - shadowStrength * (1.0 - sunlight());
        #endif
        #ifdef CLOUDS
            direct *= fragClouds;
        #endif
            vec3 colour = albedo.rgb * (ambient + sunColor * direct);
            float alpha = albedo.a;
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
            finalColor = vec4(look(mix(colour, fogColor.rgb, haze(fragView))), alpha);
        #else
            // All else takes what its vertices worked out, and scales it by the shadow and the picture.
            vec3 colour = fragLit.rgb;
            float alpha = fragLit.a;
        #if defined(SHADOWS) && !defined(UNLIT)
            colour += fragSun * sunlight();
        #endif
        #ifdef TEXTURED
            vec4 texel = texture(mainTexture, fragUv);
            colour *= texel.rgb;
            alpha *= texel.a;
        #endif
        #if defined(PIXEL_HAZE) && !defined(UNLIT)
            colour = mix(colour, fragFog, haze(fragView));
        #endif
        #ifdef TEXTURED
            colour = greyed(colour);
        #endif
        #ifdef ADDED_APART
            colour += fragAdded;
        #endif
            finalColor = vec4(colour, alpha);
        #endif
        }
        """;

    /// <summary>
    /// Greying, the same in both stages. It is linear in the colour, so what no texture scales is greyed per
    /// vertex, and a textured surface's picture is greyed per pixel.
    /// </summary>
    private const string Greyed = """

        vec3 greyed(vec3 colour)
        {
            return desaturate > 0.5 ? mix(vec3(dot(colour, vec3(0.299, 0.587, 0.114))), colour, 0.15) : colour;
        }

        """;

    private const string VertexGreyed = """
        #ifdef TEXTURED
        #define surfaceGreyed(colour) (colour)
        #else
        #define surfaceGreyed(colour) greyed(colour)
        #endif

        #ifdef ADDED_APART
        void handOver(vec3 added) { fragAdded = added; }
        #elif !defined(WATER)
        // What glow and haze add joins the lit colour where no picture or later haze comes between.
        void handOver(vec3 added) { fragLit.rgb += added; }
        #endif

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
