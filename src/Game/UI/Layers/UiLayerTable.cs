using System.Numerics;
using Brindor.Core.UI.Layers;
using Brindor.Engine.UI;

namespace Brindor.Game.UI.Layers;

/// <summary>The ten layers of the game's UI, back to front, all seen by the UI camera at 1920 × 1080.</summary>
public static class UiLayerTable
{
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);
    public const float MatchWidthOrHeight = 0;
    public const CanvasRenderMode RenderMode = CanvasRenderMode.ScreenSpaceCamera;

    // Ordinal 0 is drawn in front of all others. The player controls' full-screen catcher lies behind the world's
    // overlays, so that a bubble over an object takes its tap before the ground does.
    private static readonly (LayerType Type, string Name, int Ordinal)[] Rows =
    [
        (LayerType.PlayerControlLayer, "PlayerControlLayer", 9),
        (LayerType.GameWorld, "GameWorld", 8),
        (LayerType.Hud, "HudLayer", 7),
        (LayerType.Screen, "ScreenLayer", 6),
        (LayerType.PopUp, "PopUpLayer", 5),
        (LayerType.HudXpCurrency, "HudXpCurrencyLayer", 4),
        (LayerType.Tooltip, "TooltipLayer", 3),
        (LayerType.Feedback, "FeedbackLayer", 2),
        (LayerType.Loading, "Loading", 1),
        (LayerType.System, "SystemLayer", 0),
    ];

    /// <summary>The sorting order the layer's canvas is given: nearer the front is higher.</summary>
    public static int SortingOrder(LayerType type) =>
        -Array.Find(Rows, row => row.Type == type).Ordinal;

    /// <summary>A fresh set of definitions, one per layer type; each set is its own, since layers are keyed by identity.</summary>
    public static Dictionary<LayerType, UiLayerDefinition> Create()
    {
        var table = new Dictionary<LayerType, UiLayerDefinition>();
        foreach (var (type, name, ordinal) in Rows)
            table.Add(
                type,
                new UiLayerDefinition(
                    name,
                    ordinal,
                    ReferenceResolution,
                    MatchWidthOrHeight,
                    RenderMode,
                    ScreenMatchMode.Expand
                )
            );
        return table;
    }
}
