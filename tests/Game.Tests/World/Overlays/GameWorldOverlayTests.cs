/*
 * Drives the overlay system from both ends: entries registered in the overlay service, and the
 * widgets an open layer shows for them. Tests either register entries directly or place an oak
 * whose state chart registers them, then advance frames and read the outcome. An entry is keyed by
 * entity and overlay type, and unregistering only marks it. With a layer open, a later frame
 * clears the marked entries; tests without a layer still see them as marked. Character range tests
 * raise the trigger events by hand and move the game clock past the delay.
 */
using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Views;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Selection;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.World.Overlays;

/// <summary>Overlay entries, the layer that turns them into widgets over their objects, and the overlay templates.</summary>
public sealed class GameWorldOverlayTests : OverlayFixture
{
    /// <summary>
    /// The usual owner of overlays here; Entries leaves its id out, so expected strings carry an id
    /// only for other entities.
    /// </summary>
    private static readonly EntityId Oak = ShippedIds.FirstTree;

    /// <summary>
    /// Gives an overlay something to follow. The caller moves or destroys the returned object to
    /// see how the widget reacts.
    /// </summary>
    private SceneObject Anchor(Vector3 position)
    {
        var anchor = new SceneObject("Anchor");
        anchor.Transform.Position = position;
        return anchor;
    }

    /// <summary>
    /// Renders the service's entries in their stored order as short strings. An unregistered energy
    /// cost on the oak reads "EnergyCost marked", while a live one on entity 7 would read
    /// "EnergyCost 7".
    /// </summary>
    private string[] Entries() =>
        [
            .. OverlayService
                .GetOverlayEntities()
                .Select(e =>
                    $"{e.Id.OverlayType}{(e.Id.EntityId == Oak ? "" : $" {e.Id.EntityId.Id}")}{(e.Unregister ? " marked" : "")}"
                ),
        ];

    /// <summary>
    /// Registering a kind the object already carries marks the old entry and appends a new one, so
    /// three registrations leave three entries until the cleanup runs.
    /// </summary>
    [Fact]
    public void An_object_carries_one_overlay_of_each_kind_and_unregistering_only_marks()
    {
        var anchor = Anchor(Vector3.Zero).Transform;
        OverlayService.RegisterOverlay(Oak, anchor, GameWorldOverlayType.EnergyCost, Vector3.Zero);
        OverlayService.RegisterOverlay(Oak, anchor, GameWorldOverlayType.PremiumCost, Vector3.Zero);
        OverlayService.RegisterOverlay(Oak, anchor, GameWorldOverlayType.EnergyCost, Vector3.One);
        Assert.Equal(["EnergyCost marked", "PremiumCost", "EnergyCost"], Entries());

        // One call marks the remaining premium cost and the next names an entity without overlays,
        // which must pass without effect. Cleanup then drops both marked entries and leaves the
        // second energy cost, recognisable by its offset of one.
        OverlayService.UnregisterOverlay(new OverlayId(Oak, GameWorldOverlayType.PremiumCost));
        OverlayService.UnregisterOverlay(new EntityId(4711), GameWorldOverlayType.PremiumCost);
        OverlayService.CleanupUnregisterOverlays();
        Assert.Equal(["EnergyCost"], Entries());
        Assert.Equal(Vector3.One, OverlayService.GetOverlayEntities()[0].Offset);

        OverlayService.Clear();
        Assert.Empty(Entries());
    }

    /// <summary>The layer open with the oak's energy cost shown over an anchor at the origin.</summary>
    private (GameWorldOverlayView Layer, SceneObject Anchor, OverlayId Id) OakCostOnLayer()
    {
        var layer = OpenLayer();
        var anchor = Anchor(Vector3.Zero);
        OverlayService.RegisterOverlay(
            Oak,
            anchor.Transform,
            GameWorldOverlayType.EnergyCost,
            Vector3.Zero
        );
        // The widget is created by the layer during a frame, not by the registration, so callers
        // may only ask for it after this step.
        Step();
        return (layer, anchor, new OverlayId(Oak, GameWorldOverlayType.EnergyCost));
    }

    /// <summary>
    /// One widget instance is tracked through moving, leaving the view, returning and being
    /// unregistered. Its journal shows that each disappearance closes it and each reappearance sets
    /// it up again.
    /// </summary>
    [Fact]
    public void A_widget_follows_its_object_on_screen_and_goes_back_to_its_pool_off_screen_or_when_unregistered()
    {
        var (layer, anchor, id) = OakCostOnLayer();
        var widget = Assert.IsType<NotingItem>(layer.GetShownItem(id));
        var centre = widget.Transform.LocalPosition;

        anchor.Transform.Position = new Vector3(2, 0, 0);
        Step();
        Assert.Same(widget, layer.GetShownItem(id));
        Assert.True(
            widget.Transform.LocalPosition.X > centre.X + 1,
            "the widget moves right with its object"
        );

        // This point is behind the camera. From (0, 12, -12) looking at the origin the view runs
        // along (0, -12, 12), and the offset to the point is (0, -12, -488), which gives a
        // negative dot product of 144 - 5856.
        anchor.Transform.Position = new Vector3(0, 0, -500);
        Step();
        Assert.Null(layer.GetShownItem(id));
        Assert.False(widget.SceneObject.ActiveSelf);

        anchor.Transform.Position = Vector3.Zero;
        Step();
        // Getting the same instance back shows that it was reused from the pool and not cloned
        // anew.
        Assert.Same(widget, layer.GetShownItem(id));

        OverlayService.UnregisterOverlay(id);
        Step();
        Assert.Null(layer.GetShownItem(id));
        // The entry itself is gone, not merely marked, because the open layer has the service
        // clean up in its frame.
        Assert.Empty(OverlayService.GetOverlayEntities());
        Assert.Equal(
            ["setup EnergyCost", "close EnergyCost", "setup EnergyCost", "close EnergyCost"],
            widget.Journal
        );
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Opens the layer without a noting widget for deduction feedback and adds the real feedback
    /// view for that kind instead. The template is inactive so that it does not show itself, and it
    /// is given the overlay service because the feedback removes its own entry.
    /// </summary>
    private GameWorldOverlayView LayerWithDeductionFeedback()
    {
        var layer = OpenLayer(GameWorldOverlayType.DeductionFeedback);
        var template = new SceneObject("Deduction widget");
        template.SetActive(false);
        var feedback =
            template.AddComponent<Brindor.Game.World.Overlays.Items.DeductionOverlayView>();
        TemplateInjector.Fill(feedback, OverlayService);
        layer.OverlayGroups.Add(
            new GameWorldOverlayGroup(GameWorldOverlayType.DeductionFeedback, feedback)
        );
        return layer;
    }

    /// <summary>
    /// Each call uses the same entity and overlay type, so it replaces the entry of the call
    /// before. Only the cost key differs; the amount is 3 each time.
    /// </summary>
    private void PayOnTheOak(Transform anchor, Key cost) =>
        OverlayService.RegisterOverlay(
            Oak,
            anchor,
            GameWorldOverlayType.DeductionFeedback,
            Vector3.Zero,
            new CostViewData(new Brindor.ZoneSimulation.Data.ZoneIntData(cost, 3))
        );

    /// <summary>
    /// Both payments share one OverlayId, so the id alone cannot tell the old feedback from the
    /// new. The serial can, and a widget that finishes must remove only the entry whose serial it
    /// carries.
    /// </summary>
    [Fact]
    public void Feedback_paid_twice_under_one_key_shows_the_newest_and_the_older_widget_takes_only_its_own_entry()
    {
        var layer = LayerWithDeductionFeedback();
        var anchor = Anchor(Vector3.Zero).Transform;
        var id = new OverlayId(Oak, GameWorldOverlayType.DeductionFeedback);

        // A payment of two costs registers both in one go.
        PayOnTheOak(anchor, Key.Wood);
        PayOnTheOak(anchor, Key.SoftCurrency);
        // After these frames the replaced wood entry has been cleaned up, which the Single call
        // below relies on.
        Step(3);
        var shown = layer.GetShownItem(id);
        Assert.NotNull(shown);
        Assert.Equal(OverlayService.GetOverlayEntities().Single().Serial, shown.OverlaySerial);

        // A quick second payment while the first feedback still plays.
        PayOnTheOak(anchor, Key.Stone);
        Step(3);
        var newest = OverlayService.GetOverlayEntities().Single();
        // If the older widget unregistered by id alone, it would mark this newer entry and cut its
        // feedback short.
        Assert.False(newest.Unregister);
        Assert.Equal(newest.Serial, layer.GetShownItem(id)?.OverlaySerial);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Destroying the anchor releases the widget without unregistering anything, so the service
    /// still holds the entry afterwards.
    /// </summary>
    [Fact]
    public void A_widget_whose_object_was_destroyed_goes_with_it()
    {
        var (layer, anchor, id) = OakCostOnLayer();
        var widget = layer.GetShownItem(id)!;

        SceneObject.Destroy(anchor);
        Step(2);

        Assert.Null(layer.GetShownItem(id));
        Assert.False(widget.SceneObject.ActiveSelf);
        Assert.Single(OverlayService.GetOverlayEntities());
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A missing template for one kind must not stop the layer from handling the entries that come
    /// after it in the same frame.
    /// </summary>
    [Fact]
    public void A_kind_without_a_widget_is_reported_and_the_others_still_show()
    {
        var layer = OpenLayer(GameWorldOverlayType.ChestIndicator);
        var anchor = Anchor(Vector3.Zero).Transform;
        OverlayService.RegisterOverlay(
            Oak,
            anchor,
            GameWorldOverlayType.ChestIndicator,
            Vector3.Zero
        );
        OverlayService.RegisterOverlay(Oak, anchor, GameWorldOverlayType.LiftUpArrow, Vector3.Zero);
        Step();

        Assert.NotNull(layer.GetShownItem(new OverlayId(Oak, GameWorldOverlayType.LiftUpArrow)));
        // Distinct allows the same message to be logged more than once while the entry stays
        // registered.
        Assert.Equal(["OverlayType ChestIndicator is not implemented"], Errors.Distinct());
        Errors.Clear();
    }

    /// <summary>
    /// Each radius is 20 and both centres coincide, so the overlap is 20 + 20 - 0 = 40. Unpinned
    /// widgets share it as 20 and 20; with the first pinned it stays at 0 and the second takes all
    /// 40.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 40f)]
    [InlineData(false, 20f, 20f)]
    public void Overlapping_widgets_are_pushed_apart_by_half_the_overlap_each_or_the_whole_overlap_past_a_pinned_one(
        bool firstPinned,
        float firstMoves,
        float secondMoves
    )
    {
        var layer = OpenLayer();
        OverlayService.RegisterOverlay(
            Oak,
            Anchor(Vector3.Zero).Transform,
            GameWorldOverlayType.EnergyCost,
            Vector3.Zero
        );
        Step();
        var first = layer.GetShownItem(new OverlayId(Oak, GameWorldOverlayType.EnergyCost))!;
        // The first widget was already cloned by the step above, so its overlap settings have to
        // be set on the instance itself.
        first.PreventOverlapping = true;
        first.OverlayRadius = 20;
        // The pushing moves this child part, so the displacement can be read from the child's
        // local position while the widget root stays over its object.
        first.ItemTransform = first
            .SceneObject.Children[0]
            .GetComponent<Brindor.Engine.UI.RectTransform>();
        first.IsPinned = firstPinned;
        var bush = ShippedIds.Bush;
        // Both hang over one spot: 40 units of overlap.
        var templates = layer.OverlayGroups.Select(g => g.Template).ToList();
        // The second widget has yet to be cloned, so the settings go on the templates before the
        // bush is registered and reach it through the clone.
        foreach (var template in templates)
        {
            template.PreventOverlapping = true;
            template.OverlayRadius = 20;
            template.ItemTransform = template
                .SceneObject.Children[0]
                .GetComponent<Brindor.Engine.UI.RectTransform>();
        }
        OverlayService.RegisterOverlay(
            bush,
            Anchor(Vector3.Zero).Transform,
            GameWorldOverlayType.EnergyCost,
            Vector3.Zero
        );
        Step();

        var second = layer.GetShownItem(new OverlayId(bush, GameWorldOverlayType.EnergyCost))!;
        // The length is compared instead of the coordinates, so the direction of the push does not
        // matter.
        Assert.Equal(firstMoves, first.ItemTransform!.Transform.LocalPosition.Length(), 3);
        Assert.Equal(secondMoves, second.ItemTransform!.Transform.LocalPosition.Length(), 3);
    }

    /// <summary>
    /// No layer is open here, so the entry stays in the list as marked after the chart has ended.
    /// </summary>
    [Fact]
    public void Show_overlay_ends_when_any_highlight_goes_and_takes_its_overlay_with_it()
    {
        var oak = Place(
            Key.OakTree,
            Oak,
            shell =>
                Add<ShowOverlayStateChart>(
                    shell,
                    t =>
                    {
                        t.OverlayType = GameWorldOverlayType.ChestIndicator;
                        t.OverlayPosition = new Vector3(0, 2, 0);
                    }
                )
        );
        Assert.Equal(["ChestIndicator"], Entries());
        Assert.Equal(new Vector3(0, 2, 0), OverlayService.GetOverlayEntities()[0].Offset);

        // The id is not the oak's: the chart reacts to the removal of any object's highlight.
        Hub.Publish(new WorldObjectHighlightRemovedEvent(new EntityId(4711)));
        Step();

        Assert.Equal(["ChestIndicator marked"], Entries());
        Assert.True(oak.IsDestroyed);
    }

    /// <summary>
    /// The overlay lives exactly as long as the child state: the waiting child keeps it registered,
    /// and finishing the child marks it.
    /// </summary>
    [Fact]
    public void The_overview_tooltip_shows_its_overlay_while_its_child_runs()
    {
        var oak = Place(
            Key.OakTree,
            Oak,
            shell =>
                Add<RegisterOverviewModeTooltip>(
                    shell,
                    t =>
                    {
                        t.OverlayType = GameWorldOverlayType.WorkersBuildingInfo;
                        t.ChildState = Template(shell, "child", waits: true);
                    }
                )
        );
        Assert.Equal(["WorkersBuildingInfo"], Entries());

        oak.SceneObject.GetComponent<Brindor.Game.World.Objects.WorldObjectStateChart>()!
            .StateChart!.Trigger(JournalTemplate.Finish);
        Step();

        Assert.Equal(["WorkersBuildingInfo marked"], Entries());
    }

    /// <summary>
    /// Places an oak that shows its overlay two seconds after a character enters a sphere of radius
    /// 3. The returned range object is the one that receives the trigger events, and the oak is
    /// kept when its chart ends.
    /// </summary>
    private (OverlayOnCharacterCollisionStateChart Template, SceneObject Range) InRange()
    {
        var oak = Place(
            Key.OakTree,
            Oak,
            shell =>
                Add<OverlayOnCharacterCollisionStateChart>(
                    shell,
                    t =>
                    {
                        t.OverlayType = GameWorldOverlayType.WorkersBuildingInfo;
                        t.Delay = 2;
                        t.ColliderConfig = new Brindor.Game.World.Colliders.ColliderDefinition
                        {
                            Type = Brindor.Game.World.Colliders.ColliderType.Sphere,
                            Radius = 3,
                        };
                        t.FinalState = Template(shell, "child", waits: true);
                    }
                ),
            destroyOnExit: false
        );
        var template = oak.SceneObject.GetComponent<OverlayOnCharacterCollisionStateChart>()!;
        return (template, template.RangeCollider!.SceneObject);
    }

    /// <summary>
    /// The agent view is what makes the object count as a character for the range check.
    /// </summary>
    private static SceneObject Walker() =>
        new SceneObject("Walker").AddComponent<AiAgentView>().SceneObject;

    /// <summary>
    /// Leaving after 1 of the 2 seconds cancels the pending overlay, so 5 more seconds bring
    /// nothing. The second visit waits 3 seconds without leaving, which is past the delay, and the
    /// overlay appears.
    /// </summary>
    [Fact]
    public void A_character_in_range_shows_the_overlay_after_the_delay_and_one_that_leaves_first_shows_nothing()
    {
        var (_, range) = InRange();
        var walker = Walker();

        range.NotifyTriggerEnter(walker);
        WaitAndCheck(1);
        range.NotifyTriggerExit(walker);
        WaitAndCheck(5);
        Assert.Empty(Entries());

        range.NotifyTriggerEnter(walker);
        WaitAndCheck(3);
        Assert.Equal(["WorkersBuildingInfo"], Entries());
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Only one overlay can be pending. The second walker's entry takes the place of the first
    /// one's, and its exit cancels that, so nothing is due even though the first walker never left.
    /// </summary>
    [Fact]
    public void A_second_entry_replaces_the_first_pending_overlay_so_nothing_shows_after_the_exit()
    {
        var (_, range) = InRange();
        var first = Walker();
        var second = Walker();

        range.NotifyTriggerEnter(first);
        WaitAndCheck(1);
        range.NotifyTriggerEnter(second);
        range.NotifyTriggerExit(second);
        WaitAndCheck(5);

        Assert.Empty(Entries());
    }
}
