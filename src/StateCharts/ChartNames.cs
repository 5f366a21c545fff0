using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brindor.StateCharts;

/// <summary>Names a chart after the class whose code builds it.</summary>
internal static class ChartNames
{
    /// <summary>
    /// The class of the object the building callback is bound to. A lambda or local function is named after the
    /// class it is written in, a static method after its declaring class.
    /// </summary>
    public static string Of(Delegate buildingCallback)
    {
        var type = buildingCallback.Target?.GetType() ?? buildingCallback.Method.DeclaringType;
        while (type is not null && IsCompilerGenerated(type) && type.DeclaringType is not null)
            type = type.DeclaringType;
        return type is null ? nameof(StateChart) : SimpleName(type);
    }

    private static bool IsCompilerGenerated(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)
        || type.Name.StartsWith('<');

    private static string SimpleName(MemberInfo type)
    {
        var name = type.Name;
        var arity = name.IndexOf('`', StringComparison.Ordinal);
        return arity < 0 ? name : name[..arity];
    }
}
