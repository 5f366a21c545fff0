using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Modes.BuildingStages;

/// <summary>The building stages' screens.</summary>
public static class BuildingStagesScreens
{
    /// <summary>A building's stages and what the next one costs, opened by a tap on a building site.</summary>
    public static readonly ScreenDeclaration Construction = new(
        "BuildingConstructionScreenUi",
        LayerType.Screen,
        typeof(BuildingStagesScreen)
    )
    {
        Hud = new HudTransition("BuildingConstructionScreen"),
        Slot = ScreenSlot.BuildingConstruction,
    };
}
