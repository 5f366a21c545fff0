using System.Reflection;

namespace Brindor.WindowTesting;

/// <summary>
/// A service the test does not drive: every call does nothing and answers its type's default, or an empty sequence.
/// </summary>
public class Inert : DispatchProxy
{
    public static T Of<T>()
        where T : class => Create<T, Inert>();

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        if (targetMethod is null)
            return null;
        // An out value must come back as its type's default too; a missing one cannot be copied out.
        var parameters = targetMethod.GetParameters();
        for (var i = 0; i < parameters.Length && args is not null; i++)
        {
            if (
                parameters[i].ParameterType is { IsByRef: true } byRef
                && byRef.GetElementType() is { IsValueType: true } element
                && args[i] is null
            )
                args[i] = Activator.CreateInstance(element);
        }
        return targetMethod.ReturnType switch
        {
            { IsValueType: true } type when type != typeof(void) => Activator.CreateInstance(type),
            var type when Empty(type) is { } empty => empty,
            _ => null,
        };
    }

    // A sequence it is asked for is empty, not missing: there is nothing in it, as in a world nobody runs.
    private static Array? Empty(Type type)
    {
        var element =
            type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericArguments() is [var only] ? only
            : null;
        if (element is null)
            return null;
        var empty = Array.CreateInstance(element, 0);
        return type.IsInstanceOfType(empty) ? empty : null;
    }
}
