using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Guidance.Highlight;

namespace Brindor.Content.Stages;

/// <summary>
/// The footprints that walk ahead of the player's character to what the guidance leads to: a row of pale soles,
/// left and right, reused in turn so the trail fades behind its head.
/// </summary>
internal static class GuidanceFootprints
{
    /// <summary>Feet a side: the trail is twice this long, about four metres at the walking speed.</summary>
    private const int FeetPerSide = 7;

    /// <summary>Metres a second the trail walks: a little faster than the character, so it leads.</summary>
    private const float Speed = 2.4f;

    /// <summary>Metres between the left and the right sole's middles, and each sole's toe-out in degrees.</summary>
    private const float Stride = 0.26f;
    private const float ToeOut = 8;

    public static GuidedPathMarker Build(SceneObject parent)
    {
        var guide = new SceneObject("Guided footprints", parent).AddComponent<GuidedPathMarker>();
        var trail = new SceneObject("Footprints", guide.SceneObject);
        var marker = trail.AddComponent<PathMarkerView>();
        marker.Speed = Speed;
        var materials = new ModelMaterials();
        var left = Sole("Left sole", mirrored: true);
        var right = Sole("Right sole", mirrored: false);
        for (var i = 0; i < FeetPerSide; i++)
        {
            marker.LeftFoots.Add(Foot(materials, trail, left, -Stride / 2, ToeOut, i));
            marker.RightFoots.Add(Foot(materials, trail, right, Stride / 2, -ToeOut, i));
        }
        guide.Marker = marker;
        trail.SetActive(false);
        return guide;
    }

    // The offset and turn of the first foot of a side are what every foot of that side is set down with.
    private static Transform Foot(
        ModelMaterials materials,
        SceneObject trail,
        Mesh sole,
        float side,
        float toeOut,
        int index
    )
    {
        var foot = new SceneObject($"{sole.Name} {index}", trail);
        materials.Show(foot, sole, castShadows: false);
        foot.Transform.LocalPosition = new Vector3(side, 0, 0);
        foot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            toeOut * MathF.PI / 180
        );
        return foot.Transform;
    }

    // A ball and a heel, flat on the ground, the ball turned a little to the outside; large enough to read from the
    // camera's height.
    private static Mesh Sole(string name, bool mirrored)
    {
        var outside = mirrored ? -1 : 1;
        return new ModelKit(seed: mirrored ? 3 : 4, crookedness: 0.02f)
            .Block(
                new Vector3(0.015f * outside, 0.01f, 0.07f),
                new Vector3(0.13f, 0.02f, 0.17f),
                Palette.Plaster,
                0.03f
            )
            .Block(
                new Vector3(0, 0.01f, -0.1f),
                new Vector3(0.1f, 0.02f, 0.09f),
                Palette.Plaster,
                0.03f
            )
            .Build(name);
    }
}
