using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Skills;

/// <summary>A connector from a skill to one that depends on it, made of whole tiles of its sprite.</summary>
public sealed class SkillTreeEdge : Component
{
    private const float DegreesPerRadian = 57.29578f;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public Image? Image { get; set; }

    /// <summary>The part of the distance between two nodes that their icons cover.</summary>
    public float NodeIconDiameter { get; set; }

    public Sprite? UnlockedImage { get; set; }

    public Sprite? LockedImage { get; set; }

    /// <summary>Tile width where no sprite tells it.</summary>
    public float TileWidth { get; set; } = 24;

    public void Init(SkillTreeNodeView? start, SkillTreeNodeView? end)
    {
        if (start is null || end is null)
            return;
        var unlocked = BothUnlocked(start, end);
        var sprite = unlocked ? UnlockedImage : LockedImage;
        var rect = SceneObject.GetRect();
        var width = sprite is null ? TileWidth : sprite.Size.X;
        var scale = SceneObject.Transform.LocalScale.X;
        var a = start.OwnRectTransform.AnchoredPosition;
        var b = end.OwnRectTransform.AnchoredPosition;
        var d = a - b;
        var distance = d.Length();
        var tiles = (int)((distance - NodeIconDiameter) / (width * scale));
        rect.SizeDelta = new Vector2(width * Math.Max(tiles, 0), rect.SizeDelta.Y);
        rect.AnchoredPosition = b + d * 0.5f;
        SceneObject.Transform.LocalEulerAngles = new Vector3(
            0,
            0,
            MathF.Atan2(d.Y, d.X) * DegreesPerRadian
        );
        if (Image is { } image)
        {
            image.Sprite = sprite;
            image.Color = unlocked ? UnlockedColour : LockedColour;
        }
    }

    /// <summary>Tint of a connector whose both ends can be learnt.</summary>
    public System.Drawing.Color UnlockedColour { get; set; } = System.Drawing.Color.White;

    /// <summary>Tint of a connector that still leads into the locked part.</summary>
    public System.Drawing.Color LockedColour { get; set; } = System.Drawing.Color.White;

    public Sprite? GetSprite(SkillTreeNodeView start, SkillTreeNodeView end)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(end);
        return BothUnlocked(start, end) ? UnlockedImage : LockedImage;
    }

    private bool BothUnlocked(SkillTreeNodeView start, SkillTreeNodeView end) =>
        InfoService?.Player?.SkillTree is { } tree
        && tree.IsSkillUnlocked(start.SkillType)
        && tree.IsSkillUnlocked(end.SkillType);
}
