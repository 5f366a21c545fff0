/*
 * Drives the bubble service by taps on placed collectables, by direct calls and by published
 * events, then reads the result from the overlay entities through Bubbled or from the widgets of
 * an open layer. The constructor starts selection first, because the bubble service is filled with
 * it, and makes both available through Services. Neighbours come from the oak's own unveil group,
 * and the positions set in a test decide how near they are. Selection moves and deselections take
 * effect at a tick, so those tests call Step before they look.
 */
using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Game.Hud.Selection;
using Brindor.Game.Tests.World.Overlays;
using Brindor.Game.World.Energy;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.WorldObjects.Costs;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.World.Energy;

/// <summary>
/// Collectables of the home stage with real selection, bubble and overlay services: taps show and move the cost
/// bubbles, and the overlay layer hangs them over their objects.
/// </summary>
public sealed class EnergyBubbleTests : OverlayFixture
{
    private static readonly EntityId Oak = ShippedIds.FirstTree;

    private readonly EnergyBubbleService _bubbles;
    private readonly WorldObjectSelectionService _selection;
    /// <summary>
    /// Other collectables in the oak's unveil group, in stage order. Tests use entries 0 and 1 by
    /// index, so the group must hold at least two of them.
    /// </summary>
    private readonly List<EntityId> _neighbours;

    public EnergyBubbleTests()
    {
        _selection = TemplateInjector.Fill(new WorldObjectSelectionService(), Hub, Registry);
        _selection.Start();
        _bubbles = TemplateInjector.Fill(
            new EnergyBubbleService(),
            OverlayService,
            Info,
            Hub,
            Ticks,
            Registry,
            _selection
        );
        _bubbles.Start();
        Services.WorldObjectSelectionService = _selection;
        Services.EnergyBubbleService = _bubbles;
        var stage = Info.Stage!;
        // The group also holds entities of other archetypes, and the oak itself. Both are filtered
        // out, since a test needs neighbours that can carry a bubble beside the oak's.
        var group = stage.UnveilInfo.GetUnveilGroupFromEntity(Oak);
        _neighbours =
        [
            .. stage
                .UnveilInfo.GetEntitiesInUnveilGroup(group)
                .Where(e =>
                    e != Oak && stage.ZoneType.Get(e).HasArchetypeType(ZoneArchetype.Collectable)
                ),
        ];
    }

    /// <summary>Tap to show the cost, tap again to confirm.</summary>
    private BaseStateChart Priced(SceneObject shell) =>
        Add<ClickableStateChart>(
            shell,
            t =>
                t.ClickedStateChart = Add<EnergyCostInteractionStateChart>(
                    shell,
                    c =>
                    {
                        // The second tap ends this wait and hands over to Interaction. That chart
                        // is empty, so a test sees just what confirming does to the selection and
                        // the bubbles.
                        c.ShowCosts = Add<WaitForClickStateChart>(shell);
                        c.Interaction = Add<EmptyStateChart>(shell);
                    }
                )
        );

    private WorldObjectComponent Collectable(EntityId id, Vector3 position)
    {
        // Keeping the object when its chart exits lets a test go on checking it after the
        // confirming tap. The position is set before a test asks for bubbles, as the choice of
        // neighbours depends on it.
        var worldObject = Place(Info.Stage!.ZoneType.Get(id), id, Priced, destroyOnExit: false);
        worldObject.Transform.Position = position;
        return worldObject;
    }

    /// <summary>
    /// Entities flagged Unregister are still listed while they are on their way out, so they are
    /// skipped. The service's order is kept, and tests rely on it: the object asked for comes
    /// first, then its neighbours from near to far.
    /// </summary>
    private EntityId[] Bubbled(GameWorldOverlayType type = GameWorldOverlayType.EnergyCost) =>
        [
            .. OverlayService
                .GetOverlayEntities()
                .Where(e => !e.Unregister && e.Id.OverlayType == type)
                .Select(e => e.Id.EntityId),
        ];

    [Fact]
    public void A_tap_on_a_collectable_shows_its_bubble_and_those_of_its_two_nearest_neighbours_over_them()
    {
        Assert.True(_neighbours.Count >= 2, "the oak's group has two other collectables");
        var layer = OpenLayer();
        var oak = Collectable(Oak, Vector3.Zero);
        // Distances from the oak are 2 and 1, squared 4 and 1. The expected order is therefore the
        // oak, entry 1, entry 0, although entry 0 was placed first.
        var near = Collectable(_neighbours[0], new Vector3(2, 0, 0));
        var nearer = Collectable(_neighbours[1], new Vector3(-1, 0, 0));

        Tap(oak);

        Assert.Equal([Oak, _neighbours[1], _neighbours[0]], Bubbled());
        Assert.True(_bubbles.GetProximityDataFor(Oak).IsInitialObject);
        Assert.Equal(4f, _bubbles.GetProximityDataFor(_neighbours[0]).SqrDistance);
        // The entities exist right after the tap, but the layer needs a frame to show their
        // widgets. With x at -1, 0 and 2, the widgets must run left to right as nearer, oak, near.
        Step();
        var widgets = new[] { oak, nearer, near }
            .Select(o =>
                layer.GetShownItem(new OverlayId(o.EntityId, GameWorldOverlayType.EnergyCost))
            )
            .ToList();
        Assert.All(widgets, Assert.NotNull);
        Assert.True(
            widgets[1]!.Transform.LocalPosition.X < widgets[0]!.Transform.LocalPosition.X
                && widgets[0]!.Transform.LocalPosition.X < widgets[2]!.Transform.LocalPosition.X,
            "each bubble hangs over its own object"
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void Bubbles_shown_when_the_zone_stops_go_quietly_though_the_overlays_stopped_first()
    {
        var oak = Collectable(Oak, Vector3.Zero);
        Tap(oak);
        Assert.NotEmpty(Bubbled());

        // The zone stops its services in their start order, and the overlays start before the bubbles.
        OverlayService.Stop();
        // The bubble service still has bubbles to take down here, while the overlay service that
        // held them is no longer running. Stopping must log no error in that state.
        _bubbles.Stop();

        Assert.False(_bubbles.IsActive);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Confirming_moves_the_selection_to_the_next_bubbled_object_at_the_next_tick_and_keeps_the_group()
    {
        var oak = Collectable(Oak, Vector3.Zero);
        Collectable(_neighbours[0], new Vector3(1, 0, 0));

        // The first tap selects the oak and shows the costs, and the second confirms. The
        // selection moves on at the tick, while the oak keeps its bubble, because moving within
        // the group does not build a new one.
        Tap(oak);
        Assert.Equal(Oak, _selection.GetSelectedObject());
        Tap(oak);
        Step();

        Assert.Equal(_neighbours[0], _selection.GetSelectedObject());
        Assert.Equal([Oak, _neighbours[0]], Bubbled());
    }

    [Fact]
    public void A_lone_collectable_shows_only_its_bubble_and_confirming_it_deselects()
    {
        var oak = Collectable(Oak, Vector3.Zero);
        // Seven units away is squared 49, which is not below the limit, so the oak has no
        // neighbour. Confirming then finds no next object and clears the selection.
        Collectable(_neighbours[0], new Vector3(7, 0, 0));

        Tap(oak);
        Assert.Equal([Oak], Bubbled());
        Tap(oak);
        Step(2);

        Assert.Equal(EntityId.Invalid, _selection.GetSelectedObject());
        Assert.Empty(Bubbled());
    }

    [Theory]
    [InlineData(48.99f, true)]
    [InlineData(49f, false)]
    public void Neighbours_count_only_strictly_inside_seven_units(
        float squaredDistance,
        bool bubbled
    )
    {
        Collectable(Oak, Vector3.Zero);
        // Taking the root here makes the service's squared distance come out at the given number:
        // 48.99 is about 6.9993 units and counts, 49 is exactly 7 and does not.
        Collectable(_neighbours[0], new Vector3(MathF.Sqrt(squaredDistance), 0, 0));

        _bubbles.ShowEnergyBubbleOverlay(Oak);

        Assert.Equal(bubbled, Bubbled().Contains(_neighbours[0]));
    }

    [Fact]
    public void A_queued_neighbour_gets_no_bubble_until_its_interaction_ends()
    {
        Collectable(Oak, Vector3.Zero);
        Collectable(_neighbours[0], new Vector3(1, 0, 0));
        // Queued twice but aborted once below: that single abort frees the neighbour, so repeated
        // calls for the same object are not counted.
        _bubbles.InteractionQueuedOn(_neighbours[0]);
        _bubbles.InteractionQueuedOn(_neighbours[0]);

        _bubbles.ShowEnergyBubbleOverlay(Oak);
        Assert.Equal([Oak], Bubbled());

        _bubbles.InteractionAbortedOn(_neighbours[0]);
        // A premium bubble clears the energy bubbles. The next call for the oak thus starts a new
        // group and looks for neighbours afresh, instead of keeping the group that was formed
        // while the neighbour was queued.
        _bubbles.ShowPremiumBubbleOverlay(_neighbours[0]);
        _bubbles.ShowEnergyBubbleOverlay(Oak);
        Assert.Equal([Oak, _neighbours[0]], Bubbled());
    }

    [Fact]
    public void A_premium_bubble_replaces_the_energy_bubbles_and_goes_when_hidden()
    {
        Collectable(Oak, Vector3.Zero);
        // At 20 units the neighbour lies outside the range, so the oak's energy bubble is the one
        // to be replaced.
        Collectable(_neighbours[0], new Vector3(20, 0, 0));
        _bubbles.ShowEnergyBubbleOverlay(Oak);

        _bubbles.ShowPremiumBubbleOverlay(_neighbours[0]);
        Assert.Empty(Bubbled());
        Assert.Equal([_neighbours[0]], Bubbled(GameWorldOverlayType.PremiumCost));

        _bubbles.HideBubbleOverlay(_neighbours[0]);
        Assert.Empty(Bubbled(GameWorldOverlayType.PremiumCost));
        // Once the bubble is hidden its proximity data is gone too, and asking for it throws
        // instead of returning a default.
        Assert.Throws<InvalidOperationException>(() =>
            _bubbles.GetProximityDataFor(_neighbours[0])
        );
    }

    [Fact]
    public void A_deselection_hides_the_bubbles_at_the_next_tick_unless_a_bubbled_object_asks_again()
    {
        Collectable(Oak, Vector3.Zero);
        Collectable(_neighbours[0], new Vector3(1, 0, 0));
        _bubbles.ShowEnergyBubbleOverlay(Oak);

        // The event merely schedules the hiding. A call for an object of the same group before the
        // tick cancels it, and the oak still standing first in the result shows that the old group
        // was kept: a new one would start with the neighbour.
        Hub.Publish(new WorldObjectDeselectedEvent(Oak));
        _bubbles.ShowEnergyBubbleOverlay(_neighbours[0]);
        Step();
        Assert.Equal([Oak, _neighbours[0]], Bubbled());

        // No object asks again this time, so the tick removes the bubbles.
        Hub.Publish(new WorldObjectDeselectedEvent(Oak));
        Step();
        Assert.Empty(Bubbled());
    }

    [Fact]
    public void Loot_from_a_bubbled_object_that_still_needs_energy_leaves_only_its_bubble()
    {
        Collectable(Oak, Vector3.Zero);
        Collectable(_neighbours[0], new Vector3(1, 0, 0));
        _bubbles.ShowEnergyBubbleOverlay(Oak);
        // Guards the premise: the neighbour must still have energy to invest for its bubble to
        // stay after the loot. The oak's bubble goes within Publish, without waiting for a tick.
        Assert.True(Info.Player!.Energy.GetRemainingEnergyInvestment(_neighbours[0]) > 0);

        Hub.Publish(
            new Brindor.ZoneSimulation.State.Events.ZoneLootCollectedEvent(
                _neighbours[0],
                ZoneTypeNames.Key.Wood,
                1
            )
        );

        Assert.Equal([_neighbours[0]], Bubbled());
    }

    [Fact]
    public void Tapping_a_neighbours_bubble_selects_it_and_the_bubble_pops_and_goes()
    {
        var layer = OpenLayer(GameWorldOverlayType.EnergyCost);
        var template = new SceneObject("Cost bubble");
        Brindor.Engine.UI.UiObjects.CreateRect("Part", template, new Vector2(40));
        var bubble =
            template.AddComponent<Brindor.Game.World.Overlays.Items.BubbleCostOverlayItemView>();
        TemplateInjector.Fill(bubble, _bubbles);
        TemplateInjector.Fill(bubble, Info);
        TemplateInjector.Fill(bubble, Hub);
        bubble.Button = template.AddComponent<Brindor.Engine.UI.Button>();
        // The template is fully wired and then switched off before the layer gets it, so that it
        // is not itself a visible bubble. The test clicks the widget which the layer shows for the
        // neighbour, not this template.
        template.SetActive(false);
        layer.OverlayGroups.Add(new GameWorldOverlayGroup(GameWorldOverlayType.EnergyCost, bubble));
        var oak = Collectable(Oak, Vector3.Zero);
        Collectable(_neighbours[0], new Vector3(1, 0, 0));
        Tap(oak);
        Step();
        var widget = Assert.IsType<Brindor.Game.World.Overlays.Items.BubbleCostOverlayItemView>(
            layer.GetShownItem(new OverlayId(_neighbours[0], GameWorldOverlayType.EnergyCost))
        );
        Assert.False(widget.IsPinned);

        widget.Button!.OnPointerClick(new Brindor.Engine.UI.Events.PointerEventData(0));
        // One frame would do for the selection; the extra frames let the bubble finish its pop,
        // after which both the overlay entity and the widget must be gone.
        Step(30);

        Assert.Equal(_neighbours[0], _selection.GetSelectedObject());
        Assert.DoesNotContain(_neighbours[0], Bubbled());
        Assert.Null(
            layer.GetShownItem(new OverlayId(_neighbours[0], GameWorldOverlayType.EnergyCost))
        );
        Assert.Empty(Errors);
    }
}
