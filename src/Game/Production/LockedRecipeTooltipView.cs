/*
 * Fills a tooltip for a locked recipe with the product's name and a line telling what opens it.
 * Data of another type, or a missing player, leaves both texts untouched, while the base class
 * still receives the data.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Production;

/// <summary>A recipe the player cannot make yet: its product and the level that opens it.</summary>
public sealed class LockedRecipeTooltipView : TooltipView
{
    public const string LockedRecipeKey = "ui.tooltip.lockedRecipeTooltip";

    public LocalizedText? CropName { get; set; }

    public LocalizedText? UnlockLevel { get; set; }

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is TooltipData data && ZoneInfoService?.Player is { } player)
        {
            var level = player.Unlocks.GetUnlockLevel(data.ZoneType);
            CropName?.Key = UiLoca.LocaName(data.ZoneType);
            if (UnlockLevel is { } unlock)
            {
                unlock.SetParameters(level);
                // A key from OpenedByOtherThanLevel wins; null means the level opens the recipe,
                // so the level text is used. The level is passed as a parameter in either case.
                unlock.Key =
                    Production.ProductionTooltip.OpenedByOtherThanLevel(
                        player.Unlocks,
                        data.ZoneType
                    ) ?? LockedRecipeKey;
            }
        }
        base.SetInitialData(uiData);
    }
}
