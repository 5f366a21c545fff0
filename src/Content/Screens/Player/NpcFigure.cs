using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Models;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;

namespace Brindor.Content.Screens.Player;

/// <summary>
/// A villager standing live in a framed well, the same model that walks the island, fitted to the well's
/// height and turned by dragging across it.
/// </summary>
internal static class NpcFigure
{
    private const float Inset = 10;

    /// <summary>The villager's height as a share of the well's inside.</summary>
    private const float FigureShare = 0.9f;

    /// <summary>Degrees about the up axis that face the model out of the screen, a little aside to stand in three-quarter view.</summary>
    private const float QuarterView = 200;

    public static ZoneType3dUI Build(
        UiKit kit,
        SceneObject parent,
        string name,
        Vector2 size,
        Vector2 position,
        bool framed = true
    )
    {
        var frame = UiObjects.CreateRect(name, parent, size);
        frame.AnchoredPosition = position;
        if (framed)
            kit.Sliced(frame.SceneObject, ThemeImages.Well).RaycastTarget = false;
        // The model's own rectangle: the figure replaces whatever stands in it.
        var stage = UiObjects.CreateRect("Figure", frame.SceneObject, Vector2.Zero);
        stage.Stretch();
        // Air above the head, as the player's figure has.
        var headRoom = (size.Y - 2 * Inset) * (1 - FigureShare);
        stage.SizeDelta = new Vector2(-2 * Inset, -2 * Inset - headRoom);
        stage.AnchoredPosition = new Vector2(0, -headRoom / 2);
        var models = stage.SceneObject.AddComponent<UiModelView>();
        models.RaycastTarget = true;
        models.Light = PlayerPreview.Light;
        var figure = stage.SceneObject.AddComponent<ZoneType3dUI>();
        figure.Category = AssetCategory.WorldObjectPrefab;
        figure.FitHeight = true;
        figure.CenterPosition = true;
        figure.Rotation = QuarterView;
        return figure;
    }
}
