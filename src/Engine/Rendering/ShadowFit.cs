using System.Numerics;
using Brindor.Engine.Cameras;

namespace Brindor.Engine.Rendering;

/// <summary>
/// One camera's sun view for the shadow map: a box around what the camera sees within the shadow distance. The box
/// is fitted with room to spare and kept while what is seen stays inside it, so a view that moves or zooms draws
/// its shadow map again every few metres rather than every frame; a software renderer pays milliseconds for each.
/// </summary>
internal sealed class ShadowFit
{
    /// <summary>Metres behind the seen part, towards the sun, in which objects still cast into it.</summary>
    private const float CasterReach = 60;

    /// <summary>
    /// How much wider than the seen part a box is fitted: the room the view may move in before the box moves. It
    /// makes each shadow texel as much coarser.
    /// </summary>
    private const float Room = 0.1f;

    /// <summary>A box this much wider than needed, as after zooming in, is fitted again for sharper shadows.</summary>
    private const float MostRoom = 2 * Room;

    private Vector3 _direction;
    private int _resolution;
    private Vector3 _lightCenter;
    private float _radius;
    private Matrix4x4 _worldToClip;

    public Matrix4x4 WorldToClip(
        Camera camera,
        Vector3 sunDirection,
        float shadowDistance,
        int resolution
    )
    {
        var (center, radius) = Seen(camera, shadowDistance);
        var direction = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, direction, up);
        var lightCenter = Vector3.Transform(center, view);
        if (
            direction == _direction
            && resolution == _resolution
            && Vector3.Distance(lightCenter, _lightCenter) + radius <= _radius
            && _radius <= MathF.Ceiling(radius * (1 + MostRoom))
        )
            return _worldToClip;

        // Whole metres, so the box keeps its size while the view turns in place.
        _radius = MathF.Ceiling(radius * (1 + Room));
        // The centre on whole shadow-map texels in the sun's view, so shadow edges do not crawl when the box moves.
        var texel = 2 * _radius / resolution;
        _lightCenter = new Vector3(
            MathF.Round(lightCenter.X / texel) * texel,
            MathF.Round(lightCenter.Y / texel) * texel,
            lightCenter.Z
        );
        _direction = direction;
        _resolution = resolution;
        var translate = Matrix4x4.CreateTranslation(
            -_lightCenter.X,
            -_lightCenter.Y,
            -(_lightCenter.Z - _radius - CasterReach)
        );
        var projection = Matrix4x4.CreateOrthographicLeftHanded(
            2 * _radius,
            2 * _radius,
            0,
            2 * _radius + CasterReach
        );
        _worldToClip = view * translate * projection;
        return _worldToClip;
    }

    /// <summary>The sphere around the part of the view within the shadow distance.</summary>
    private static (Vector3 Center, float Radius) Seen(Camera camera, float shadowDistance)
    {
        var far = MathF.Min(camera.FarClipPlane, camera.NearClipPlane + shadowDistance);
        Span<Vector3> corners = stackalloc Vector3[8];
        var at = 0;
        foreach (var depth in (ReadOnlySpan<float>)[camera.NearClipPlane, far])
        {
            for (var y = 0; y <= 1; y++)
            {
                for (var x = 0; x <= 1; x++)
                    corners[at++] = camera.ViewportToWorldPoint(new Vector3(x, y, depth));
            }
        }
        var center = Vector3.Zero;
        foreach (var corner in corners)
            center += corner;
        center /= corners.Length;
        var radius = 0f;
        foreach (var corner in corners)
            radius = MathF.Max(radius, Vector3.Distance(center, corner));
        return (center, radius);
    }
}
