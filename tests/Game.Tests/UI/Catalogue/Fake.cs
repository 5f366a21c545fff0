using System.Reflection;

namespace Brindor.Game.Tests.UI.Catalogue;

/// <summary>
/// A stand-in for a wide read interface of the zone, answering only the members a test names ("get_Player" for
/// a property) and refusing every other.
/// </summary>
public class Fake : DispatchProxy
{
    private Dictionary<string, Func<object?[], object?>> _answers = [];

    public static T Of<T>(params (string Member, Func<object?[], object?> Answer)[] answers)
        where T : class
    {
        var fake = Create<T, Fake>();
        ((Fake)(object)fake)._answers = answers.ToDictionary(a => a.Member, a => a.Answer);
        return fake;
    }

    /// <summary>An answer that is always the same value.</summary>
    public static (string, Func<object?[], object?>) Returns(string member, object? value) =>
        (member, _ => value);

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
        targetMethod is not null && _answers.TryGetValue(targetMethod.Name, out var answer)
            ? answer(args ?? [])
            : throw new NotSupportedException($"The fake does not answer {targetMethod?.Name}");
}
