namespace Brindor.Engine.BehaviourTrees;

/// <summary>How a condition compares two values.</summary>
public enum CompareMethod
{
    EqualTo = 0,
    GreaterThan = 1,
    LessThan = 2,
    GreaterOrEqualTo = 3,
    LessOrEqualTo = 4,
}

/// <summary>The texts by which tree views show comparisons.</summary>
public static class CompareMethods
{
    public static string Text(this CompareMethod method) =>
        method switch
        {
            CompareMethod.EqualTo => "==",
            CompareMethod.GreaterThan => ">",
            CompareMethod.LessThan => "<",
            CompareMethod.GreaterOrEqualTo => ">=",
            CompareMethod.LessOrEqualTo => "<=",
            _ => method.ToString(),
        };
}
