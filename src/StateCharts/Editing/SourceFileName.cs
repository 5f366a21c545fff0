namespace Brindor.StateCharts.Editing;

/// <summary>The bare file name of a compile-time source path, whichever separator the compiling machine used.</summary>
internal static class SourceFileName
{
    public static string? WithoutExtension(string? path)
    {
        if (path is null)
            return null;
        var name = path[(path.LastIndexOfAny(['/', '\\']) + 1)..];
        var dot = name.LastIndexOf('.');
        return dot > 0 ? name[..dot] : name;
    }
}
