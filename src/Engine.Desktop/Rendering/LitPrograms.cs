namespace Brindor.Engine.Desktop.Rendering;

/// <summary>
/// The lit shader's programs, one per combination of features, compiled the first time a draw asks for it. Each
/// program keeps its own uniforms, so a program is told a camera's frame once per list it draws.
/// </summary>
internal sealed class LitPrograms(bool comparedShadows) : IDisposable
{
    private readonly Dictionary<LitFeatures, ShaderProgram> _programs = [];
    private readonly Dictionary<ShaderProgram, int> _framed = [];

    /// <summary>The program for <paramref name="features"/>; throws when it does not compile.</summary>
    public ShaderProgram For(LitFeatures features)
    {
        if (!_programs.TryGetValue(features, out var program))
        {
            program = new ShaderProgram(
                $"lit ({features})",
                LitShaderSource.Vertex(features),
                LitShaderSource.Fragment(comparedShadows, features)
            );
            _programs[features] = program;
        }
        return program;
    }

    /// <summary>Whether the program still has to be told the frame of list <paramref name="list"/>; marks it told.</summary>
    public bool NeedsFrame(ShaderProgram program, int list)
    {
        if (_framed.TryGetValue(program, out var told) && told == list)
            return false;
        _framed[program] = list;
        return true;
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
            program.Dispose();
        _programs.Clear();
        _framed.Clear();
    }
}
