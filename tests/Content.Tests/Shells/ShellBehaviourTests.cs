/*
 * Plays an oak, a farm plot and a bakery from loaded shell to finished result, through the same
 * taps and swipes a player would make. Each test loads a shell with ShellWorld.Load, steps frames
 * until its view is loaded, acts on it, steps again and then reads the outcome from the zone's
 * info, the hub or the recorded overlays. xUnit builds a new instance for each test, so every test
 * has its own world, and each one ends by checking that no error line was written.
 */
using Brindor.Content.Shells;
using Brindor.Content.Tests.Shells.Support;
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Views;
using Brindor.Game.Effects.Triggers;
using Brindor.Game.Farming.Charts;
using Brindor.Game.Processes;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Templates.Clickables;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Ids;
using FarmPlotState = Brindor.ZoneSimulation.Modules.Farming.FarmPlotState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Tests.Shells;

/// <summary>Shells loaded from the asset database play whole: the player fells a tree, a plot grows, the bakery bakes.</summary>
public sealed class ShellBehaviourTests : IDisposable
{
    /// <summary>
    /// Must cover the growing time of wheat in the shipped design, or the plot would not be ripe
    /// when it is harvested.
    /// </summary>
    private const int WheatSeconds = 30;
    private const int BreadSeconds = 60;

    private readonly ShellWorld _world = new();

    /// <summary>
    /// Hands over a function instead of a number, so each call reads the player's energy at the
    /// game's current time.
    /// </summary>
    public ShellBehaviourTests() =>
        _world.Energy.Displayed = () =>
            _world.Info.Player!.Energy.GetCurrentEnergy(_world.Time.GetDateTimeNow());

    [Fact]
    public void The_player_walks_to_a_tapped_and_confirmed_oak_swings_the_axe_and_the_oak_falls_at_the_hit()
    {
        var arrived = new List<EntityId>();
        _world.Hub.Subscribe<AiArrivedAtWorldObjectEvent>(e => arrived.Add(e.ReferenceId), this);
        var player = _world.Load(Key.PlayerCharacter, EntityId.Invalid, 2, 4);
        var oak = _world.Load(Key.OakTree, ShippedIds.FirstTree, 6, 8);
        _world.StepUntil(() => oak.IsViewLoaded && player.IsViewLoaded, "The shells never showed");
        // Built only after both shells stand, because the walkable ground is computed around
        // whatever blocks it at that moment.
        _world.BuildGround();
        var energy = Energy;
        var wood = _world.Amount(Key.Wood);
        var view = player.LoadedView!.GetComponent<AiAgentView>()!;
        var axeAtHit = new List<bool>();
        // The tool is looked up while the cue is being handled, so the list holds what was in hand
        // at the hit; [true] below means one cue, with the axe held.
        _world.Hub.Subscribe<AnimationCueEvent>(
            _ => axeAtHit.Add(view.HasTool(Key.SharpAxe)),
            this
        );

        // Tap calls the receiver directly and passes no pointer ray through the scene, so the
        // layer and the collider are checked separately here.
        var tapBox = Assert.Single(
            oak.SceneObject.GetComponentsInChildren<ClickableObject>(),
            receiver => receiver.Active
        );
        Assert.Equal(WorldLayers.Clickable, tapBox.SceneObject.Layer);
        Assert.NotEmpty(tapBox.SceneObject.GetComponents<Engine.Physics.Collider>());

        // The first tap only shows the energy bubble; the second confirms and sends the player
        // walking.
        _world.Tap(oak);
        Assert.Equal([$"energy {ShippedIds.FirstTree.Id}"], _world.Energy.Bubbles);
        _world.Tap(oak);

        _world.StepUntil(() => oak.IsDestroyed, "The oak was never felled");
        Assert.Equal([ShippedIds.FirstTree], arrived);
        Assert.Equal([true], axeAtHit);
        Assert.False(_world.Info.Stage!.ZoneType.Exists(ShippedIds.FirstTree));
        Assert.True(Energy < energy);
        Assert.True(_world.Amount(Key.Wood) > wood);
        Assert.InRange(
            System.Numerics.Vector3.Distance(player.Transform.Position, oak.Transform.Position),
            0,
            3
        );
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_plot_is_sown_by_a_swipe_grows_ripens_and_is_harvested_by_the_next_swipe()
    {
        // The plot is worked by swipes in this mode; the test with the mode off taps it instead.
        _world.Farming.Active = true;
        var plot = _world.Load(Key.FarmPlot, ShippedIds.FirstPlot, 1, 1);
        _world.StepUntil(() => plot.IsViewLoaded, "The plot never showed");

        _world.Swipe(plot);
        _world.Step();
        Assert.Equal(FarmPlotState.Producing, PlotState());

        _world.Wait(WheatSeconds);
        // Wait moves the clock and runs one frame; the event that tells the shell its crop has
        // grown is published by hand.
        _world.Hub.Publish(new FarmCropGrownEvent(ShippedIds.FirstPlot, false));
        _world.Step();
        // Read after ripening and before the second swipe, so the rise can come only from the
        // harvest.
        var wheat = _world.Amount(Key.Wheat);
        _world.Swipe(plot);
        _world.Step();

        Assert.True(_world.Amount(Key.Wheat) > wheat);
        Assert.Equal(FarmPlotState.Empty, PlotState());
        Assert.False(plot.IsDestroyed);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_tap_on_an_empty_plot_outside_the_farming_mode_starts_the_mode()
    {
        var started = new List<StartCropFarmingAction>();
        _world.Hub.Subscribe<StartCropFarmingAction>(started.Add, this);
        var plot = _world.Load(Key.FarmPlot, ShippedIds.FirstPlot, 1, 1);
        _world.StepUntil(() => plot.IsViewLoaded, "The plot never showed");

        _world.Tap(plot);
        // Tap has already run one frame, so the action has three frames in all to be published.
        _world.Step(2);

        Assert.Equal(ShippedIds.FirstPlot, Assert.Single(started).InitialEntity);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void The_bakery_shows_its_finished_bread_and_a_tap_hands_it_out()
    {
        // Wheat is sown and collected by zone actions alone, with no plot shell loaded, so the
        // player holds some before bread is started.
        _world.Hub.Publish(
            new ZoneFarmPlotSeedAction { Id = ShippedIds.FirstPlot, Recipe = Key.Wheat }
        );
        _world.Wait(WheatSeconds);
        _world.Hub.Publish(new ZoneCollectAction { Id = ShippedIds.FirstPlot });
        var bakery = _world.Load(Key.Bakery, ShippedIds.Bakery, 4, 1);
        _world.StepUntil(() => bakery.IsViewLoaded, "The bakery never showed");
        Assert.Contains(
            bakery.SceneObject.GetComponentsInChildren<MoveModeColliderStateChart>(),
            box => box.ClickableSceneObject?.Layer == WorldLayers.ClickableMoveMode
        );

        _world.Hub.Publish(
            new ZoneProductionStartAction { Id = ShippedIds.Bakery, ZoneType = Key.Bread }
        );
        _world.Wait(BreadSeconds);
        _world.Hub.Publish(new ProductionFinishedEvent(ShippedIds.Bakery, Key.Bread, false));
        _world.Step();
        Assert.Contains(
            $"show {GameWorldOverlayType.FinishedProductions} {ShippedIds.Bakery.Id}",
            _world.Overlays.Shown
        );

        _world.Tap(bakery);
        _world.Step(3);

        Assert.Equal(1, _world.Amount(Key.Bread));
        // Looks at the last note, so an overlay shown again after being hidden would fail.
        Assert.Equal(
            $"hide {GameWorldOverlayType.FinishedProductions} {ShippedIds.Bakery.Id}",
            _world.Overlays.Shown[^1]
        );
        Assert.False(bakery.IsDestroyed);
        Assert.Empty(_world.Errors);
    }

    private int Energy => _world.Info.Player!.Energy.GetCurrentEnergy(_world.Time.GetDateTimeNow());

    private FarmPlotState PlotState() =>
        _world
            .Info.Stage!.FarmPlot.GetInfo(ShippedIds.FirstPlot, _world.Time.GetDateTimeNow())
            .State;

    public void Dispose() => _world.Dispose();
}
