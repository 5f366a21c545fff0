using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;

namespace Brindor.Engine.Rendering;

/// <summary>A sphere a <see cref="CullingGroup"/> watches, in world space.</summary>
public record struct BoundingSphere(Vector3 Position, float Radius);

/// <summary>A sphere of a <see cref="CullingGroup"/> came into or went out of its camera's view.</summary>
public readonly record struct CullingGroupEvent(int Index, bool IsVisible, bool WasVisible)
{
    public bool HasBecomeVisible => IsVisible && !WasVisible;

    public bool HasBecomeInvisible => !IsVisible && WasVisible;
}

/// <summary>
/// Tells which of a caller's bounding spheres its target camera sees, once a frame, and reports the spheres that
/// came into or went out of view. The group reads the caller's array each frame, so moving a sphere is writing it.
/// Spheres start out unseen; dispose the group to stop it.
/// </summary>
public sealed class CullingGroup : IDisposable
{
    private static State Current => EngineContext.Current.Get<State>();

    private static List<CullingGroup> Groups => Current.Groups;

    private BoundingSphere[] _spheres = [];
    private int _count;
    private bool[] _visible = [];
    private bool _disposed;

    public CullingGroup()
    {
        Groups.Add(this);
    }

    public Camera? TargetCamera { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>Called once per sphere that changed, in index order, after each frame's test.</summary>
    public Action<CullingGroupEvent>? StateChanged { get; set; }

    public int Count => _count;

    internal static IReadOnlyList<CullingGroup> All => Groups;

    public void SetBoundingSpheres(BoundingSphere[] spheres)
    {
        ArgumentNullException.ThrowIfNull(spheres);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _spheres = spheres;
        _count = spheres.Length;
        Array.Resize(ref _visible, spheres.Length);
    }

    /// <summary>Watches only the first <paramref name="count"/> spheres of the array.</summary>
    public void SetBoundingSphereCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, _spheres.Length);
        for (var i = count; i < _count; i++)
            _visible[i] = false;
        _count = count;
    }

    public bool IsVisible(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        return _visible[index];
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Groups.Remove(this);
    }

    internal void Evaluate()
    {
        if (_disposed || !Enabled || TargetCamera is not { IsActiveAndEnabled: true } camera)
            return;
        var frustum = camera.Frustum;
        for (var i = 0; i < _count; i++)
        {
            var sphere = _spheres[i];
            var visible = frustum.Intersects(sphere.Position, sphere.Radius);
            if (visible == _visible[i])
                continue;
            _visible[i] = visible;
            if (StateChanged is { } changed)
            {
                try
                {
                    changed(new CullingGroupEvent(i, visible, !visible));
                }
                catch (Exception exception)
                {
                    EngineLog.LogException(exception, this);
                }
            }
        }
    }

    private sealed class State
    {
        public List<CullingGroup> Groups { get; } = [];
    }
}
