using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Tooltips;

/// <summary>Gives the item, recipe and map tooltips their templates.</summary>
public static class TooltipScreens
{
    private const string KeyPrefix = "Screens/Tooltips/";

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(
            inject,
            screens.ResourceTooltipUi,
            KeyPrefix,
            () => ItemTooltipTemplates.Resource(kit)
        );
        UseTemplate(
            inject,
            screens.RecipeTooltipUi,
            KeyPrefix,
            () => ItemTooltipTemplates.Recipe(kit)
        );
        UseTemplate(
            inject,
            screens.LockedRecipeTooltipUi,
            KeyPrefix,
            () => ItemTooltipTemplates.Locked(kit)
        );
        UseTemplate(
            inject,
            screens.Tooltip_Storage_SellUi,
            KeyPrefix,
            () => ItemTooltipTemplates.StorageSell(kit)
        );
        UseTemplate(
            inject,
            screens.FriendshipGiftTooltipUi,
            KeyPrefix,
            () => ItemTooltipTemplates.Gift(kit)
        );
        UseTemplate(
            inject,
            screens.MapProductionTooltipUi,
            KeyPrefix,
            () => MapTooltipTemplates.Production(kit)
        );
        UseTemplate(
            inject,
            screens.MapStorageTooltipUi,
            KeyPrefix,
            () => MapTooltipTemplates.Storage(kit)
        );
        UseTemplate(
            inject,
            screens.MapCollectableTooltipUi,
            KeyPrefix,
            () => MapTooltipTemplates.Collectable(kit)
        );
        UseTemplate(
            inject,
            screens.GenericGuidanceTooltipUi,
            KeyPrefix,
            () => GuidanceTooltipTemplates.Generic(kit)
        );
        UseTemplate(
            inject,
            screens.GuidanceConstructionTooltipUi,
            KeyPrefix,
            () => GuidanceTooltipTemplates.Construction(kit)
        );
    }
}
