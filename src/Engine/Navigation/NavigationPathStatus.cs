namespace Brindor.Engine.Navigation;

/// <summary>How far a path gets.</summary>
public enum NavigationPathStatus
{
    /// <summary>It reaches the target.</summary>
    Complete = 0,

    /// <summary>The target cannot be reached; the path ends as near to it as the surface allows.</summary>
    Partial = 1,

    /// <summary>There is no path, as when the start is not on the surface.</summary>
    Invalid = 2,
}
