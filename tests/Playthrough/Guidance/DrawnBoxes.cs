using System.Numerics;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Playthrough.Guidance;

/// <summary>Where a world object shows on screen, and whether a marker rests on it.</summary>
internal static class DrawnBoxes
{
    /// <summary>The box, in screen pixels, that what the object draws covers.</summary>
    public static Rect ScreenBox(SceneObject entity, Engine.Cameras.Camera camera)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var boxes = entity
            .GetComponentsInChildren<MeshRenderer>()
            .Select(r => r.Bounds)
            .Concat(entity.GetComponentsInChildren<SkinnedMeshRenderer>().Select(r => r.Bounds));
        foreach (var box in boxes)
            for (var corner = 0; corner < 8; corner++)
            {
                var sign = new Vector3(
                    (corner & 1) == 0 ? -1 : 1,
                    (corner & 2) == 0 ? -1 : 1,
                    (corner & 4) == 0 ? -1 : 1
                );
                var seen = camera.WorldToScreenPoint(box.Center + sign * box.Extents);
                min = Vector2.Min(min, new Vector2(seen.X, seen.Y));
                max = Vector2.Max(max, new Vector2(seen.X, seen.Y));
            }
        return new Rect(min, max - min);
    }

    /// <summary>Whether the two boxes meet, or stand no more than <paramref name="gap"/> pixels apart.</summary>
    public static bool Touch(Rect a, Rect b, float gap) =>
        a.X <= b.XMax + gap && b.X <= a.XMax + gap && a.Y <= b.YMax + gap && b.Y <= a.YMax + gap;
}
