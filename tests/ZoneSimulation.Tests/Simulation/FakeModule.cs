using System.Reflection;

namespace Brindor.ZoneSimulation.Tests.Simulation;

/// <summary>
/// Stands in for a rule module whose class is not written yet: records every call by name and arguments, answers
/// from set-up handlers and otherwise with the default of the result type.
/// </summary>
public class FakeModule : DispatchProxy
{
    private readonly Dictionary<string, Func<object?[], object?>> _answers = [];

    /// <summary>Shared by every fake of a test, so that calls on different modules keep their order.</summary>
    public List<string> Calls { get; private set; } = [];

    public static T Create<T>(List<string> calls)
        where T : class
    {
        var fake = Create<T, FakeModule>();
        ((FakeModule)(object)fake).Calls = calls;
        return fake;
    }

    public static FakeModule Of(object fake) => (FakeModule)fake;

    public FakeModule Answer(string method, Func<object?[], object?> answer)
    {
        _answers[method] = answer;
        return this;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(targetMethod);
        args ??= [];
        Calls.Add(targetMethod.Name + "(" + string.Join(", ", args) + ")");
        if (_answers.TryGetValue(targetMethod.Name, out var answer))
        {
            return answer(args);
        }
        var result = targetMethod.ReturnType;
        return result == typeof(void) || !result.IsValueType
            ? null
            : Activator.CreateInstance(result);
    }
}
