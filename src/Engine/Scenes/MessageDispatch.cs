/*
 * Calls a component's method by name through reflection. TrySend walks the candidates that Find
 * gathers, cached by component type and name, and invokes the first that can take the argument. An
 * exception thrown by that method is logged, and the message still counts as received.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Brindor.Engine.Diagnostics;

namespace Brindor.Engine.Scenes;

/// <summary>Finds and calls methods by name, as animation events and native bridges name them.</summary>
internal static class MessageDispatch
{
    private const BindingFlags Instance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Empty results are kept too, so a name the type lacks is not searched for on each send.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    public static bool TrySend(Component component, string methodName, object? argument)
    {
        foreach (var method in Cache.GetOrAdd((component.GetType(), methodName), Find))
        {
            var parameters = method.GetParameters();
            object?[] args;
            // A parameterless method takes any message and drops the argument. With Hit(int) and
            // Hit(), sending 5 calls Hit(int), while sending a string falls through to Hit().
            if (parameters.Length == 0)
                args = [];
            else if (Accepts(parameters[0].ParameterType, argument))
                args = [argument];
            else
                continue;
            try
            {
                method.Invoke(component, args);
            }
            catch (TargetInvocationException exception)
            {
                EngineLog.LogException(exception.InnerException ?? exception, component);
            }
            return true;
        }
        return false;
    }

    private static MethodInfo[] Find((Type Type, string Name) key)
    {
        var found = new List<MethodInfo>();
        // Walks the base types one by one because reflection on a derived type leaves out the
        // private methods of its bases. The later sort is stable, so among equal parameter counts
        // the most derived method stays first.
        for (var type = key.Type; type is not null && type != typeof(object); type = type.BaseType)
        {
            found.AddRange(
                type.GetMethods(Instance | BindingFlags.DeclaredOnly)
                    .Where(m =>
                        m.Name == key.Name
                        && m.GetParameters().Length <= 1
                        && !m.IsGenericMethodDefinition
                    )
            );
        }
        // Prefer a method that takes the argument over one that ignores it.
        return [.. found.OrderByDescending(m => m.GetParameters().Length)];
    }

    /// <summary>
    /// Null fits reference types and nullable value types only. Nothing is converted: a boxed int
    /// does not fit a float parameter.
    /// </summary>
    private static bool Accepts(Type parameterType, object? argument) =>
        argument is null
            ? !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) is not null
            : parameterType.IsInstanceOfType(argument);
}
