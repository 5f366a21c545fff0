using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Drawing;
using Brindor.Game.UI.MeshEffects;

namespace Brindor.Content.Screens.Hud;

/// <summary>
/// The level-up's title as a banner: its letters arched over the star, sunlit gold at the top to deep amber at the
/// foot, over a dark copy set a little down and right as their shadow.
/// </summary>
internal static class LevelUpTitle
{
    // The bend keeps the letters their widths: one radian per radius of run along the arc.
    private const float ArchRadius = 520;
    private const float ArchAngleScale = 1 / ArchRadius;

    // Fine enough that every glyph bends along the arc instead of tilting whole.
    private const float TessellationSize = 8;
    private static readonly Vector3 ShadowOffset = new(4, -5, 0);
    private static readonly System.Drawing.Color ShadowColour = System.Drawing.Color.FromArgb(
        0x90,
        Theme.Theme.WoodDark
    );

    public static void Arch(SceneObject title)
    {
        ArgumentNullException.ThrowIfNull(title);
        var label = title.GetComponent<Label>()!;
        var shadow = SceneObject.Instantiate(label, title.Parent);
        shadow.SceneObject.Name = "TitleShadow";
        shadow.SceneObject.SiblingIndex = title.SiblingIndex;
        // The letters stand inside their shadow, so the shadow is drawn first and reads as part of the title.
        title.SetParent(shadow.SceneObject, worldPositionStays: false);
        var letters = title.GetRect();
        letters.Stretch();
        letters.SizeDelta = Vector2.Zero;
        letters.AnchoredPosition = Vector2.Zero;
        shadow.Color = ShadowColour;
        Bend(shadow.SceneObject);
        shadow.SceneObject.AddComponent<UiPositionOffset>().Offset = ShadowOffset;

        Bend(title);
        label.Color = System.Drawing.Color.White;
        var gold = title.AddComponent<UiGradient>();
        gold.Direction = UiGradientBase.EDirection.Vertical;
        gold.Gradient = new Gradient([
            new GradientColorKey(Rgb(Theme.Theme.GoldDark), 0),
            new GradientColorKey(Rgb(Theme.Theme.Gold), 0.55f),
            new GradientColorKey(Rgb(Theme.Theme.GoldLight), 1),
        ]);
    }

    private static void Bend(SceneObject text)
    {
        var tessellator = text.AddComponent<UiTessellator>();
        tessellator.TessellationSizeX = tessellator.TessellationSizeY = TessellationSize;
        var bend = text.AddComponent<UiVertexBending>();
        bend.Radius = ArchRadius;
        bend.AngleScale = new Vector2(ArchAngleScale);
    }

    private static Vector3 Rgb(System.Drawing.Color colour)
    {
        var v = UiColors.ToVector(colour);
        return new Vector3(v.X, v.Y, v.Z);
    }
}
