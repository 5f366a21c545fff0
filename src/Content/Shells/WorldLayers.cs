using Brindor.Engine.Physics;
using Brindor.Game.Modes.Grid;
using Brindor.Game.World.RayCasts;

namespace Brindor.Content.Shells;

/// <summary>The layers of world objects' tap boxes, which the interaction modes cast their rays against.</summary>
public static class WorldLayers
{
    /// <summary>Tap boxes of objects while the player explores.</summary>
    public const int Clickable = 9;

    /// <summary>Tap boxes of objects while the player moves buildings.</summary>
    public const int ClickableMoveMode = 10;

    /// <summary>The placement grid shown in the build and move modes.</summary>
    public const int Grid = 11;

    /// <summary>What a placing mode shows over everything: the piece being placed and its arrows.</summary>
    public const int BuildingHighlight = 13;

    public static int ClickableMask => 1 << Clickable;

    public static int BuildingHighlightMask => 1 << BuildingHighlight;

    public static int GridMask => 1 << Grid;

    /// <summary>Names the layers; the engine forgets layer names with every new host.</summary>
    public static void Install()
    {
        LayerMask.SetLayerName(Clickable, RayCastService.ClickableLayerName);
        LayerMask.SetLayerName(ClickableMoveMode, RayCastService.ClickableMoveModeLayerName);
        LayerMask.SetLayerName(BuildingHighlight, AbstractGridModeState.BuildingHighlightLayer);
    }
}
