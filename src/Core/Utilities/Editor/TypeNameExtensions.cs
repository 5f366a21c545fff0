namespace Brindor.Core.Utilities.Editor;

/// <summary>Type names as a reader writes them, for editing tools.</summary>
public static class TypeNameExtensions
{
    private const char GenericArityMark = '`';

    /// <summary>The type's name, with generic arguments in angle brackets: Dictionary&lt;String,List&lt;Int32&gt;&gt;.</summary>
    public static string GetFriendlyName(this Type type)
    {
        if (!type.IsGenericType)
            return type.Name;
        var name = type.Name;
        var mark = name.IndexOf(GenericArityMark, StringComparison.Ordinal);
        if (mark > 0)
            name = name[..mark];
        return $"{name}<{string.Join(",", type.GetGenericArguments().Select(GetFriendlyName))}>";
    }
}
