/*
 * Lists the characters as cards, unlocked ones first, and answers their events by selecting,
 * choosing a buddy or opening the detail screen. Initialize refills the cards each time data
 * arrives, reusing those in the scene and cloning more when they run out. The card list only
 * grows, while the lookup by character and the list of unlocked characters are rebuilt on each
 * fill. A buddy change goes out as a message, and the new mark appears only when the selection
 * message comes back.
 */
using System.Drawing;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Modules.Friendship;

namespace Brindor.Game.Friendship;

/// <summary>Every character of the game, befriended ones first: select one, choose it as buddy or visit it.</summary>
public sealed class FriendshipOverviewScreen : GameUiView
{
    private readonly List<FriendshipOverviewItemView> _friendItemViews = [];
    /// <summary>
    /// Holds locked and unlocked characters alike, unlike _keyIndex.
    /// </summary>
    private readonly Dictionary<ZoneTypeNames.Key, FriendshipOverviewItemView> _viewMapping = [];
    /// <summary>
    /// Unlocked characters only, in display order; its positions are the ones the detail screen is
    /// given.
    /// </summary>
    private readonly List<ZoneTypeNames.Key> _keyIndex = [];
    private FriendshipOverviewItemView? _selected;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    /// <summary>Tint of a character not met yet.</summary>
    public Color ImageHintColor { get; set; } = Color.FromArgb(0xFF, 0x40, 0x30, 0x28);

    public UiViewType? FriendshipDetailScreen { get; set; }

    public IReadOnlyList<FriendshipOverviewItemView> Items => _friendItemViews;

    protected override void OnLoaded() => CollectItems();

    // Data can come before the loaded hook, so the items are collected by whichever runs first.
    private void CollectItems()
    {
        // Collecting twice would list each card twice and subscribe to its events twice.
        if (_friendItemViews.Count > 0)
            return;
        // Inactive cards count too, since they are free places to fill.
        foreach (
            var item in SceneObject.GetComponentsInChildren<FriendshipOverviewItemView>(
                includeInactive: true
            )
        )
            Hook(item);
    }

    protected override void OnOpened() =>
        MessageHub?.Subscribe<ZoneAdventureNpcSelected>(OnBuddySelected, this);

    public override void SetInitialData(IUiData? uiData) => Initialize();

    public void Initialize()
    {
        CollectItems();
        var npcs = InfoService?.Player?.Friendship.GetAllNpcs() ?? [];
        var friendship = InfoService?.Player?.Friendship;
        _viewMapping.Clear();
        _keyIndex.Clear();
        var index = 0;
        // Both passes share one running index: if A is locked and B and C are not, B takes card 0,
        // C card 1 and A card 2, while _keyIndex holds B and C.
        foreach (var config in npcs.Where(c => friendship?.IsNpcUnlocked(c.NpcType) == true))
        {
            UpdateItemView(index++, config, true);
            _keyIndex.Add(config.NpcType);
        }
        foreach (var config in npcs.Where(c => friendship?.IsNpcUnlocked(c.NpcType) != true))
            UpdateItemView(index++, config, false);
        // Surplus cards are hidden rather than destroyed, so a longer list can use them again.
        for (var i = npcs.Count; i < _friendItemViews.Count; i++)
            _friendItemViews[i].SceneObject.SetActive(false);
        // SetData has already deselected the filled cards; a stale reference here would make
        // SelectNpc ignore a click on that card.
        _selected = null;
    }

    public void UpdateItemView(int index, ZoneNpcConfig config, bool unlocked)
    {
        var view = GetOrCreateFriendshipItemView(index);
        view.SetData(config.NpcType, unlocked, ImageHintColor);
        view.SceneObject.SetActive(true);
        _viewMapping[config.NpcType] = view;
    }

    /// <summary>
    /// Expects indexes in rising order without gaps, so that a new copy, appended by Hook, lands at
    /// the index asked for. At least one card must exist in the scene to copy from.
    /// </summary>
    public FriendshipOverviewItemView GetOrCreateFriendshipItemView(int index)
    {
        if (index < _friendItemViews.Count)
            return _friendItemViews[index];
        var first = _friendItemViews[0];
        var copy = SceneObject.Instantiate(first, first.SceneObject.Parent);
        Hook(copy);
        return copy;
    }

    public void SelectNpc(ZoneTypeNames.Key npc)
    {
        // Throws for a character without a card; the cards' own events carry only characters from
        // the current fill.
        var item = _viewMapping[npc];
        // Clicking the selected card again keeps it selected.
        if (item == _selected)
            return;
        _selected?.SetSelectedState(false);
        item.SetSelectedState(true);
        _selected = item;
    }

    public void SelectAsBuddy(ZoneTypeNames.Key npc)
    {
        var buddy = InfoService?.Player?.Friendship.SelectedNpc ?? ZoneTypeNames.Key.None;
        if (npc == buddy)
            return;
        // The old mark goes at once, before any answer; OnBuddySelected sets the new one.
        if (_viewMapping.TryGetValue(buddy, out var old))
            old.AdventureIcon?.SetActive(false);
        MessageHub?.Publish(new ZoneSelectAdventureNpcAction { AdventureNpc = npc });
    }

    public void OnBuddySelected(ZoneAdventureNpcSelected selected)
    {
        // A message naming no character, or one without a card, changes no mark.
        if (
            selected.NpcType != ZoneTypeNames.Key.None
            && _viewMapping.TryGetValue(selected.NpcType, out var item)
        )
            item.AdventureIcon?.SetActive(true);
    }

    public void OpenNPCDetailScreen(ZoneTypeNames.Key npc)
    {
        if (FriendshipDetailScreen is not { } detail)
            return;
        // With B, C and D unlocked, opening C passes Index 1 and NpcCount 3, and KeyFunc(2) then
        // yields D. KeyFunc reads the live list, so after a new Initialize the same position may
        // mean another character.
        ScreenCommands?.Open(
            detail,
            new FriendshipDetailData
            {
                Index = _keyIndex.IndexOf(npc),
                NpcCount = _keyIndex.Count,
                KeyFunc = GetNpcType,
            }
        );
    }

    /// <summary>
    /// Valid from 0 to one below the number of unlocked characters; other positions throw.
    /// </summary>
    public ZoneTypeNames.Key GetNpcType(int position) => _keyIndex[position];

    /// <summary>
    /// Must run once per card, whether found in the scene or cloned, because each call adds another
    /// set of event handlers.
    /// </summary>
    private void Hook(FriendshipOverviewItemView item)
    {
        _friendItemViews.Add(item);
        item.OnSelectNpc += SelectNpc;
        item.OnSelectAsBuddy += SelectAsBuddy;
        item.OnOpenNpcDetails += OpenNPCDetailScreen;
    }
}
