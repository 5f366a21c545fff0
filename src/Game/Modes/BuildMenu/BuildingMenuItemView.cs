/*
 * Fills one card of the build menu's row for a building type. The owner calls SetInitialData once
 * with a tap callback, then UpdateView for each type the card is to show; cards are reused, so
 * UpdateView switches off the four state objects before one is lit again. UpdateView asks
 * Availability for the state, and one Set method per state writes the texts and ends in Show,
 * which records the state and makes the button tappable or not. Drag events are handed to the
 * scroll row above the card, and a tap made during a drag is ignored.
 */
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Hud;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Modes.BuildMenu;

/// <summary>
/// One card of the build menu: what it is, how many stand and may stand, and whether it can be built, is free
/// from the building inventory, has reached its limit or is still locked. Drags across it scroll the row.
/// </summary>
public sealed class BuildingMenuItemView
    : Component,
        IInitializePotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    /// <summary>
    /// Hidden is the zero value, so a card reads as Hidden until its first UpdateView. CanBuild and
    /// Free leave the button interactable; the limit and locked states switch it off.
    /// </summary>
    public enum CardState
    {
        Hidden,
        CanBuild,
        Free,
        LimitReached,
        Locked,
        LockedByDiscovery,
        LockedLocalBranch,
    }

    /// <summary>
    /// True between OnBeginDrag and OnEndDrag. OnTapped reads it, so scrolling the row from a card
    /// does not also choose that card.
    /// </summary>
    private bool _draggingIcon;
    private ScrollRect? _parentScrollRect;
    /// <summary>
    /// The type of the last UpdateView, passed to the callback on a tap. Hiding the card leaves it
    /// unchanged.
    /// </summary>
    private Key _zoneType;
    private Action<Key>? _onButtonClicked;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public UiDynamicReferenceComponent? UiReferenceComponent { get; set; }

    public Button? ItemButton { get; set; }

    public LocalizedStyledText? BuildingName { get; set; }

    /// <summary>
    /// Written for the plain locked state and for LockedByDiscovery, which both light LockedState.
    /// </summary>
    public LocalizedStyledText? LevelRequiredText { get; set; }

    /// <summary>
    /// Shares MaxState with MaxText. The code shows one of the two and hides the other, depending
    /// on whether there is something further to unlock.
    /// </summary>
    public LocalizedStyledText? NextUnlockedText { get; set; }

    public LocalizedStyledText? MaxText { get; set; }

    public SceneObject? WorkersLabel { get; set; }

    public Label? WorkersText { get; set; }

    public List<Label> AmountAvailableText { get; } = [];

    public Label? InventoryAmountText { get; set; }

    /// <summary>The price's items, one icon and amount each, side by side; spare ones are hidden.</summary>
    public List<ZoneTypeImage> PriceIcons { get; } = [];

    /// <summary>
    /// Matched to PriceIcons by index, so both lists must keep the same order.
    /// </summary>
    public List<Label> PriceAmounts { get; } = [];

    public List<ZoneTypeImage> Icons { get; } = [];

    public SceneObject? NewBadge { get; set; }

    public SceneObject? ActiveState { get; set; }

    public SceneObject? LockedState { get; set; }

    /// <summary>
    /// Lit for LimitReached and also for LockedLocalBranch. SetLocked compares against it to tell
    /// which of its callers it is serving.
    /// </summary>
    public SceneObject? MaxState { get; set; }

    public SceneObject? FreeState { get; set; }

    public Key ZoneType => _zoneType;

    public CardState State { get; private set; }

    /// <summary>
    /// Clearing the listeners first keeps one tap from calling back twice when this is called again
    /// on the same card.
    /// </summary>
    public void SetInitialData(Action<Key> onClicked)
    {
        _onButtonClicked = onClicked;
        ItemButton?.OnClick.RemoveAllListeners();
        ItemButton?.OnClick.AddListener(OnTapped);
    }

    /// <summary>A copy of this card beside it, with the same callback.</summary>
    public BuildingMenuItemView InstantiateView()
    {
        var copy = SceneObject.Instantiate(SceneObject, SceneObject.Parent);
        var position = copy.Transform.LocalPosition;
        copy.Transform.LocalPosition = position with { Z = 0 };
        copy.Transform.LocalScale = Transform.LocalScale;
        // The copy is found through its component, so the card's view has to sit on the object
        // that is copied, not on a child of it.
        var card =
            copy.GetComponent<BuildingMenuItemView>()
            ?? throw new InvalidOperationException("A card's copy lost its view");
        // The copy gets its own listener here, bound to its own type. A card that was never given
        // a callback yields a copy without one.
        if (_onButtonClicked is { } callback)
            card.SetInitialData(callback);
        return card;
    }

    public void SetInvisibleState()
    {
        State = CardState.Hidden;
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Can be called again and again on one card, in any state, and also brings back a card hidden
    /// by SetInvisibleState. Needs both the stage and the player to be present in InfoService.
    /// </summary>
    public void UpdateView(Key zoneType, bool isNew)
    {
        SceneObject.SetActive(true);
        _zoneType = zoneType;
        // A card refilled in the middle of a drag would otherwise go on ignoring taps.
        _draggingIcon = false;
        UiReferenceComponent?.Reference = new UiReferenceKey(
            Key.UIMarketItem,
            default,
            zoneType,
            ZoneTypeNames.Group.None
        );
        BuildingName?.Key = zoneType + ".name";
        foreach (var icon in Icons)
            icon.SetZoneTypeAndCategory(zoneType, Assets.Database.AssetCategory.Icon);
        var info = InfoService;
        var buildings = info.Stage!.Building;
        var limit = buildings.GetMaxCount(zoneType);
        var count = buildings.GetCurrentCount(zoneType);
        foreach (var amount in AmountAvailableText)
        {
            // With two standing and five allowed this reads "2/5". Each label in the list gets the
            // same text.
            amount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, limit);
            // Nothing allowed yet says nothing the card's level does not.
            amount.Enabled = limit > 0;
        }
        NewBadge?.SetActive(isNew);
        // Show only switches an object on, so whatever the previous type left lit has to go dark
        // here first.
        ActiveState?.SetActive(false);
        FreeState?.SetActive(false);
        MaxState?.SetActive(false);
        LockedState?.SetActive(false);
        var player = info.Player!;
        switch (Availability(info, zoneType))
        {
            case CardState.LockedByDiscovery:
                SetLockedByDiscovery(zoneType);
                break;
            case CardState.Free:
                SetFree(player.BuildingInventory.GetInventoryAmount(zoneType));
                break;
            case CardState.LimitReached:
                // A next level exists only for a restricted type. One that is unrestricted but has
                // no further price gets null, and so shows the maximum text instead of a level.
                SetLimitReached(
                    player.Restrictions.IsRestricted(zoneType)
                        ? player.Restrictions.GetNextAvailabilityLevel(zoneType)
                        : null,
                    HasSite(info, zoneType)
                );
                break;
            case CardState.CanBuild:
                SetCanBuild(zoneType);
                break;
            case CardState.LockedLocalBranch:
                SetLockedLocalBranch(zoneType);
                break;
            // Locked ends up here, since Availability never returns Hidden and the other states
            // have their own case.
            default:
                SetLocked(zoneType, LevelRequiredText, "ui.buildMenu.levelRequired", LockedState);
                break;
        }
        if (Foundation.Build.BuildDefines.IsUIAutomation)
            SceneObject.Name = "Item_" + zoneType;
    }

    /// <summary>What the card of <paramref name="zoneType"/> says of it now: only <see cref="CardState.CanBuild"/>
    /// and <see cref="CardState.Free"/> let the player take one.</summary>
    public static CardState Availability(IInfoService info, Key zoneType)
    {
        // The order of the checks decides which state wins. A locked type is locked even with
        // stock in the inventory, and a type waiting for discovery comes before its stock. Stock
        // comes before the limit, so a type that is restricted but has one copy in the inventory
        // is Free, not LimitReached.
        ArgumentNullException.ThrowIfNull(info);
        var player = info.Player!;
        var buildings = info.Stage!.Building;
        // A locked type that belongs to a main building counts as a local branch; one whose main
        // building type is None is plainly locked.
        if (!player.Unlocks.IsTypeUnlocked(zoneType))
            return buildings.GetMainBuildingType(zoneType) != Key.None
                ? CardState.LockedLocalBranch
                : CardState.Locked;
        if (
            player.Restrictions.HasRestrictionFeature(zoneType)
            && buildings.NeedsToBeDiscovered(zoneType)
        )
            return CardState.LockedByDiscovery;
        if (player.BuildingInventory.GetInventoryAmount(zoneType) >= 1)
            return CardState.Free;
        // A building sold as often as its prices go is sold out.
        return
            player.Restrictions.IsRestricted(zoneType) || !info.Stage.Pricing.HasNextPrice(zoneType)
            ? CardState.LimitReached
            : CardState.CanBuild;
    }

    public void OnDespawn() => UiReferenceComponent?.UnregisterReference();

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // This runs before the other drag handlers and finds the row for them. The result is kept,
        // and the search is repeated only while nothing has been found.
        _parentScrollRect ??= FindParentScroll();
        _parentScrollRect?.OnInitializePotentialDrag(eventData);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _draggingIcon = true;
        _parentScrollRect?.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData) => _parentScrollRect?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        _draggingIcon = false;
        _parentScrollRect?.OnEndDrag(eventData);
    }

    private void OnTapped()
    {
        if (!_draggingIcon)
            _onButtonClicked?.Invoke(_zoneType);
    }

    private ScrollRect? FindParentScroll()
    {
        // Starts at the parent, so a scroll component on the card itself is not considered. The
        // nearest one above wins, and null means the drags go nowhere.
        for (var parent = SceneObject.Parent; parent is not null; parent = parent.Parent)
            if (parent.GetComponent<ScrollRect>() is { } scroll)
                return scroll;
        return null;
    }

    private void SetCanBuild(Key zoneType)
    {
        // The label needs both the workers archetype and an entry in the design table. An entry of
        // 4 shows as "+4"; without one the label is hidden.
        var workers =
            zoneType.GetArchetype() == ZoneArchetype.WorkersBuilding
            && InfoService.GameDesign?.WorkerBuildings.TryGet(zoneType) is { } entry;
        WorkersLabel?.SetActive(workers);
        if (workers && InfoService.GameDesign!.WorkerBuildings.TryGet(zoneType) is { } residents)
            WorkersText?.Text = "+" + residents.Value.ToString(CultureInfo.InvariantCulture);
        ShowPrice(zoneType);
        Show(CardState.CanBuild, ActiveState, interactable: true);
    }

    private void ShowPrice(Key zoneType)
    {
        var costs = InfoService.Stage!.Pricing.GetPrice(zoneType).Costs ?? [];
        // Only slots with both an icon and an amount are used. With three slots and two costs the
        // third is hidden; with three slots and four costs the fourth is not shown. No costs at
        // all hides every slot.
        for (var i = 0; i < Math.Min(PriceIcons.Count, PriceAmounts.Count); i++)
        {
            var (icon, amount) = (PriceIcons[i], PriceAmounts[i]);
            var shown = i < costs.Count;
            // The icon's parent is switched rather than the icon, so what lies beside it under
            // that parent disappears too.
            icon.SceneObject.Parent?.SetActive(shown);
            if (!shown)
                continue;
            icon.SetZoneTypeAndCategory(costs[i].ZoneType, Assets.Database.AssetCategory.Icon);
            amount.Text = costs[i].Value.ToString("N0", CultureInfo.CurrentCulture);
        }
    }

    private void SetFree(int amount)
    {
        InventoryAmountText?.Text = amount.ToString(CultureInfo.InvariantCulture);
        Show(CardState.Free, FreeState, interactable: true);
    }

    // Whether a copy of the type still stands as a site: the last one allowed is placed but not yet built.
    private static bool HasSite(IInfoService info, Key zoneType)
    {
        var stage = info.Stage!;
        return stage.ZoneType.GetAll(zoneType).Any(stage.Construction.IsUnderConstruction);
    }

    /// <summary>
    /// A level gives the text naming when more may be built. Without one, the text says either that
    /// the last copy is still a site or that the maximum is reached.
    /// </summary>
    private void SetLimitReached(int? nextLevel, bool hasSite)
    {
        if (nextLevel is { } level)
        {
            NextUnlockedText?.Key = "ui.buildMenu.nextlevelRequired";
            NextUnlockedText?.SetParameters(level);
        }
        else
            MaxText?.Key = hasSite ? SitePlacedKey : "General.max";
        Visible(NextUnlockedText, nextLevel.HasValue);
        Visible(MaxText, !nextLevel.HasValue);
        Show(CardState.LimitReached, MaxState, interactable: false);
    }

    /// <summary>
    /// Names the building to discover: the card's own type when called from UpdateView, or the
    /// required building when called from SetLocked.
    /// </summary>
    private void SetLockedByDiscovery(Key mainBuilding)
    {
        LevelRequiredText?.Key = "ui.buildMenu.discoverMainBuilding";
        LevelRequiredText?.SetParameters(LocalizedName(mainBuilding));
        Show(CardState.LockedByDiscovery, LockedState, interactable: false);
    }

    private void SetLockedLocalBranch(Key zoneType)
    {
        // SetLocked records the state as Locked, so the branch state is written over it at the
        // end. When it returns false the card has already become LockedByDiscovery, and that must
        // stay.
        if (!SetLocked(zoneType, NextUnlockedText, "ui.buildMenu.nextlevelRequired", MaxState))
            return;
        Visible(NextUnlockedText, true);
        Visible(MaxText, false);
        State = CardState.LockedLocalBranch;
    }

    // False when a required building still to be discovered switched the card to that state instead.
    private bool SetLocked(
        Key zoneType,
        LocalizedStyledText? text,
        string levelKey,
        SceneObject? shown
    )
    {
        var player = InfoService.Player!;
        var unlocks = player.Unlocks;
        // Only the first required building is named, even when there are several. An empty list
        // skips this step.
        if (
            unlocks.HasRequiredBuildingUnlockFeature(zoneType)
            && unlocks.IsLockedByRequiredBuilding(zoneType)
            && unlocks.GetUnlockRequiredBuildings(zoneType) is [var required, ..]
        )
        {
            var undiscovered = InfoService.Stage!.Building.NeedsToBeDiscovered(required);
            // Only the local branch call passes MaxState. Its card moves to the discovery state,
            // while the plain locked call keeps its state and merely changes the wording below.
            if (undiscovered && shown == MaxState)
            {
                SetLockedByDiscovery(required);
                return false;
            }
            text?.Key = undiscovered
                ? "ui.buildMenu.discoverMainBuilding"
                : "ui.buildMenu.buildingRequired";
            text?.SetParameters(LocalizedName(required));
        }
        // Runs after the building check and writes to the same text, so a type locked by both a
        // building and a level shows the level. The skill tree is looked at only for types without
        // a level feature.
        if (unlocks.HasLevelUnlockFeature(zoneType))
        {
            if (unlocks.IsLockedByLevel(zoneType))
            {
                text?.Key = levelKey;
                // The next availability level comes first, and the unlock level is used only when
                // that is null.
                text?.SetParameters(
                    player.Restrictions.GetNextAvailabilityLevel(zoneType)
                        ?? unlocks.GetUnlockLevel(zoneType)
                );
            }
        }
        else if (
            unlocks.HasSkillTreeUnlockFeature(zoneType)
            && unlocks.IsLockedBySkillTree(zoneType)
            && unlocks.GetUnlockSkillTrees(zoneType) is [var tree, ..]
        )
        {
            text?.Key = "ui.buildMenu.friendshipReward";
            text?.SetParameters(LocalizedName(tree));
        }
        Show(CardState.Locked, shown, interactable: false);
        return true;
    }

    /// <summary>
    /// Last step of the state methods. It does not darken other state objects, so it relies on
    /// UpdateView having done that.
    /// </summary>
    private void Show(CardState state, SceneObject? shown, bool interactable)
    {
        State = state;
        ItemButton?.Interactable = interactable;
        shown?.SetActive(true);
    }

    private static void Visible(LocalizedStyledText? text, bool visible)
    {
        if (text is not null)
            LabelVisibility.Show(text, visible);
    }

    /// <summary>In place of "Max" while the last copy allowed is placed but still a site to build.</summary>
    public const string SitePlacedKey = "ui.buildMenu.sitePlaced";

    private static string LocalizedName(Key type) =>
        Brindor.Game.UI.Views.GameUiView.Translate(type + ".name");
}
