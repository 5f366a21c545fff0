using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;

namespace Brindor.Engine.Rendering;

/// <summary>
/// Which boxes cast a shadow that a camera can see: inside the sun's view, and with their shadow able to fall on
/// something in the camera's view. A shadow runs from its caster along the sun down to the lowest surface that
/// can take it, so a box swept that far that stays outside the view shades nothing the camera shows. The sun's
/// box around the view is far wider than that, most of all when the view is seen at a slant.
/// </summary>
internal readonly struct ShadowCasters
{
    // A sun this close to the horizon, or under it, throws shadows too long to bound: its whole view casts.
    private const float LowestSunDrop = 0.05f;

    private readonly Frustum _view;
    private readonly Frustum _sun;
    private readonly Vector3 _direction;
    private readonly float _floor;
    private readonly bool _bounded;

    /// <param name="view">What the camera sees.</param>
    /// <param name="sun">The shadow map's view; without one, nothing casts.</param>
    /// <param name="direction">The way the sunlight runs.</param>
    /// <param name="floor">No surface that takes a shadow lies lower than this.</param>
    public ShadowCasters(in Frustum view, in Frustum? sun, Vector3 direction, float floor)
    {
        _view = view;
        _sun = sun ?? default;
        _direction = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.Zero;
        _floor = floor;
        _bounded = sun is not null && -_direction.Y >= LowestSunDrop && float.IsFinite(floor);
    }

    /// <summary>Whether any part of the box may throw a shadow that the camera shows.</summary>
    public bool MayCast(in Bounds bounds)
    {
        if (!_sun.Intersects(bounds))
            return false;
        if (!_bounded)
            return true;
        if (bounds.Max.Y <= _floor)
            return _view.Intersects(bounds);
        // Every shadow of the box runs from it to where the sun takes its corners down to the floor: the box
        // and that flat patch hold them all between them.
        var min = bounds.Min;
        var max = bounds.Max;
        var slope = new Vector2(_direction.X, _direction.Z) / -_direction.Y;
        var fromLow = slope * (min.Y - _floor);
        var fromHigh = slope * (max.Y - _floor);
        var shift = (Min: Vector2.Min(fromLow, fromHigh), Max: Vector2.Max(fromLow, fromHigh));
        var patch = Bounds.FromMinMax(
            new Vector3(min.X + shift.Min.X, _floor, min.Z + shift.Min.Y),
            new Vector3(max.X + shift.Max.X, _floor, max.Z + shift.Max.Y)
        );
        return _view.IntersectsHull(bounds, patch);
    }
}
