using System.Reflection;

namespace Brindor.WindowTesting;

/// <summary>A service the test does not drive: every call does nothing and answers its type's default.</summary>
public class Inert : DispatchProxy
{
    public static T Of<T>()
        where T : class => Create<T, Inert>();

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
        targetMethod?.ReturnType is { IsValueType: true } type && type != typeof(void)
            ? Activator.CreateInstance(type)
            : null;
}
