using Brindor.Engine.Hosting;

namespace Brindor.Engine.Rendering;

/// <summary>How a shader's pixels join what the picture holds already.</summary>
public enum ShaderBlend
{
    /// <summary>The new pixel replaces the old.</summary>
    Replace,

    /// <summary>Each channel keeps the larger value, so the drawing order does not matter.</summary>
    Max,
}

/// <summary>
/// A GLSL program that content provides by name, for cameras to draw with in place of their materials' own. It
/// is handed the lit shader's vertex inputs and frame values: <c>vertexPosition</c> (location 0),
/// <c>vertexTexCoord</c> (1), <c>vertexNormal</c> (2), <c>vertexColor</c> (3), the instance's pose
/// <c>instanceRow0..3</c> (4 to 7) and tint <c>instanceTint</c> (8); the uniforms <c>worldToClip</c>,
/// <c>cameraPosition</c>, <c>towardsSun</c>, <c>baseColor</c> and <c>mainTexture</c>, and the global floats it
/// names.
/// </summary>
public sealed class Shader
{
    /// <summary>The GLSL version and vertex inputs every program of the drawing layer starts with.</summary>
    public const string VertexInputs = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 4) in vec4 instanceRow0;
        layout(location = 5) in vec4 instanceRow1;
        layout(location = 6) in vec4 instanceRow2;
        layout(location = 7) in vec4 instanceRow3;
        layout(location = 8) in vec4 instanceTint;

        """;

    private static State Current => EngineContext.Current.Get<State>();

    private static Dictionary<string, Shader> Known => Current.Known;

    public Shader(
        string name,
        string vertexSource,
        string fragmentSource,
        ShaderBlend blend = ShaderBlend.Replace,
        params string[] globalFloats
    )
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(vertexSource);
        ArgumentException.ThrowIfNullOrEmpty(fragmentSource);
        Name = name;
        VertexSource = vertexSource;
        FragmentSource = fragmentSource;
        Blend = blend;
        GlobalFloats = [.. globalFloats];
    }

    public string Name { get; }

    public string VertexSource { get; }

    public string FragmentSource { get; }

    public ShaderBlend Blend { get; }

    /// <summary>Global floats handed to the program as uniforms of the same names.</summary>
    public IReadOnlyList<string> GlobalFloats { get; }

    /// <summary>Makes the shader findable by its name; a later one of the same name takes its place.</summary>
    public static void Register(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        Known[shader.Name] = shader;
    }

    /// <summary>The shader of that name, or null when content provides none.</summary>
    public static Shader? Find(string name) => Known.GetValueOrDefault(name);

    private sealed class State
    {
        public Dictionary<string, Shader> Known { get; } = new(StringComparer.Ordinal);
    }
}
