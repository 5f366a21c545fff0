using System.Numerics;
using Brindor.Engine.Cameras;

namespace Brindor.Engine.Rendering;

/// <summary>The sun's view for the shadow map: a box around what the camera sees within the shadow distance.</summary>
internal static class ShadowFit
{
    /// <summary>Metres behind the seen part, towards the sun, in which objects still cast into it.</summary>
    public const float CasterReach = 60;

    public static Matrix4x4 WorldToClip(
        Camera camera,
        Vector3 sunDirection,
        float shadowDistance,
        int resolution
    )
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
        // Round the radius up, so the box keeps its size from frame to frame while the camera turns.
        radius = MathF.Ceiling(radius);

        var direction = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, direction, up);
        // Snap the centre to whole shadow-map texels in the sun's view, so shadow edges do not crawl as the camera moves.
        var texel = 2 * radius / resolution;
        var lightCenter = Vector3.Transform(center, view);
        lightCenter = new Vector3(
            MathF.Round(lightCenter.X / texel) * texel,
            MathF.Round(lightCenter.Y / texel) * texel,
            lightCenter.Z
        );
        var translate = Matrix4x4.CreateTranslation(
            -lightCenter.X,
            -lightCenter.Y,
            -(lightCenter.Z - radius - CasterReach)
        );
        var projection = Matrix4x4.CreateOrthographicLeftHanded(
            2 * radius,
            2 * radius,
            0,
            2 * radius + CasterReach
        );
        return view * translate * projection;
    }
}
