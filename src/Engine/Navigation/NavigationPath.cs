using System.Numerics;

namespace Brindor.Engine.Navigation;

/// <summary>A walk over the navigation surface as straight legs between corners; the first corner is the start.</summary>
public sealed class NavigationPath
{
    private readonly List<Vector3> _corners = [];

    public NavigationPathStatus Status { get; internal set; } = NavigationPathStatus.Invalid;

    public IReadOnlyList<Vector3> Corners => _corners;

    public int CornerCount => _corners.Count;

    /// <summary>Copies up to <paramref name="results"/>.Length corners and answers how many.</summary>
    public int GetCorners(Vector3[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var count = Math.Min(results.Length, _corners.Count);
        _corners.CopyTo(0, results, 0, count);
        return count;
    }

    /// <summary>Forgets the corners; the path becomes invalid.</summary>
    public void ClearCorners()
    {
        _corners.Clear();
        Status = NavigationPathStatus.Invalid;
    }

    internal List<Vector3> Edit() => _corners;

    internal void CopyFrom(NavigationPath other)
    {
        _corners.Clear();
        _corners.AddRange(other._corners);
        Status = other.Status;
    }
}
