using Brindor.Engine.Rendering;

namespace Brindor.Content.Models.Water;

/// <summary>
/// The two pictures the water reads: the world mirrored in the sea, as one channel of lightness, and the world's
/// height seen from above. Both keep the brightest value, so they come out the same whatever order things draw in.
/// </summary>
public static class WaterShaders
{
    public const string ReflectionName = "Brindor/SimpleReflection";
    public const string HeightName = "Hidden/SceneHeight";

    /// <summary>Global height of the sea, in metres, about which the world is mirrored.</summary>
    public const string WaterLevelProperty = "_WaterLevel";

    private const string Inputs =
        Shader.VertexInputs
        + """
            uniform mat4 worldToClip;
            uniform float _WaterLevel;
            """;

    // Mirrored about the sea's level; what lies under the water is not mirrored.
    private const string ReflectionVertex =
        Inputs
        + """

            out float height;
            out vec3 normal;
            out vec4 colour;
            out vec2 uv;

            void main()
            {
                mat4 model = mat4(instanceRow0, instanceRow1, instanceRow2, instanceRow3);
                vec4 world = model * vec4(vertexPosition, 1.0);
                height = world.y - _WaterLevel;
                normal = mat3(model) * vertexNormal;
                colour = vertexColor * instanceTint;
                uv = vertexTexCoord;
                gl_Position = worldToClip * vec4(world.x, 2.0 * _WaterLevel - world.y, world.z, 1.0);
            }
            """;

    // 0 stays the sky; anything mirrored is at least 0.2, lighter where it is light and faces the sun.
    private const string ReflectionFragment = """
        #version 330
        in float height;
        in vec3 normal;
        in vec4 colour;
        in vec2 uv;
        uniform vec4 baseColor;
        uniform sampler2D mainTexture;
        uniform vec3 towardsSun;
        out vec4 finalColor;

        void main()
        {
            if (height < 0.0)
                discard;
            vec3 albedo = (colour * baseColor * texture(mainTexture, uv)).rgb;
            float sun = 0.55 + 0.45 * max(dot(normalize(normal), towardsSun), 0.0);
            float lightness = clamp(dot(albedo * sun, vec3(0.299, 0.587, 0.114)), 0.0, 1.0);
            finalColor = vec4(0.2 + 0.8 * lightness, 0.0, 0.0, 1.0);
        }
        """;

    private const string HeightVertex =
        Inputs
        + """

            void main()
            {
                mat4 model = mat4(instanceRow0, instanceRow1, instanceRow2, instanceRow3);
                gl_Position = worldToClip * (model * vec4(vertexPosition, 1.0));
            }
            """;

    // The camera looks down from the box's top to its floor: 1 is the top, 0 the floor.
    private const string HeightFragment = """
        #version 330
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(1.0 - gl_FragCoord.z, 0.0, 0.0, 1.0);
        }
        """;

    public static void Register()
    {
        Shader.Register(
            new Shader(
                ReflectionName,
                ReflectionVertex,
                ReflectionFragment,
                ShaderBlend.Max,
                WaterLevelProperty
            )
        );
        Shader.Register(new Shader(HeightName, HeightVertex, HeightFragment, ShaderBlend.Max));
    }
}
