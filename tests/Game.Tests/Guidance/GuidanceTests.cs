/*
 * Runs DeepLinkGuidanceService against a shipped game world, together with the real marker and
 * timed-task services. A test asks for a thing, a quest or a quest condition, then checks the
 * returned bool, CurrentGuidance, the markers, and the commands or tooltips published on the Hub.
 * Screen commands are read after a Step, whereas tooltips are there as soon as the request
 * returns. World changes are made by publishing actions on the same Hub, so the services react to
 * them as events. The constructor wires everything and stands the player at the first oak, which
 * the search for wood relies on.
 */
using System.Numerics;
using Brindor.Core.Utilities.Translation;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Guidance;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Modes.GameStates;
using Brindor.Game.Quests;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.WorldObjects.Construction;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Stages;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using static Brindor.Game.Hud.States.MainHudState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Guidance;

/// <summary>
/// Guide-me against a new player's island: the nearest source is marked until the time-out, an unbuilt building
/// opens the build menu, nothing found says so at the button, and a construction site the storage can pay is
/// marked on its own.
/// </summary>
public sealed class GuidanceTests : ShippedWorldFixture
{
    /// <summary>
    /// Each view type is a separate instance, so an assertion can tell which screen or tooltip was
    /// asked for.
    /// </summary>
    private readonly UiViewType _buildMenu = new();
    private readonly UiViewType _survey = new();
    private readonly UiViewType _tooltip = new();
    private readonly UiViewType _siteTooltip = new();
    private readonly UiViewType _worldMap = new();
    private readonly UIHighlightService _markers;
    private readonly TimedTaskService _tasks;
    private readonly DeepLinkGuidanceService _guidance;
    private readonly List<OpenUiCommand> _opened;

    // A rare material that a converter makes, where no stage places the converter and no menu sells it.
    private const Key ConvertedRelic = Key.AncientRuneRelic;
    private const Key NowhereConverter = Key.SharpAxe;

    /// <summary>
    /// The base constructor takes a callback that edits the config. It adds a recipe turning 1 wood
    /// into 1 relic, which the relic test later finds again in Info.GameDesign.
    /// </summary>
    public GuidanceTests()
        : base(
            (config, _) =>
                config.Player.ConversionBuildings.Add(
                    new ZoneConversionBuildingConfig
                    {
                        ZoneType = NowhereConverter,
                        CooldownDuration = 1,
                        TargetResource = new ZoneIntData(ConvertedRelic, 1),
                        SourceResources = [new ZoneIntData(Key.Wood, 1)],
                    }
                )
        )
    {
        // The list goes on filling as commands are published, so tests that need only new tooltips
        // or stage requests call Heard later, just before the act they check.
        _opened = Heard<OpenUiCommand>();
        _markers = TemplateInjector.Fill(new UIHighlightService(), Hub);
        // The time-out of a guidance depends on this service, so it is started here and shares the
        // fixture's Time, which tests move forward by hand.
        _tasks = TemplateInjector.Fill(new TimedTaskService(), Time, Ticks);
        _tasks.Start();
        _guidance = TemplateInjector.Fill(
            new DeepLinkGuidanceService()
            {
                BuildMenuViewType = _buildMenu,
                WorldMapViewType = _worldMap,
                SurveyScreenViewType = _survey,
                GenericTooltip = _tooltip,
                ConstructionGuidanceTooltip = _siteTooltip,
            },
            Info,
            Hub,
            Time,
            _tasks,
            Registry,
            Selection,
            _markers
        );
        // Highlight settings are in place before either service starts. They cover the oak, the
        // bakery and the weather vane, whose markers the tests look for, and the order board.
        Info.ViewGameDesign = new ViewGameDesignDataContainer
        {
            HighlightConfigs =
            [
                new(Key.OakTree, 2, 1),
                new(Key.Bakery, 3, 2),
                new(Key.Orderboard, 2, 1),
                new(Key.WeatherVane, 2, 1),
            ],
        };
        // As in the game: the guidance starts before the character and the markers exist.
        _guidance.Start();
        _markers.Start();
        var player = new SceneObject("Player");
        // Standing exactly on the first oak puts the player at distance zero from it, so no other
        // oak can be nearer and the expected target is fixed.
        var tree = Info.Stage!.Location.GetPosition(ShippedIds.FirstTree);
        player.Transform.Position = new Vector3(tree.X, tree.Y, tree.Z);
        Registry.SetPlayerCharacter(player);
    }

    [Fact]
    public void Wood_is_found_at_the_nearest_oak_which_is_marked_until_the_time_out()
    {
        // The second argument is the button a tooltip would attach to. Null will do here, since a
        // found source needs no tooltip.
        Assert.True(_guidance.GuideMeTo(Key.Wood, null));

        var target = Assert.Single(_guidance.CurrentGuidance.TargetLocations!);
        Assert.Equal(GuidanceResponse.FoundInStage, _guidance.CurrentGuidance.Response);
        Assert.Equal(ShippedIds.FirstTree, target.Location.EntityId);
        Assert.True(_markers.IsHighlighted(ShippedIds.FirstTree));
        // The found tree also becomes the selected object, not just a marked one.
        Assert.Equal(ShippedIds.FirstTree, Selection.GetSelectedObject());

        // The cast drops any fraction. With a time-out of 10.5 the clock moves 9 seconds, still
        // inside, and then 2 more to 11, which is past it.
        Time.AddTimeInSeconds((long)_guidance.GuidanceTimeout - 1);
        Step(10);
        Assert.True(_markers.IsHighlighted(ShippedIds.FirstTree));
        Time.AddTimeInSeconds(2);
        Step(10);
        Assert.False(_markers.IsHighlighted(ShippedIds.FirstTree));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_tap_in_the_world_ends_the_guidance_and_a_reset_of_the_search_takes_its_markers_along()
    {
        Assert.True(_guidance.GuideMeTo(Key.Wood, null));
        _guidance.FinishActiveGuidance();
        Assert.False(_markers.IsHighlighted(ShippedIds.FirstTree));

        // The first guidance is over and its marker gone, so a second one is needed to give the
        // reset a marker to remove.
        Assert.True(_guidance.GuideMeTo(Key.Wood, null));
        Assert.Equal(Key.Wood, _guidance.LastSearch);
        _guidance.ResetLastSearch();
        Assert.Equal(Key.None, _guidance.LastSearch);
        Assert.Equal(GuidanceResponse.NotFound, _guidance.CurrentGuidance.Response);
        // Left behind, the marker could never be taken away again.
        Assert.False(_markers.IsHighlighted(ShippedIds.FirstTree));
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_unbuilt_building_opens_the_build_menu_and_a_thing_with_no_source_says_so_at_the_button()
    {
        // An offer in the build menu counts as found, so the request returns true although no
        // object stands in the world.
        Assert.True(_guidance.GuideMeTo(Unbuilt(), null));
        Assert.Equal(GuidanceResponse.FoundInBuildMenu, _guidance.CurrentGuidance.Response);
        // The open command is looked for only after a step, not straight after the request.
        Step();
        Assert.Equal(_buildMenu, Assert.Single(_opened).ViewType);

        var tips = Heard<ShowTooltipAction>();
        var button = UiObjects.CreateRect("Guide", new SceneObject("Screen"), Vector2.One);
        // A failed search returns false and uses the button: the tooltip must point at this very
        // rect and carry the key that was asked for.
        Assert.False(_guidance.GuideMeTo(Key.HardCurrency, button.Transform));
        var tip = Assert.Single(tips);
        Assert.Equal(_tooltip, tip.TooltipType);
        Assert.Same(button, tip.TooltipData.Target);
        Assert.Equal(Key.HardCurrency, tip.TooltipData.ZoneType);
        Assert.Equal(GuidanceResponse.NotFound, _guidance.CurrentGuidance.Response);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_quest_not_in_the_log_says_so_at_the_button_and_leaves_the_last_result()
    {
        var quests = new UiViewType();
        // The constructor leaves this tooltip type unset, so the one test that needs it supplies
        // it.
        _guidance.QuestNotAvailableTooltip = quests;
        Assert.True(_guidance.GuideMeTo(Unbuilt(), null));
        // Taken after a successful request, so there is a real result, FoundInBuildMenu, that the
        // failed quest request could wrongly overwrite.
        var before = _guidance.CurrentGuidance;
        var tips = Heard<ShowTooltipAction>();
        var button = UiObjects.CreateRect("Guide", new SceneObject("Screen"), Vector2.One);

        Assert.False(_guidance.GuideMeToQuest(new EntityId(999_999), button));

        var tip = Assert.Single(tips);
        Assert.Same(quests, tip.TooltipType);
        // A quest has no zone type to show, so the tip carries Key.None and puts its message in
        // the additional data.
        Assert.Equal(Key.None, tip.TooltipData.ZoneType);
        Assert.Equal(
            new TranslationKey("Quests.blockedPopupText"),
            tip.TooltipData.ToolTipAdditionalData
        );
        Assert.Equal(before, _guidance.CurrentGuidance);
    }

    [Fact]
    public void A_survey_goal_opens_its_screen_and_leaves_the_last_result_unacted_on()
    {
        Assert.True(_guidance.GuideMeTo(Unbuilt(), null));
        // Lets the first request open its build menu now, so a second build menu in the list could
        // only come from the survey request.
        Step();
        // The condition names an action and no target: both the second key and the entity id are
        // empty. The service therefore has to pick the screen from the action key.
        var survey = new CompletionCondition(
            new EntityId(1),
            Key.QuestActionSurveyTaken,
            typeof(ActionPerformedCondition),
            Key.None,
            EntityId.Invalid,
            1
        );

        Assert.True(_guidance.GuideMeToQuestCondition(new EntityId(1), survey, null));
        Step();
        // The build menu of the request before is not opened a second time.
        Assert.Equal([_buildMenu, _survey], _opened.Select(o => o.ViewType));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_bakery_asked_for_in_the_woods_opens_the_world_map_and_is_guided_to_once_home_has_loaded()
    {
        // The bakery stands on the home stage, so leaving for the woods puts it out of reach of a
        // search in the current stage.
        Hub.Publish(new ZoneSwitchStageAction { StageId = ShippedIds.Woods });
        Assert.Equal(ShippedIds.Woods, Info.Stage!.Location.CurrentStage);

        Assert.True(_guidance.GuideMeTo(Key.Bakery, null));
        Assert.Equal(GuidanceResponse.FoundOutsideStage, _guidance.CurrentGuidance.Response);
        Step();
        Assert.Equal(_worldMap, Assert.Single(_opened).ViewType);
        // The marker must wait, because the bakery is not on the stage being shown.
        Assert.False(_markers.IsHighlighted(ShippedIds.Bakery));

        Hub.Publish(new ZoneSwitchStageAction { StageId = ShippedIds.Home });
        // Switching the stage is not enough. The search is taken up again only after
        // StageLoadedEvent, so a marker at this point would be too early.
        Assert.False(_markers.IsHighlighted(ShippedIds.Bakery));
        Hub.Publish(new StageLoadedEvent());
        // The guidance is taken up over the following frames, not necessarily inside the event,
        // hence the steps before the result is read.
        Step(3);
        Assert.Equal(GuidanceResponse.FoundInStage, _guidance.CurrentGuidance.Response);
        Assert.True(_markers.IsHighlighted(ShippedIds.Bakery));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_rare_material_no_order_rewards_is_not_found_and_the_button_says_where_it_comes_from()
    {
        var tips = Heard<ShowTooltipAction>();
        var button = UiObjects.CreateRect("Guide", new SceneObject("Collections"), Vector2.One);
        Assert.True(Key.GoldenLeaf.IsInGroup(ZoneTypeNames.Group.RareMaterials));
        // A negative index means that no order on the board pays this item. Together with the
        // group check above, it guards the premise: if the shipped orders changed, the test would
        // stop here.
        Assert.True(Info.Stage!.OrderBoard.GetOrderIndexWithItemTypeAsReward(Key.GoldenLeaf) < 0);

        Assert.False(_guidance.GuideMeTo(Key.GoldenLeaf, button.Transform));
        var tip = Assert.Single(tips);
        Assert.Equal(Key.GoldenLeaf, tip.TooltipData.ZoneType);
        // The message is wrapped in a TooltipText, unlike the bare TranslationKey of the quest
        // tooltip, so it is cast before its key is compared.
        Assert.Equal(
            DeepLinkGuidanceService.FoundAroundText,
            ((TooltipText)tip.TooltipData.ToolTipAdditionalData!).Key
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_rare_material_whose_converter_cannot_be_reached_leads_to_the_order_that_rewards_it()
    {
        // The next four checks prove the premise. The recipe exists, but its converter cannot be
        // built, does not stand on this stage and is placed by no stage, which leaves the order as
        // the way to the relic.
        var design = Info.GameDesign!;
        Assert.True(ConvertedRelic.IsInGroup(ZoneTypeNames.Group.RareMaterials));
        Assert.Contains(
            design.ConversionBuildings,
            c => c.ZoneType == NowhereConverter && c.TargetResource.ZoneType == ConvertedRelic
        );
        Assert.False(design.Constructions.Contains(NowhereConverter));
        Assert.True(Info.Stage!.ZoneType.TryGetFirstExisting(NowhereConverter).IsInvalid);
        Assert.DoesNotContain(
            design.StageObjects,
            o => design.ZoneTypes.Get(o.EntityId).ZoneType == NowhereConverter
        );
        // Writes straight into the player's state. The relic is appended to the rewards of the
        // first slot, so a reward list of one item becomes two, and a null list becomes just the
        // relic.
        var slots = State.Player.OrderSlots;
        var order = slots[0].OrderConfigData;
        slots[0] = slots[0] with
        {
            OrderConfigData = order with
            {
                Reward = [.. order.Reward ?? [], new(ConvertedRelic, 1)],
            },
        };

        Assert.True(_guidance.GuideMeTo(ConvertedRelic, null));
        Assert.Equal(GuidanceResponse.FoundInStage, _guidance.CurrentGuidance.Response);
        var target = Assert.Single(_guidance.CurrentGuidance.TargetLocations!);
        // The target is the order board, not the missing converter.
        Assert.Equal(ShippedIds.Orderboard, target.Location.EntityId);
        // The board opens on the order that pays the relic.
        Assert.Equal(ConvertedRelic, _guidance.LastSearch);
        Assert.Empty(Errors);
    }

    // A building the build menu offers that stands nowhere and is placed by no stage.
    private Key Unbuilt()
    {
        var design = Info.GameDesign!;
        // Takes the first match in design order. First throws when nothing qualifies, so a design
        // with every building already placed would fail here and not at an assertion.
        return design
            .Constructions.Select(c => c.ZoneType)
            .First(type =>
                Info.Stage!.ZoneType.TryGetFirstExisting(type).IsInvalid
                && !design.StageObjects.Any(o => design.ZoneTypes.Get(o.EntityId).ZoneType == type)
            );
    }

    [Fact]
    public void A_construction_site_is_marked_once_storage_can_pay_its_step_and_unmarked_once_paid()
    {
        // The opening storage cannot pay for the step, so the marker seen later must come from the
        // collected wood.
        Assert.False(_markers.IsHighlighted(ShippedIds.WeatherVane));

        // An oak gives wood enough for the vane's one step.
        Hub.Publish(new ZoneCollectAction { Id = ShippedIds.FirstTree, ZoneType = Key.OakTree });
        Step();
        Assert.True(_markers.IsHighlighted(ShippedIds.WeatherVane));
        // Being marked also allows a direction marker for the site.
        Assert.True(_markers.GetAllHighlights()[ShippedIds.WeatherVane].AllowDirectionMarker);

        // Paying takes the wood and ends the step, so this case cannot tell which of the two
        // removed the marker. The next test separates them.
        Hub.Publish(new ZoneCompleteBuildingStepAction { BuildingId = ShippedIds.WeatherVane });
        Step();
        Assert.False(_markers.IsHighlighted(ShippedIds.WeatherVane));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_site_finished_with_wood_to_spare_loses_its_marker()
    {
        // Copied into a list, so the loop below walks a fixed set of ids whatever collecting does
        // to the stage.
        var oaks = Info.Stage!.ZoneType.GetAll(Key.OakTree).ToList();
        // The last step is used because paying it must finish the site, as the check on
        // IsUnderConstruction confirms.
        var step = Info.Stage.Construction.GetConstructionStepConfig(Key.WeatherVane).Steps[^1];
        // Single fails if the step needs more than one material, since the loop below counts wood
        // alone.
        var price = Assert.Single(step.RequiredMaterials!);
        // Enough wood to pay the last step twice: once paid, the storage could still pay it.
        foreach (var oak in oaks.TakeWhile(_ => Wood() < 2 * price.Value))
            Hub.Publish(new ZoneCollectAction { Id = oak, ZoneType = Key.OakTree });
        // TakeWhile reads the storage again before each oak, so at a price of 5 it stops once 10
        // wood is held. This check catches the other ending, where the oaks run out first.
        Assert.True(Wood() >= 2 * price.Value);
        Step();
        Assert.True(_markers.IsHighlighted(ShippedIds.WeatherVane));

        Hub.Publish(new ZoneCompleteBuildingStepAction { BuildingId = ShippedIds.WeatherVane });
        Step();
        // With the site finished and wood left over, only completion can explain the missing
        // marker, not an empty storage.
        Assert.False(Info.Stage.Construction.IsUnderConstruction(ShippedIds.WeatherVane));
        Assert.False(_markers.IsHighlighted(ShippedIds.WeatherVane));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Reads the storage afresh on each call, which the loop condition above depends on.
    /// </summary>
    private int Wood() => Info.Player!.Storage.GetAmount(Key.Wood);

    [Fact]
    public void A_site_on_another_stage_shows_its_card_whose_travel_button_switches_and_then_guides_there()
    {
        // The weather vane stands at home, so from the woods it is a site on another stage.
        Hub.Publish(new ZoneSwitchStageAction { StageId = ShippedIds.Woods });
        var tips = Heard<ShowTooltipAction>();
        var button = UiObjects.CreateRect("Guide", new SceneObject("Screen"), Vector2.One);

        // Only the card: no world map, and the request answers false.
        Assert.False(_guidance.GuideMeTo(Key.WeatherVane, button.Transform));
        Step();
        Assert.Empty(_opened);
        var tip = Assert.Single(tips);
        Assert.Equal(_siteTooltip, tip.TooltipType);
        // The tip carries the id of the site itself, which is how the card knows what to describe.
        Assert.Equal(ShippedIds.WeatherVane, tip.TooltipData.ReferenceId);

        var card = SiteCard();
        // No presenter runs here, so the test hands the published data to the card itself.
        card.SetInitialData(tip.TooltipData);
        var steps = Info.Stage!.Construction.GetConstructionStepConfig(Key.WeatherVane).Steps;
        // Progress counts from one: an untouched site with a single step reads "1/1", not "0/1".
        Assert.Equal($"1/{steps.Count}", card.StageProgress!.Text);
        var materials = steps[0].RequiredMaterials!;
        // Row i is active when i is below the number of materials. With three rows and one
        // material the expected list is true, false, false.
        Assert.Equal(
            [.. Enumerable.Range(0, card.Ingredients.Count).Select(i => i < materials.Count)],
            card.Ingredients.Select(row => row.SceneObject.ActiveSelf)
        );
        Assert.True(card.MapLocationTransform!.SceneObject.ActiveSelf);

        var switches = Heard<ZoneState.RequestStageSwitchAction>();
        // The click only publishes a request. The test then plays the part of its handler: it
        // switches the stage first and invokes the callback second.
        card.EnterStageButton!.OnClick.Invoke();
        var travel = Assert.Single(switches);
        Assert.Equal(ShippedIds.Home, travel.StageId);
        Hub.Publish(new ZoneSwitchStageAction { StageId = ShippedIds.Home });
        // This must come after the switch, because the site can be answered with FoundInStage only
        // once home is the current stage.
        travel.OnStageSwitchedCallback!();
        Step(3);
        Assert.Equal(GuidanceResponse.FoundInStage, _guidance.CurrentGuidance.Response);
        Assert.True(_markers.IsHighlighted(ShippedIds.WeatherVane));

        // At home the card shows no way to travel.
        card.SetInitialData(tip.TooltipData);
        // The same data gives a different card, since the travel part depends on the current stage
        // at the time SetInitialData is called.
        Assert.False(card.MapLocationTransform.SceneObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Builds a card by hand and opens it. Parts and services go in before Init, and Init comes
    /// before the Open trigger, so the card is complete when its states start to run.
    /// </summary>
    private GuidanceConstructionTooltipView SiteCard()
    {
        var root = new SceneObject("SiteCard");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        var card = root.AddComponent<GuidanceConstructionTooltipView>();
        TemplateInjector.Fill(card, Info);
        // The card gets the same guidance service as the test, so what its callback starts shows
        // up in CurrentGuidance.
        TemplateInjector.Fill(card, _guidance);
        TemplateInjector.Fill(card, Hub);
        card.StageProgress = new SceneObject("Progress", root).AddComponent<Label>();
        // Three rows are more than a step with one or two materials fills, which lets the test see
        // the spare ones switched off.
        for (var i = 0; i < 3; i++)
        {
            var row = new SceneObject($"Material{i}", root);
            card.Ingredients.Add(row.AddComponent<TaskboardResourceRequirementIcon>());
        }
        card.MapLocationTransform = UiObjects.CreateRect("Travel", root, Vector2.One);
        // The button sits on the travel object itself, so switching that object off at home takes
        // the button away too.
        card.EnterStageButton = card.MapLocationTransform.SceneObject.AddComponent<Button>();
        card.Init(new UiViewType());
        card.ExecuteStateTrigger(Core.UI.Presenters.UiPresenter.StateTrigger.Open);
        return card;
    }
}
