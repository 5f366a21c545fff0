using System.Globalization;
using Brindor.Core.Pools;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Production;

/// <summary>A recipe card: the good's icon and how many the player holds; pressed it selects, dragged it starts.</summary>
public sealed class ProductionRecipeView : Component, IPoolEntity
{
    private Action<ZoneRecipeUnlockInfo>? _selected;
    private Action<DraggableView>? _press;
    private ZoneRecipeUnlockInfo _recipeInfo;
    private bool _isUnlocked;

    public DraggableView? Draggable { get; set; }

    public Image? Icon { get; set; }

    public Label? AmountText { get; set; }

    /// <summary>Shown while the card is the selected one.</summary>
    public SceneObject? SelectedState { get; set; }

    /// <summary>Covers a recipe the player cannot make yet.</summary>
    public SceneObject? LockedCover { get; set; }

    public Label? LockedText { get; set; }

    public ItemIcons? IconOf { get; set; }

    /// <summary>Only a card the player cannot make yet explains itself when held.</summary>
    public TooltipSource? TooltipSource { get; set; }

    /// <summary>Registers the card under its good, so that the tutorial can point at it.</summary>
    public UiDynamicReferenceComponent? Reference { get; set; }

    public ZoneRecipeUnlockInfo Entry => _recipeInfo;

    public ZoneTypeNames.Key CurrentRecipe => Entry.Recipe;

    public bool IsSelected { get; private set; }

    public bool IsUnlocked => _isUnlocked;

    /// <summary>Sets what a selection reports to.</summary>
    public void SetSelectionCallback(Action<ZoneRecipeUnlockInfo> selected) => _selected = selected;

    /// <summary>Fills the card for <paramref name="entry"/>; <paramref name="amount"/> is what the player holds.</summary>
    public void SetActiveState(ZoneRecipeUnlockInfo entry, int amount, bool showZeroAmount)
    {
        _recipeInfo = entry;
        _isUnlocked = entry.UnlockState == UnlockState.Unlocked;
        Reference?.Reference = new UiReferenceKey(
            ZoneTypeNames.Key.UIProductionRecipe,
            EntityReference.Invalid,
            entry.Recipe,
            ZoneTypeNames.Group.None
        );
        Icon?.Sprite = IconOf?.Of(entry.Recipe);
        LockedCover?.SetActive(!IsUnlocked);
        // Drawn over the card's face.
        if (LockedCover is { Parent: { } parent } cover)
            cover.SiblingIndex = parent.Children.Count - 1;
        // A recipe that no level opens (a quest or a skill does) shows the lock alone.
        LockedText?.Text =
            entry.UnlockLevel > 0
                ? entry.UnlockLevel.ToString(CultureInfo.InvariantCulture)
                : string.Empty;
        UpdateInteractableState();
        SetAmount(amount, showZeroAmount);
        TooltipSource?.ZoneTypeSource = IsUnlocked ? ZoneTypeNames.Key.None : entry.Recipe;
        if (Foundation.Build.BuildDefines.IsUIAutomation)
            SceneObject.Name = "Recipe_" + entry.Recipe;
    }

    /// <summary>The amount held, shown on an unlocked card when above 0 or when a zero is asked for.</summary>
    public void SetAmount(int amount, bool showZeroAmount)
    {
        if (AmountText is not { } text)
            return;
        text.Text = amount.ToString("#,0", CultureInfo.InvariantCulture).Replace(',', ' ');
        // A card the player cannot use yet counts nothing, whatever is held.
        text.SceneObject.SetActive(_isUnlocked && (showZeroAmount || amount > 0));
    }

    /// <summary>Unselected, without telling the owner.</summary>
    public void Deselect()
    {
        IsSelected = false;
        SelectedState?.SetActive(false);
    }

    public void OnDespawn() => SetInactiveState();

    /// <summary>Only a card the player can make can be dragged.</summary>
    public void UpdateInteractableState() => Draggable?.Disable(!IsUnlocked);

    /// <summary>Hides a card the screen has no recipe for.</summary>
    public void SetInactiveState() => SceneObject.SetActive(false);

    /// <summary>Marks the card; becoming selected reports the card's entry.</summary>
    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        SelectedState?.SetActive(selected);
        if (selected)
            _selected?.Invoke(Entry);
    }

    /// <summary>
    /// Hooks the card's presses; called each time the screen opens, as a disabled card forgets them. Hooking again
    /// replaces the hook rather than doubling it.
    /// </summary>
    public void HookPresses(Action<ProductionRecipeView> pressed)
    {
        if (Draggable is not { } draggable)
            return;
        if (_press is not null)
            draggable.OnPointerDownCallback -= _press;
        _press = _ => pressed(this);
        draggable.OnPointerDownCallback += _press;
    }
}
