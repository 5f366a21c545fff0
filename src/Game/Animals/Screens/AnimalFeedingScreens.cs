using Brindor.Game.Animals.Charts.Feedback;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Animals.Screens;

/// <summary>The screens of the animals' feeders and their feeding slots.</summary>
public static class AnimalFeedingScreens
{
    /// <summary>The feeder's fill: its feed is dragged in from here; the feeding mode opens it.</summary>
    public static readonly ScreenDeclaration FeederFill = new(
        "AnimalFeederScreenUi",
        LayerType.Screen,
        typeof(AnimalFeederFillView)
    )
    {
        Hud = new HudTransition("AnimalFeederFillScreen") { FromHub = false },
        Slot = ScreenSlot.AnimalFeederFill,
    };

    /// <summary>What a filled feeding slot holds, over the HUD as it stands; a tap on the slot opens it.</summary>
    public static readonly ScreenDeclaration FeedingSlotInfo = new(
        "FeedingSlotInfoUi",
        LayerType.Tooltip,
        typeof(FeedingSlotInfoView)
    )
    {
        Hud = new HudTransition("FeedingSlotInfoScreen") { OnEntry = HudOnEntry.None },
        Slot = ScreenSlot.FeedingSlotInfo,
    };

    /// <summary>An exhausted animal's call for feed, shown over it.</summary>
    public static readonly ScreenDeclaration Exhausted = new(
        "AnimalReviveTooltipUi",
        LayerType.Tooltip,
        typeof(AnimalExhaustedView)
    );
}
