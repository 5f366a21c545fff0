/*
 * Opens a market view over faked zone data and checks when its two skill tree buttons show and
 * what the offer button sends. Open assembles the view with its controls, takes an InfoService
 * from Zone, and then runs Init, the open trigger and the initial data in that order. The test
 * reads the controls directly, and reads sent commands from _opened, which a hub subscription
 * fills.
 */
using Brindor.Core.Assets.References;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud.States;
using Brindor.Game.Market;
using Brindor.Game.Skills;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using Brindor.Game.Zone.Info;
using Brindor.Modules.MessageHub;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Simulation;
using static Brindor.Game.Hud.States.MainHudState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Market;

/// <summary>
/// The market's way to its keeper's skill tree, for a market whose keeper has one: the shipped stall has no
/// keeper, so no player reaches it there.
/// </summary>
public sealed class MarketScreenViewTests : IDisposable
{
    private const Key Stall = Key.MarketStall;
    /// <summary>
    /// Ties the initial data to the faked zone: the type fake answers Stall for this id and
    /// Key.None for another.
    /// </summary>
    private static readonly EntityId Building = new(77);

    // The sawyer's count stands for the friendship whoever keeps the market.
    private const int SawyersSkills = 1;
    /// <summary>
    /// Differs from the sawyer's count, so a label that read the keeper's own skills would show 2
    /// and fail.
    /// </summary>
    private const int BakersSkills = 2;

    private readonly HeadlessHost _host = new();
    private readonly MessageHub _hub = new();
    private readonly List<OpenUiCommand> _opened = [];
    private readonly UiViewType _skillTree = Screen("SkillTree");

    public MarketScreenViewTests()
    {
        _host.Step();
        _hub.Start();
        // Subscribed before a view exists, so a command sent while opening would be recorded too
        // and break the Assert.Single after the click.
        _hub.Subscribe<OpenUiCommand>(_opened.Add, this);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The three cases are a stall without a keeper, a keeper without skills and a keeper with
    /// skills. In the first, the skill fake still answers true for Key.None, so the buttons have to
    /// stay hidden because no keeper is found, not because skills are missing.
    /// </summary>
    [Theory]
    [InlineData(Key.None, true, false)]
    [InlineData(Key.BakeryNPC, false, false)]
    [InlineData(Key.BakeryNPC, true, true)]
    public void The_skill_tree_buttons_show_for_a_keeper_with_skills_and_open_the_keepers_tree(
        Key keeper,
        bool keeperHasSkills,
        bool shown
    )
    {
        var view = Open(keeper, keeperHasSkills);

        Assert.Equal(shown, view.SkillTreeButton!.SceneObject.ActiveSelf);
        Assert.Equal(shown, view.SkillTreeButtonOffer!.SceneObject.ActiveSelf);
        // Expected in all three cases, with or without a baker: the labels show 1 even where the
        // buttons are hidden.
        var count = SawyersSkills.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(count, view.NPCFriendshipLevel!.Text);
        Assert.Equal(count, view.NPCFriendshipLevelOffer!.Text);
        if (!shown)
            return;
        // The command has to carry the screen type given to the view and the keeper's key as the
        // tree to show.
        view.SkillTreeButtonOffer.OnClick.Invoke();
        var open = Assert.Single(_opened);
        Assert.Equal(_skillTree, open.ViewType);
        Assert.Equal(keeper, Assert.IsType<SkillTreeScreenInitialData>(open.Data).SkillTreeType);
    }

    /// <summary>
    /// Returns an opened view for the stall. The controls are set by hand because no prefab is
    /// loaded to supply them.
    /// </summary>
    private MarketScreenView Open(Key keeper, bool keeperHasSkills)
    {
        var root = new SceneObject("Market");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        var view = root.AddComponent<MarketScreenView>();
        TemplateInjector.Fill(view, _hub, new MainHudScreenCommands(_hub));
        view.SkillTreeScreenType = _skillTree;
        view.SkillTreeButton = Child<Button>(root, "SkillTree");
        view.SkillTreeButtonOffer = Child<Button>(root, "SkillTreeOffer");
        view.NPCFriendshipLevel = Child<Label>(root, "Level");
        view.NPCFriendshipLevelOffer = Child<Label>(root, "LevelOffer");
        TemplateInjector.Fill(view, Zone(keeper, keeperHasSkills));
        // Switched off before Init, so the open trigger starts from a hidden screen.
        root.SetActive(false);
        view.Init(Screen("Market"));
        view.ExecuteStateTrigger(UiPresenter.StateTrigger.Open);
        // Names only the building; the view has to get from its id to the type Stall, and from
        // there to the keeper's config.
        view.SetInitialData(
            new MarketInitialData
            {
                BuildingReferenceId = Building,
                ScreenToOpen = MarketScreenView.MarketScreen.Choice,
            }
        );
        return view;
    }

    private static InfoService Zone(Key keeper, bool keeperHasSkills)
    {
        // The sawmill's entry is present in each case, so the friendship count can be looked up.
        // With Key.None no entry has the building type Stall, and Contains answers false for it.
        ZoneNpcConfig[] configs =
        [
            new() { NpcType = Key.SawmillNPC, BuildingType = Key.SawmillBuilding },
            .. keeper == Key.None
                ? []
                : new[]
                {
                    new ZoneNpcConfig { NpcType = keeper, BuildingType = Stall },
                },
        ];
        // Each fake answers by method name, with the call's arguments in a. Skills exist only for
        // the keeper under test, while the count is 1 for the sawyer and 2 for anyone else.
        var skills = Fake.Of<IZoneSkillTreeDataProvider>(
            ("HasSkillsForSkillTree", a => (Key)a[0]! == keeper && keeperHasSkills),
            (
                "GetActiveSkillCount",
                a => (Key)a[0]! == Key.SawmillNPC ? SawyersSkills : BakersSkills
            )
        );
        var types = Fake.Of<IZoneTypeDataProvider>(
            ("Get", a => (EntityId)a[0]! == Building ? Stall : Key.None)
        );
        // Both config tables get the same entries, so the view finds the same keeper whichever of
        // them it reads.
        return new InfoService
        {
            Player = Fake.Of<IZonePlayerInfo>(Fake.Returns("get_SkillTree", skills)),
            Stage = Fake.Of<IZoneStageDataProvider>(Fake.Returns("get_ZoneType", types)),
            GameDesign = Fake.Of<IZoneGameDesign>(
                Fake.Returns("get_NpcConfig", List(configs)),
                Fake.Returns("get_NpcConfigByBuilding", List(configs))
            ),
        };
    }

    // Both tables of the design are read by building type here, and the list in the order given.
    private static IZoneListReadAccess<ZoneNpcConfig, Key> List(ZoneNpcConfig[] configs) =>
        Fake.Of<IZoneListReadAccess<ZoneNpcConfig, Key>>(
            ("Contains", a => configs.Any(c => c.BuildingType == (Key)a[0]!)),
            ("Get", a => configs.First(c => c.BuildingType == (Key)a[0]!)),
            Fake.Returns("GetList", configs)
        );

    /// <summary>
    /// Makes a named child under the root, with its RectTransform in place before the control is
    /// added.
    /// </summary>
    private static T Child<T>(SceneObject root, string name)
        where T : Component, new()
    {
        var child = new SceneObject(name, root);
        child.AddComponent<RectTransform>();
        return child.AddComponent<T>();
    }

    /// <summary>
    /// The types made here differ by name alone. The test compares the sent type with the one held
    /// in _skillTree.
    /// </summary>
    private static UiViewType Screen(string name) =>
        new()
        {
            Name = name,
            LayerType = LayerType.Screen,
            PrefabReference = AssetReference.Empty,
        };
}
