using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Battle.Encounters;

/// <summary>The encounters' screens.</summary>
public static class EncounterScreens
{
    /// <summary>Who stands in the way and the battle against them, opened by a tap on an encounter.</summary>
    public static readonly ScreenDeclaration Overview = new(
        "EncounterOverviewDialogUi",
        LayerType.PopUp,
        typeof(EncounterOverviewDialogView)
    )
    {
        Hud = new HudTransition("EncounterScreen"),
        Slot = ScreenSlot.Encounter,
    };
}
