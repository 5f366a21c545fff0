/*
 * Runs the build menu as two views in one screen: a choice of categories and, in Panel, the cards
 * of the chosen one. OnLoaded wires the buttons, OnOpened reads the building lists and badge
 * counts, and SetInitialData may then go straight to a category. OnOpened has to come before
 * SetInitialData, because it fills the lists that are searched there and returns the screen to the
 * category choice. Each way into a category passes through OpenTab, ActivateTab and UpdateTabData.
 * A tapped card ends in IconClicked, which publishes the chosen type.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Logging;
using Brindor.Game.Guidance;
using Brindor.Game.Localization.Components;
using Brindor.Game.Modes.Building;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.NewUnlocks;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Modes.BuildMenu;

/// <summary>
/// The build menu: five categories, each a sideways row of cards of what can be built; a card that can be built
/// starts placing it.
/// </summary>
public sealed class MarketScreenView : GameUiView
{
    /// <summary>
    /// Main stands for the category choice and has no entry in MenuModeKeys, so it must not be
    /// passed to OpenTab. A new category needs an entry there and in SearchOrder, and a case in
    /// SetInitialData, CategoryButton and NewBadge.
    /// </summary>
    public enum TabType
    {
        Main = 0,
        ProductionBuildings = 1,
        Farms = 2,
        Decorations = 3,
        Animals = 4,
        WorkerBuilding = 5,
    }

    /// <summary>Opens the menu at one category.</summary>
    public readonly record struct ViewData(TabType InitialTab) : Core.UI.Presenters.IUiData;

    /// <summary>Each category's group and the key of its title.</summary>
    public static readonly IReadOnlyDictionary<
        TabType,
        (Group Group, string TitleKey)
    > MenuModeKeys = new Dictionary<TabType, (Group, string)>
    {
        [TabType.ProductionBuildings] = (
            Group.ProductionBuildings,
            "ui.buildMenu.tabProductionBuildings"
        ),
        [TabType.Farms] = (Group.FarmingBuildings, "ui.buildMenu.tabFarm"),
        [TabType.Decorations] = (Group.Decorations, "ui.buildMenu.tabDecorations"),
        [TabType.Animals] = (Group.DomesticAnimals, "ui.buildMenu.tabAnimals"),
        [TabType.WorkerBuilding] = (Group.WorkerBuilding, "ui.buildMenu.tabResidences"),
    };

    // The order in which a guidance search walks the categories.
    private static readonly TabType[] SearchOrder =
    [
        TabType.ProductionBuildings,
        TabType.Decorations,
        TabType.Animals,
        TabType.Farms,
        TabType.WorkerBuilding,
    ];

    /// <summary>
    /// The types of each category in card order: index i here is card i in Items, which lets a
    /// scroll target be used for both.
    /// </summary>
    private Dictionary<TabType, List<Key>> _itemsData = [];
    private TabType _currentTab;

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    [field: Inject]
    public DeepLinkGuidanceService GuidanceService { get; } = null!;

    public ScrollRect? Scroller { get; set; }

    /// <summary>
    /// Grows when a category needs more cards and never shrinks; cards left over are hidden and
    /// used again for the next category.
    /// </summary>
    public List<BuildingMenuItemView> Items { get; } = [];

    public LocalizedStyledText? BuildModeCategoryText { get; set; }

    public SceneObject? MainMenuSelection { get; set; }

    public SceneObject? Panel { get; set; }

    public Button? BuildingsButton { get; set; }

    public SceneObject? BuildingsNewBadge { get; set; }

    public Label? BuildingsNewBadgeText { get; set; }

    public Button? FarmsButton { get; set; }

    public SceneObject? FarmNewBadge { get; set; }

    public Label? FarmNewBadgeText { get; set; }

    public Button? DecorationsButton { get; set; }

    public SceneObject? DecorationNewBadge { get; set; }

    public Label? DecorationNewBadgeText { get; set; }

    public Button? AnimalsButton { get; set; }

    public SceneObject? AnimalsNewBadge { get; set; }

    public Label? AnimalsNewBadgeText { get; set; }

    public Button? ResidencesButton { get; set; }

    public SceneObject? ResidencesNewBadge { get; set; }

    public Label? ResidencesNewBadgeText { get; set; }

    public Button? BackButton { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>
    /// Keeps the last opened category after going back to the choice, so IsCategoryOpen is needed
    /// to know whether it is on show.
    /// </summary>
    public TabType CurrentTab => _currentTab;

    /// <summary>Whether one category's cards are shown rather than the category choice.</summary>
    public bool IsCategoryOpen => Panel?.ActiveSelf == true;

    protected override void OnLoaded()
    {
        // A fresh table for this copy of the screen: copies share what they do not own.
        _itemsData = SearchOrder.ToDictionary(tab => tab, _ => new List<Key>());
        BuildingsButton?.OnClick.AddListener(BuildingButtonClicked);
        FarmsButton?.OnClick.AddListener(FarmButtonClicked);
        DecorationsButton?.OnClick.AddListener(DecorationButtonClicked);
        AnimalsButton?.OnClick.AddListener(AnimalsButtonClicked);
        ResidencesButton?.OnClick.AddListener(ResidencesButtonClicked);
        BackButton?.OnClick.AddListener(BackButtonClicked);
        CloseButton?.OnClick.AddListener(CloseView);
        // Only the cards present at loading are wired here. Later copies receive the callback
        // through InstantiateView.
        foreach (var card in Items)
            card.SetInitialData(IconClicked);
    }

    protected override void OnOpened()
    {
        var buildings = Stage.Building;
        // The lists are replaced at each opening, so limits and unlocks that changed since the
        // last one are taken in.
        foreach (var tab in SearchOrder)
            _itemsData[tab] = buildings.GetBuildingList(MenuModeKeys[tab].Group);
        var unlocks = Player.NewUnlocks;
        // A building no category lists any more (one the player may own no more of) can never be seen on a card:
        // it counts as seen now, so it leaves no badge lit for ever.
        var listed = _itemsData.Values.SelectMany(list => list).ToHashSet();
        // ToList completes the query before the first message goes out, so a handler that changes
        // the unseen items cannot disturb the loop.
        foreach (
            var item in unlocks.GetUnseenItems().Where(item => !listed.Contains(item)).ToList()
        )
            MessageHub?.Publish(new NewUnlockedItemViewedAction { Item = item });
        foreach (var tab in SearchOrder)
        {
            var amount = unlocks.GetNewBuildingsAmount(MenuModeKeys[tab].Group);
            var (badge, text) = NewBadge(tab);
            text?.Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            badge?.SetActive(amount > 0);
        }
        MainMenuSelection?.SetActive(true);
        Panel?.SetActive(false);
    }

    public override void SetInitialData(Core.UI.Presenters.IUiData? uiData)
    {
        // An explicit category from the caller wins over a guidance search. The target is a card
        // index, and -1 means that no particular card was asked for.
        var tab = TabType.Main;
        var target = -1;
        if (uiData is ViewData data)
            tab = data.InitialTab;
        else if (GuidanceService is { LastSearch: not Key.None } guidance)
        {
            // The first category that lists the searched type is opened at its card: found at
            // index 3 of Farms, it gives Farms and 3. The search is cleared only when found;
            // otherwise it stays set and the category choice remains.
            foreach (var candidate in SearchOrder)
            {
                var index = _itemsData[candidate].IndexOf(guidance.LastSearch);
                if (index < 0)
                    continue;
                guidance.ResetLastSearch();
                tab = candidate;
                target = index;
                break;
            }
        }
        switch (tab)
        {
            // Nothing to do, since OnOpened has already put the category choice on show.
            case TabType.Main:
                break;
            case TabType.ProductionBuildings:
                OpenBuildingsTab(target);
                break;
            case TabType.Farms:
                OpenFarmingTab(target);
                break;
            case TabType.Decorations:
                OpenDecorationTab(target);
                break;
            case TabType.Animals:
                OpenAnimalsTab(target);
                break;
            case TabType.WorkerBuilding:
                OpenResidencesTab(target);
                break;
            // Reached only by a number cast to TabType that names no member. The category choice
            // stays up.
            default:
                BrindorCoreLogger.Error("Undefined BuildMenuTab " + tab);
                break;
        }
    }

    /// <summary>
    /// With -1 the row may still move by itself, to the first card that is new.
    /// </summary>
    private void BuildingButtonClicked() => OpenBuildingsTab(-1);

    private void FarmButtonClicked() => OpenFarmingTab(-1);

    private void DecorationButtonClicked() => OpenDecorationTab(-1);

    private void AnimalsButtonClicked() => OpenAnimalsTab(-1);

    private void ResidencesButtonClicked() => OpenResidencesTab(-1);

    private void OpenBuildingsTab(int scrollTarget) =>
        OpenTab(TabType.ProductionBuildings, scrollTarget);

    private void OpenFarmingTab(int scrollTarget) => OpenTab(TabType.Farms, scrollTarget);

    private void OpenDecorationTab(int scrollTarget) => OpenTab(TabType.Decorations, scrollTarget);

    private void OpenAnimalsTab(int scrollTarget) => OpenTab(TabType.Animals, scrollTarget);

    private void OpenResidencesTab(int scrollTarget) =>
        OpenTab(TabType.WorkerBuilding, scrollTarget);

    // What the five tabs share: the group is looked at, its badge goes, its cards show.
    private void OpenTab(TabType tab, int scrollTarget)
    {
        // Opening the category is what counts as having looked at the group. The badge is hidden
        // at once here; OnOpened counts afresh next time.
        MessageHub?.Publish(new NewUnlockedGroupViewedAction { Group = MenuModeKeys[tab].Group });
        NewBadge(tab).Badge?.SetActive(false);
        ActivateTab(tab, scrollTarget);
    }

    /// <summary>The button of a category; none for the category choice.</summary>
    public Button? CategoryButton(TabType tab) =>
        tab switch
        {
            TabType.ProductionBuildings => BuildingsButton,
            TabType.Farms => FarmsButton,
            TabType.Decorations => DecorationsButton,
            TabType.Animals => AnimalsButton,
            TabType.WorkerBuilding => ResidencesButton,
            _ => null,
        };

    /// <summary>
    /// The category choice has no badge and gives two nulls, which the callers skip with their null
    /// checks.
    /// </summary>
    private (SceneObject? Badge, Label? Text) NewBadge(TabType tab) =>
        tab switch
        {
            TabType.ProductionBuildings => (BuildingsNewBadge, BuildingsNewBadgeText),
            TabType.Farms => (FarmNewBadge, FarmNewBadgeText),
            TabType.Decorations => (DecorationNewBadge, DecorationNewBadgeText),
            TabType.Animals => (AnimalsNewBadge, AnimalsNewBadgeText),
            TabType.WorkerBuilding => (ResidencesNewBadge, ResidencesNewBadgeText),
            _ => (null, null),
        };

    /// <summary>
    /// The order matters: the cards are filled first, since that may choose the scroll target, then
    /// laid out, and only then is the row moved.
    /// </summary>
    private void ActivateTab(TabType tab, int scrollTarget)
    {
        _currentTab = tab;
        if (Scroller is { } scroller)
        {
            // Back to the start and at rest, so neither the position nor the momentum of the
            // previous category's row carries over.
            scroller.HorizontalNormalizedPosition = 0;
            scroller.StopMovement();
        }
        UpdateTabData(tab, ref scrollTarget);
        // Asks for the layout now instead of in a later pass, because the widths of the viewport
        // and a card are read further down in this same call.
        if (Panel is not null)
            Engine.UI.Layout.LayoutRebuilder.ForceRebuildLayoutImmediate(Panel.GetRect());
        BuildModeCategoryText?.Key = MenuModeKeys[tab].TitleKey;
        MainMenuSelection?.SetActive(false);
        Panel?.SetActive(true);
        // Card 0 needs no move, as the row already starts there, and -1 means there is no target.
        if (scrollTarget >= 1 && Scroller?.Viewport is { } viewport && Items.Count > 0)
            Scroller.HorizontalNormalizedPosition = CentredPosition(
                scrollTarget,
                _itemsData[tab].Count,
                viewport.Rect.Width,
                Items[0].SceneObject.GetRect().Rect.Width
            );
    }

    /// <summary>The row's position that centres card <paramref name="target"/> of <paramref name="count"/>.</summary>
    public static float CentredPosition(int target, int count, float viewport, float card)
    {
        // Guards the division below against a card that has no width yet.
        if (card <= 0)
            return 0;
        // How many cards fit in the view. With a viewport of 1000, cards of 200 and 11 cards, 5
        // fit, and target 5 gives (5.5 - 2.5) / 6 = 0.5. Target 0 gives a negative value, clamped
        // to 0, and target 10 gives 8 / 6, clamped to 1. When all cards fit there is nothing to
        // scroll, and returning 0 also avoids dividing by zero.
        var shown = viewport / card;
        return count <= shown
            ? 0
            : Math.Clamp((target + 0.5f - shown * 0.5f) / (count - shown), 0, 1);
    }

    /// <summary>
    /// Changes scrollTarget only when it comes in as -1, so a card asked for by guidance is never
    /// replaced by a new one.
    /// </summary>
    private void UpdateTabData(TabType tab, ref int scrollTarget)
    {
        var list = _itemsData[tab];
        // Covers the longer of the two. With 8 cards and 5 types the last 3 cards are hidden; with
        // 5 cards and 8 types 3 copies are added.
        var count = Math.Max(Items.Count, list.Count);
        if (count == 0)
            return;
        var unseen = Player.NewUnlocks.GetUnseenItems();
        for (var i = 0; i < count; i++)
        {
            if (i >= list.Count)
            {
                Items[i].SetInvisibleState();
                continue;
            }
            // One copy is enough, since i grows by one and so is at most one past the end. The
            // first card is the template, so a category with types needs at least one card to
            // begin with. What the copy shows is overwritten by UpdateView below.
            if (i >= Items.Count)
                Items.Add(Items[0].InstantiateView());
            // Decided before the message that reports the item as seen, so the card still carries
            // its badge this time.
            var isNew = unseen.Contains(list[i]);
            if (isNew)
                MessageHub?.Publish(new NewUnlockedItemViewedAction { Item = list[i] });
            Items[i].UpdateView(list[i], isNew);
            // Only the first new card is taken: with new ones at 2 and 6 the target becomes 2, and
            // it is no longer -1 when 6 comes round.
            if (isNew && scrollTarget == -1)
                scrollTarget = i;
        }
    }

    /// <summary>
    /// Hides both views without closing the screen, then leaves the rest to whoever receives the
    /// event. The next OnOpened brings the category choice back.
    /// </summary>
    private void IconClicked(Key zoneType)
    {
        MainMenuSelection?.SetActive(false);
        Panel?.SetActive(false);
        MessageHub?.Publish(new BuildMenuItemClickedEvent(zoneType));
    }

    private void BackButtonClicked()
    {
        MainMenuSelection?.SetActive(true);
        Panel?.SetActive(false);
    }

    /// <summary>
    /// Read afresh on each use instead of being kept, so it follows the info service. Having no
    /// stage is treated as an error, not as an empty menu.
    /// </summary>
    private ZoneSimulation.Simulation.IZoneStageDataProvider Stage =>
        ZoneInfoService?.Stage ?? throw new InvalidOperationException("The build menu has no zone");

    private ZoneSimulation.Simulation.IZonePlayerInfo Player =>
        ZoneInfoService?.Player
        ?? throw new InvalidOperationException("The build menu has no player");
}
