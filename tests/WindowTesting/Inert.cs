using System.Reflection;

namespace Brindor.WindowTesting;

/// <summary>A service the test does not drive: every call does nothing and answers its type's default.</summary>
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
        return targetMethod.ReturnType is { IsValueType: true } type && type != typeof(void)
            ? Activator.CreateInstance(type)
            : null;
    }
}
