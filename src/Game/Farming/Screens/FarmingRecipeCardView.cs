using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Farming.Screens;

/// <summary>One seed or feed of the farming action panel: its icon, how many the player holds, dragged onto the world.</summary>
public sealed class FarmingRecipeCardView : Component
{
    private UnlockState _unlockState;

    public DraggableView? Draggable { get; set; }

    public ZoneTypeImage? Icon { get; set; }

    public Label? Amount { get; set; }

    /// <summary>Shown over a card the player cannot use yet.</summary>
    public SceneObject? LockedMark { get; set; }

    /// <summary>The lock's caption, formatted with the level the card opens at.</summary>
    public LocalizedText? UnlockLevel { get; set; }

    /// <summary>What one use of the card costs, shown where it costs anything.</summary>
    public SceneObject? Price { get; set; }

    public ZoneTypeImage? PriceIcon { get; set; }

    public Label? PriceText { get; set; }

    /// <summary>Registers the card under its good, so that the tutorial can point at it.</summary>
    public UiDynamicReferenceComponent? Reference { get; set; }

    public ZoneTypeNames.Key ZoneType { get; private set; }

    public bool IsUnlocked => _unlockState == UnlockState.Unlocked;

    /// <summary>Shows the entry; a zero amount shows only where <paramref name="showZero"/> asks for it.</summary>
    public void SetActiveState(ZoneRecipeUnlockInfo entry, int amount, bool showZero)
    {
        ZoneType = entry.Recipe;
        _unlockState = entry.UnlockState;
        Reference?.Reference = new UiReferenceKey(
            ZoneTypeNames.Key.UIProductionRecipe,
            EntityReference.Invalid,
            entry.Recipe,
            ZoneTypeNames.Group.None
        );
        if (Icon is { } icon)
        {
            icon.SetZoneTypeAndCategory(entry.Recipe, Assets.Database.AssetCategory.Icon);
            icon.Enabled = true;
        }
        LockedMark?.SetActive(!IsUnlocked);
        UnlockLevel?.SetParameters(entry.UnlockLevel);
        SetPrice(null);
        SetAmount(amount, showZero);
        UpdateInteractableState();
    }

    /// <summary>Shows the cost of one use; null or nothing to pay hides it.</summary>
    public void SetPrice(ZoneIntData? cost)
    {
        Price?.SetActive(cost is { Value: > 0 });
        if (cost is not { Value: > 0 } price)
            return;
        if (PriceIcon is { } icon)
        {
            icon.SetZoneTypeAndCategory(price.ZoneType, Assets.Database.AssetCategory.Icon);
            icon.Enabled = true;
        }
        PriceText?.Text = price.Value.ToString(System.Globalization.CultureInfo.CurrentCulture);
    }

    public void SetAmount(int amount, bool showZero)
    {
        if (Amount is not { } label)
            return;
        label.Text = amount.ToString(System.Globalization.CultureInfo.CurrentCulture);
        label.SceneObject.SetActive(IsUnlocked && (amount != 0 || showZero));
    }

    /// <summary>A locked card cannot be dragged.</summary>
    public void UpdateInteractableState() => Draggable?.Disable(!IsUnlocked);
}
