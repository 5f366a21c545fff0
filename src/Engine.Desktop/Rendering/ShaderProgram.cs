/*
 * Compiles a vertex and fragment source pair into one GPU program and sends it uniform values by
 * name. The setters write to whichever program is currently enabled, so Use must come before them,
 * and again after another program has been enabled. Each setter resolves its name through one
 * cache, filled on first use, so later frames skip the driver query.
 */
using System.Numerics;
using Raylib_cs;

namespace Brindor.Engine.Desktop.Rendering;

/// <summary>A compiled GLSL program with its uniform locations looked up once.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly Shader _shader;
    private readonly Dictionary<string, int> _uniforms = new(StringComparer.Ordinal);

    /// <summary>
    /// Throwing on the fallback means a finished instance owns its program, so Dispose does not
    /// unload the shared default one.
    /// </summary>
    public ShaderProgram(string name, string vertex, string fragment)
    {
        _shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // The window library falls back to its own default shader when compiling fails.
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException(
                $"The {name} shader did not compile; the window library's log says why."
            );
        Name = name;
    }

    public string Name { get; }

    public uint Id => _shader.Id;

    public void Use() => Rlgl.EnableShader(_shader.Id);

    /// <summary>
    /// The parameter lives on the stack, so its address needs no pinning; the final 1 sends one
    /// value, not an array.
    /// </summary>
    public unsafe void Set(string uniform, float value) =>
        Rlgl.SetUniform(Location(uniform), &value, (int)ShaderUniformDataType.Float, 1);

    public unsafe void Set(string uniform, int value) =>
        Rlgl.SetUniform(Location(uniform), &value, (int)ShaderUniformDataType.Int, 1);

    public unsafe void Set(string uniform, Vector2 value) =>
        Rlgl.SetUniform(Location(uniform), &value, (int)ShaderUniformDataType.Vec2, 1);

    public unsafe void Set(string uniform, Vector3 value) =>
        Rlgl.SetUniform(Location(uniform), &value, (int)ShaderUniformDataType.Vec3, 1);

    public unsafe void Set(string uniform, Vector4 value) =>
        Rlgl.SetUniform(Location(uniform), &value, (int)ShaderUniformDataType.Vec4, 1);

    /// <summary>Takes a row-vector matrix and hands the shader its transpose, which GLSL applies as <c>m * v</c>.</summary>
    public void Set(string uniform, Matrix4x4 value) =>
        Rlgl.SetUniformMatrix(Location(uniform), Matrix4x4.Transpose(value));

    public void Dispose() => Raylib.UnloadShader(_shader);

    private int Location(string uniform)
    {
        if (!_uniforms.TryGetValue(uniform, out var location))
        {
            // A name the program lacks, or that the compiler dropped as unused, gives -1; that is
            // cached too, and OpenGL silently ignores writes to it.
            location = Raylib.GetShaderLocation(_shader, uniform);
            _uniforms[uniform] = location;
        }
        return location;
    }
}
