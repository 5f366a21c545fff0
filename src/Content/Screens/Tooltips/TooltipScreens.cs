/*
 * Pairs ten tooltip screen types with the factories that build their scenes, so that the screen
 * catalogue can produce each tooltip. The override only unpacks the kit and hands over to the
 * static overload, which needs no ScreenTemplateKit and can be called on its own. Each factory is
 * a lambda that captures the one shared UiKit, and the templates come from ItemTooltipTemplates,
 * MapTooltipTemplates and GuidanceTooltipTemplates.
 */
using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Screens.Tooltips;

/// <summary>Gives the item, recipe and map tooltips their templates.</summary>
public sealed class TooltipScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        // Only the wrapper kit is checked before this call, because its members are read here; a
        // null inject is caught by the overload.
        Register(kit.Screens, inject, kit.Kit);
    }

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        // The screen types are written with their Game namespace because the bare name
        // TooltipScreens means this class here. A screen type and its factory form one pair, so
        // swapping either half shows the wrong tooltip.
        ScreenTemplate.Register(
            inject,
            screens,
            (Game.UI.Tooltips.TooltipScreens.Resource, () => ItemTooltipTemplates.Resource(kit)),
            (
                Game.Production.ProductionScreens.RecipeTooltip,
                () => ItemTooltipTemplates.Recipe(kit)
            )
        );
        ScreenTemplate.Register(
            inject,
            screens,
            (
                Game.Production.ProductionScreens.LockedRecipeTooltip,
                () => ItemTooltipTemplates.Locked(kit)
            ),
            (Game.Storage.StorageScreens.SellTooltip, () => ItemTooltipTemplates.StorageSell(kit)),
            (Game.Friendship.FriendshipScreens.GiftTooltip, () => ItemTooltipTemplates.Gift(kit))
        );
        ScreenTemplate.Register(
            inject,
            screens,
            (
                Game.WorldMap.WorldMapScreens.ProductionTooltip,
                () => MapTooltipTemplates.Production(kit)
            ),
            (Game.UI.Tooltips.TooltipScreens.MapStorage, () => MapTooltipTemplates.Storage(kit)),
            (
                Game.UI.Tooltips.TooltipScreens.MapCollectable,
                () => MapTooltipTemplates.Collectable(kit)
            )
        );
        ScreenTemplate.Register(
            inject,
            screens,
            (Game.Guidance.GuidanceScreens.Tooltip, () => GuidanceTooltipTemplates.Generic(kit)),
            (
                Game.WorldObjects.Construction.ConstructionScreens.GuidanceTooltip,
                () => GuidanceTooltipTemplates.Construction(kit)
            )
        );
    }
}
