/*
 * Hosts the three market pages and switches between them. OnLoaded initializes the pages and wires
 * the buttons, and must come before SetInitialData, which opens the requested page, remembers the
 * building and decides whether the skill tree buttons show. OpenScreen is the one switch, used by
 * the choice page, the back buttons and SetInitialData. The remembered building id leads through
 * BuildingType to the keeper, both for that decision and for OpenSkillTree.
 */
using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Skills;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Market;

/// <summary>
/// The trading market: a choice page, a selling page and a buying page, exactly one shown at a time, with the
/// keeper's friendship level and, where the keeper has skills, a way to their skill tree.
/// </summary>
public sealed class MarketScreenView : GameUiView
{
    /// <summary>The market's pages.</summary>
    public enum MarketScreen
    {
        /// <summary>
        /// The value 0 makes this the default, so initial data that names no page opens the choice.
        /// </summary>
        Choice = 0,
        Sell = 1,
        Buy = 2,
    }

    // The friendship shown is always the sawyer's, whoever keeps the market.
    private const Key FriendshipTree = Key.SawmillNPC;

    private EntityId _buildingReferenceId;

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    public MarketChoiceView? ChoiceView { get; set; }

    public MarketSellingView? SellingView { get; set; }

    public MarketBuyingView? BuyingView { get; set; }

    public Button? SkillTreeButton { get; set; }

    public Button? SkillTreeButtonOffer { get; set; }

    public Label? NPCFriendshipLevel { get; set; }

    public Label? NPCFriendshipLevelOffer { get; set; }

    public Button? CloseButton { get; set; }

    public UiViewType? SkillTreeScreenType { get; set; }

    /// <summary>The buttons on the selling and buying pages that lead back to the choice.</summary>
    public Button[] BackButtons { get; set; } = [];

    /// <summary>Opens <see cref="ShopScreenType"/>, where coins are bought.</summary>
    public Button? ShopButton { get; set; }

    public UiViewType? ShopScreenType { get; set; }

    /// <summary>The page shown now.</summary>
    public MarketScreen Shown { get; private set; }

    protected override void OnLoaded()
    {
        ChoiceView?.Initialize();
        SellingView?.Initialize();
        BuyingView?.Initialize();
        SkillTreeButton?.OnClick.AddListener(OpenSkillTree);
        SkillTreeButtonOffer?.OnClick.AddListener(OpenSkillTree);
        CloseButton?.OnClick.AddListener(CloseView);
        // Wired once from the array as it stands now; buttons assigned later would not lead back.
        foreach (var back in BackButtons)
            back.OnClick.AddListener(() => OpenScreen(MarketScreen.Choice));
        ShopButton?.OnClick.AddListener(OpenShop);
    }

    public void OpenShop()
    {
        if (ShopScreenType is not null)
            ScreenCommands?.Open(ShopScreenType);
    }

    public override void SetInitialData(IUiData? uiData)
    {
        // Null or data of another type is accepted: the choice page opens, the building id is
        // invalid and the skill tree buttons stay hidden.
        var data = uiData as MarketInitialData;
        ChoiceView?.Parent = this;
        OpenScreen(data?.ScreenToOpen ?? MarketScreen.Choice);
        // Must be set before KeeperConfig is called below, which finds the keeper through this id;
        // otherwise the building of the previous opening would decide.
        _buildingReferenceId = data?.BuildingReferenceId ?? EntityId.Invalid;
        var hasTree =
            KeeperConfig() is { } keeper
            && ZoneInfoService?.Player?.SkillTree.HasSkillsForSkillTree(keeper.NpcType) == true;
        SkillTreeButton?.SceneObject.SetActive(hasTree);
        SkillTreeButtonOffer?.SceneObject.SetActive(hasTree);
    }

    /// <summary>
    /// Each page is told its state, the closed ones too, so that they drop their tick
    /// subscriptions. Opening the buying page needs a loaded stage, as it reads the market at once.
    /// </summary>
    public void OpenScreen(MarketScreen screen)
    {
        Shown = screen;
        ChoiceView?.SetActive(screen == MarketScreen.Choice);
        SellingView?.SetActive(screen == MarketScreen.Sell);
        BuyingView?.SetActive(screen == MarketScreen.Buy);
        // The level is the number of active skills in the tree, so 7 active skills show as 7;
        // without a player it is 0. It is read again at each page change.
        var level = (
            ZoneInfoService?.Player?.SkillTree.GetActiveSkillCount(FriendshipTree) ?? 0
        ).ToString(CultureInfo.InvariantCulture);
        NPCFriendshipLevel?.Text = level;
        NPCFriendshipLevelOffer?.Text = level;
    }

    public void OpenSkillTree()
    {
        if (SkillTreeScreenType is null)
            return;
        var building = BuildingType();
        // Searches the whole list by building type, unlike KeeperConfig. If no keeper matches, an
        // empty config supplies its default NpcType and the screen still opens.
        var keeper =
            ZoneInfoService
                ?.GameDesign?.NpcConfig.GetList()
                .FirstOrDefault(config => config.BuildingType == building)
            ?? new ZoneNpcConfig();
        ScreenCommands?.Open(SkillTreeScreenType, new SkillTreeScreenInitialData(keeper.NpcType));
    }

    /// <summary>
    /// Both pages may hold a tick subscription that would go on calling them after the screen has
    /// closed. Switching the buying page off also hides its slots.
    /// </summary>
    protected override void OnClosed()
    {
        SellingView?.UnsubscribeTicker();
        BuyingView?.SetActive(false);
    }

    /// <summary>
    /// Null when the building is unknown or has no keeper; Contains is asked first so that Get is
    /// called only for a building that is listed.
    /// </summary>
    private ZoneNpcConfig? KeeperConfig()
    {
        var building = BuildingType();
        var configs = ZoneInfoService?.GameDesign?.NpcConfigByBuilding;
        return building != Key.None && configs?.Contains(building) == true
            ? configs.Get(building)
            : null;
    }

    /// <summary>
    /// None stands for an invalid id or a missing stage, so callers need not check either
    /// themselves.
    /// </summary>
    private Key BuildingType() =>
        _buildingReferenceId.IsValid && ZoneInfoService?.Stage is { } stage
            ? stage.ZoneType.Get(_buildingReferenceId)
            : Key.None;
}
