using Brindor.Content.Screens;
using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Tooltips;

/// <summary>Gives the item, recipe and map tooltips their templates.</summary>
public sealed class TooltipScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit);
    }

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(inject, screens.ResourceTooltipUi, () => ItemTooltipTemplates.Resource(kit));
        UseTemplate(inject, screens.RecipeTooltipUi, () => ItemTooltipTemplates.Recipe(kit));
        UseTemplate(inject, screens.LockedRecipeTooltipUi, () => ItemTooltipTemplates.Locked(kit));
        UseTemplate(
            inject,
            screens.Tooltip_Storage_SellUi,
            () => ItemTooltipTemplates.StorageSell(kit)
        );
        UseTemplate(inject, screens.FriendshipGiftTooltipUi, () => ItemTooltipTemplates.Gift(kit));
        UseTemplate(
            inject,
            screens.MapProductionTooltipUi,
            () => MapTooltipTemplates.Production(kit)
        );
        UseTemplate(inject, screens.MapStorageTooltipUi, () => MapTooltipTemplates.Storage(kit));
        UseTemplate(
            inject,
            screens.MapCollectableTooltipUi,
            () => MapTooltipTemplates.Collectable(kit)
        );
        UseTemplate(
            inject,
            screens.GenericGuidanceTooltipUi,
            () => GuidanceTooltipTemplates.Generic(kit)
        );
        UseTemplate(
            inject,
            screens.GuidanceConstructionTooltipUi,
            () => GuidanceTooltipTemplates.Construction(kit)
        );
    }
}
