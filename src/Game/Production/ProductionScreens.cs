using Brindor.Game.Production.Conversion;
using Brindor.Game.Production.Factories;
using Brindor.Game.Production.Repair;
using Brindor.Game.Production.SkipTimer;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Production;

/// <summary>The production's screens.</summary>
public static class ProductionScreens
{
    /// <summary>A workshop's recipes and slots, opened by a tap on the workshop; it leads on to the skill tree and the shop, and plays the cinematics due meanwhile.</summary>
    public static readonly ScreenDeclaration Production = new(
        "ProductionScreenUi",
        LayerType.Screen,
        typeof(ProductionScreenView)
    )
    {
        Hud = new HudTransition("ProductionScreen") { PlaysCinematics = true },
        Slot = ScreenSlot.Production,
    };

    /// <summary>A building that turns goods into others, opened by a tap on it; the goods fly while it is open.</summary>
    public static readonly ScreenDeclaration Conversion = new(
        "ConversionScreenUi",
        LayerType.Screen,
        typeof(ConversionScreenView)
    )
    {
        Hud = new HudTransition("ConversionScreen"),
        Slot = ScreenSlot.Conversion,
    };

    /// <summary>The time left on a working object and its gem skip; short of gems it leads on to the shop.</summary>
    public static readonly ScreenDeclaration SkipTimer = new(
        "SkipTimerOverlayUi",
        LayerType.GameWorld,
        typeof(SkipTimerRootView)
    )
    {
        Hud = new HudTransition("SkipTimerScreen") { OnEntry = HudOnEntry.None },
        Slot = ScreenSlot.SkipTimer,
    };

    /// <summary>What mending a broken object costs; short of its price it leads on to the shop.</summary>
    public static readonly ScreenDeclaration Repair = new(
        "RepairPanelUi",
        LayerType.Hud,
        typeof(RepairPanelView)
    )
    {
        Hud = new HudTransition("RepairPanel") { OnEntry = HudOnEntry.None },
        Slot = ScreenSlot.Repair,
    };

    /// <summary>A resource factory's goods, opened by a tap on the factory in the home stage.</summary>
    public static readonly ScreenDeclaration ResourceFactory = new(
        "ResourceFactoryUi",
        LayerType.Screen,
        typeof(ResourceFactoryScreenView)
    )
    {
        Slot = ScreenSlot.ResourceFactory,
    };

    /// <summary>A recipe's name and the goods it takes.</summary>
    public static readonly ScreenDeclaration RecipeTooltip = new(
        "RecipeTooltipUi",
        LayerType.Tooltip,
        typeof(RecipeTooltipView)
    );

    /// <summary>What unlocks a recipe not yet unlocked.</summary>
    public static readonly ScreenDeclaration LockedRecipeTooltip = new(
        "LockedRecipeTooltipUi",
        LayerType.Tooltip,
        typeof(LockedRecipeTooltipView)
    );
}
