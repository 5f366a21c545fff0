/*
 * Drives the production view of a bakery built from scene objects and checks which activity it
 * shows while bread bakes in a simulated zone. The constructor wires the view to its camera, state
 * icon and animated visual, and xunit runs it anew for each test. The tests publish zone actions,
 * events and UI commands on Hub, advance frames with Step or Wait, and then read the outcome from
 * _visual and _icon. BakeBread goes through GrowWheat first, and StepOneClip moves the animation
 * on by one clip.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Cinematics;
using Brindor.Game.Processes;
using Brindor.Game.Production.Shells;
using Brindor.Game.Tests.Views.Support;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.WorldObjects.Npc;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Actions.Production;
using static Brindor.Game.Hud.States.MainHudState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Production.Shells;

/// <summary>The bakery of a new player, baking bread in the real zone while its view animates.</summary>
public sealed class ProductionBuildingViewTests : ShippedWorldFixture
{
    /// <summary>
    /// GrowWheat waits this long before collecting, so it has to cover the growing time of wheat in
    /// the shipped zone data.
    /// </summary>
    private const int WheatSeconds = 30;
    private const int BreadSeconds = 60;

    private readonly UiViewType _productionScreen = new() { Name = "Production" };
    private readonly UiViewType _shop = new() { Name = "Shop" };
    /// <summary>
    /// Handed to the camera in the constructor, so objects a test adds here are the ones whose
    /// opacity the camera changes.
    /// </summary>
    private readonly NearbyObjects _nearby = new();
    private readonly SceneObject _icon;
    private readonly BuildingVisual _visual;
    private readonly ProductionBuildingView _view;

    public ProductionBuildingViewTests()
    {
        _icon = new SceneObject("State icon");
        var shell = new SceneObject("Bakery");
        var worldObject = shell.AddComponent<WorldObjectComponent>();
        worldObject.ZoneType = Key.Bakery;
        TemplateInjector.Fill(worldObject, Registry);
        worldObject.EntityId = ShippedIds.Bakery;
        _visual = new BuildingVisual(shell);
        // The introduction test publishes events for two characters, and this key is what makes
        // only the baker's one concern this building.
        _visual.Npc!.NPC = Key.BakeryNPC;
        var camera = new SceneObject("Bakery camera").AddComponent<ActionCameraView>();
        TemplateInjector.Fill(camera, Hub);
        TemplateInjector.Fill(camera, _nearby);
        camera.Camera = new SceneObject("Rig camera").AddComponent<VirtualCamera>();
        _view = _visual.Root.AddComponent<ProductionBuildingView>();
        TemplateInjector.Fill(_view, Info);
        TemplateInjector.Fill(_view, Time);
        _view.ProductionViewType = _productionScreen;
        _view.HardCurrencyShopViewType = _shop;
        _view.AnimatedBuildingView = _visual.View;
        _view.ActionCamera = camera;
        _view.StateIcon = _icon;
        // Each entry pairs an activity with a variation, compared below as tuples such as (2, 1).
        // Activity 2 appears twice, so a test that only looks at the activity cannot tell the
        // first two entries apart.
        _view.AnimationSequence = [new(2, 0), new(2, 1), new(3, 2)];
    }

    [Fact]
    public void An_idle_bakery_shows_its_icon_then_walks_its_clip_sequence_while_bread_bakes_and_idles_after()
    {
        Step();
        Assert.Equal((ProductionBuildingView.IdleActivity, 0), _visual.Shown);
        Assert.True(_icon.ActiveSelf);

        BakeBread();
        Assert.False(_icon.ActiveSelf);
        // The first entry is read before any further clip runs, so the list holds the starting
        // clip plus four changes: five values over a sequence of three, enough to see it wrap.
        var seen = new List<(int, int)> { _visual.Shown };
        for (var i = 0; i < 4; i++)
        {
            StepOneClip();
            seen.Add(_visual.Shown);
        }

        // A fresh sequence starts at its second entry and wraps.
        Assert.Equal([(2, 1), (3, 2), (2, 0), (2, 1), (3, 2)], seen);
        // Forced counts switches made at once. The sequence changes only as clips end, so the
        // count stays at zero here, while opening the screen during baking raises it to one.
        Assert.Equal(0, _visual.Forced);
        Assert.Equal(seen[^1], _visual.NpcShown);

        Wait(BreadSeconds);
        // The finish event is published by hand after the baking time has passed, and the view
        // returns to idle only once the running clip has had its frames.
        Hub.Publish(new ProductionFinishedEvent(ShippedIds.Bakery, Key.Bread, false));
        StepOneClip();
        Assert.Equal((ProductionBuildingView.IdleActivity, 0), _visual.Shown);
        Assert.True(_icon.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Opening_the_screen_while_baking_takes_the_camera_fades_neighbours_and_switches_at_once()
    {
        // Starts recording before the screen opens, so the single switch asserted below is the one
        // this opening caused.
        var switches = Heard<SwitchCameraEvent>();
        var neighbour = _nearby.Add(ShippedIds.FirstTree);
        // The bakery is among the nearby objects too, which shows that the fade leaves out the
        // building the camera looks at.
        var self = _nearby.Add(ShippedIds.Bakery);
        Step();
        BakeBread();

        Hub.Publish(new OpenUiCommand(_productionScreen, new EntityViewData(ShippedIds.Bakery)));
        Step();

        Assert.Single(switches);
        Assert.Equal(0, neighbour.Opacity);
        Assert.Equal(1, self.Opacity);
        Assert.Equal((ProductionBuildingView.ProductionActivity, 0), _visual.Shown);
        // One forced switch for the building and one for its character: the player sees the
        // production activity in the next frame instead of after the current clip.
        Assert.Equal(1, _visual.Forced);
        Assert.Equal(1, _visual.NpcForced);

        // The step callback is off while the screen shows the plain production activity.
        StepOneClip();
        Assert.Equal((ProductionBuildingView.ProductionActivity, 0), _visual.Shown);

        // The close command names the shop, the type set as HardCurrencyShopViewType, and the view
        // leaves its screen state for that one as well.
        Hub.Publish(new CloseUiCommand(_shop));
        Step();
        Assert.Equal(1, neighbour.Opacity);
        // Back in the world the sequence goes on from where it was.
        Assert.Equal((3, 2), _visual.Shown);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Opening_the_screen_while_idle_switches_without_the_trigger_and_other_screens_change_nothing()
    {
        Step();
        // Three near misses: the right screen for another entity, the right screen with no entity,
        // and another screen for this bakery. Screen type and entity id both have to match before
        // the view reacts.
        Hub.Publish(new OpenUiCommand(_productionScreen, new EntityViewData(ShippedIds.Boat)));
        Hub.Publish(new OpenUiCommand(_productionScreen));
        Hub.Publish(new OpenUiCommand(_shop, new EntityViewData(ShippedIds.Bakery)));
        Step();
        Assert.True(_icon.ActiveSelf);

        Hub.Publish(new OpenUiCommand(_productionScreen, new EntityViewData(ShippedIds.Bakery)));
        Step();
        Assert.Equal((ProductionBuildingView.IdleActivity, 0), _visual.Shown);
        // With nothing in production the idle activity is already the right one, so no immediate
        // switch is asked for.
        Assert.Equal(0, _visual.Forced);

        // While the screen is open, a production started from it shows the plain production activity.
        GrowWheat();
        Hub.Publish(new ZoneProductionStartAction { Id = ShippedIds.Bakery, ZoneType = Key.Bread });
        Step();
        Assert.Equal((ProductionBuildingView.ProductionActivity, 0), _visual.Shown);
        Assert.False(_icon.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_bakers_introduction_stops_the_sequence_and_holds_the_idle_until_the_screen_opens()
    {
        Step();
        BakeBread();
        // The sawmill's character is introduced first as a control: activity 2 still shows, so the
        // sequence was not stopped.
        Hub.Publish(new NpcIntroductionEvent(Key.SawmillNPC, Key.None));
        Step();
        Assert.Equal(2, _visual.Shown.Activity);

        Hub.Publish(new NpcIntroductionEvent(Key.BakeryNPC, Key.None));
        Step();
        Assert.Equal((ProductionBuildingView.IdleActivity, 0), _visual.Shown);
        StepOneClip();
        // Published without waiting for the baking time. Outside an introduction this event would
        // bring the icon back, as the first test shows, but here the icon stays hidden.
        Hub.Publish(new ProductionFinishedEvent(ShippedIds.Bakery, Key.Bread, false));
        StepOneClip();
        Assert.Equal((ProductionBuildingView.IdleActivity, 0), _visual.Shown);
        Assert.False(_icon.ActiveSelf);

        // Opening the screen ends the hold, and as the bread was never collected or waited for,
        // the production activity shows rather than idle.
        Hub.Publish(new OpenUiCommand(_productionScreen, new EntityViewData(ShippedIds.Bakery)));
        Step();
        Assert.Equal((ProductionBuildingView.ProductionActivity, 0), _visual.Shown);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_destroyed_view_no_longer_answers_messages()
    {
        Step();
        // Destroys only the view component. The visual stays alive, so its last shown activity can
        // still be read after the messages below.
        SceneObject.Destroy(_view);
        Step();
        GrowWheat();
        Hub.Publish(new ZoneProductionStartAction { Id = ShippedIds.Bakery, ZoneType = Key.Bread });
        Hub.Publish(new OpenUiCommand(_productionScreen, new EntityViewData(ShippedIds.Bakery)));
        StepOneClip();
        Assert.Equal((ProductionBuildingView.IdleActivity, 0), _visual.Shown);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Leaves the bakery producing bread and the view one frame past the start. The checks at its
    /// end make a refused action fail here instead of as a puzzling animation mismatch in the
    /// calling test.
    /// </summary>
    private void BakeBread()
    {
        GrowWheat();
        Hub.Publish(new ZoneProductionStartAction { Id = ShippedIds.Bakery, ZoneType = Key.Bread });
        Step();
        Assert.Empty(Errors);
        Assert.True(_view.HasGoodsInProduction());
    }

    /// <summary>
    /// Seeds, waits and collects in that order, as a plot has nothing to collect before its crop is
    /// ripe. It advances zone time by WheatSeconds, which callers with an open screen also live
    /// through.
    /// </summary>
    private void GrowWheat()
    {
        Hub.Publish(new ZoneFarmPlotSeedAction { Id = ShippedIds.FirstPlot, Recipe = Key.Wheat });
        Wait(WheatSeconds);
        Hub.Publish(new ZoneCollectAction { Id = ShippedIds.FirstPlot });
        Step();
    }

    /// <summary>
    /// Depends on the visual's clip length in frames, so one call lets exactly one clip run out and
    /// the next be chosen.
    /// </summary>
    private void StepOneClip() => Step(BuildingVisual.FramesPerClip);
}
