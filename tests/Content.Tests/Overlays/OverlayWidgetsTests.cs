/*
 * Exercises the world overlay layer as content builds it, mostly by registering overlays with the
 * service and looking at the widgets the layer then shows. The constructor wires services, camera
 * and layer and opens the layer, so each test starts with it ready. From there the path is the
 * same: register an overlay on a transform, step the host so the layer reacts, then fetch the
 * widget by entity and overlay type. A few tests inspect the layer's templates directly. All
 * movement depends on Ticker, which turns the host's frames into ticks of the shared provider.
 */
using System.Numerics;
using Brindor.Backend.Design;
using Brindor.Content.Overlays;
using Brindor.Content.Sounds;
using Brindor.Content.Theme;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Animals.Charts.Feedback;
using Brindor.Game.Assets.Service;
using Brindor.Game.Cameras;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Overlays.Items;
using Brindor.Game.World.References;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Content.Tests.Overlays;

/// <summary>The overlay layer built from content, over a camera looking down at the origin.</summary>
public sealed class OverlayWidgetsTests : IDisposable
{
    // More than any feedback sign stays, in frames of the headless rate.
    private const int FeedbackFrames = 120;

    // More than a production bubble's tap or closing lasts.
    private const int AnimationFrames = 30;

    /// <summary>
    /// Shown items are looked up by entity and overlay type together, so this one entity can carry
    /// several overlays of different types at once.
    /// </summary>
    private static readonly EntityId Well = new(7);

    /// <summary>
    /// Created before the constructor body makes its scene objects, and disposed after each test
    /// case, so no case builds on the scene of another.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly TickProvider _ticks = new();
    private readonly GameWorldOverlayService _overlays = new();
    private readonly GameWorldReferenceService _references = new();
    private readonly GameWorldOverlayView _layer;

    // Started without a provider: icons are chosen but none is loaded.
    private readonly AssetService _assets = new();

    public OverlayWidgetsTests()
    {
        // A fixed size keeps the projection from world to screen the same in each run, on which
        // bubble distances and leaving the screen depend.
        Screen.SetSize(1280, 720);
        // Without this component the host's frames would not reach the tick provider, and stepping
        // the host would leave tick-driven services where they are.
        new SceneObject("Ticks").AddComponent<Ticker>().Ticks = _ticks;
        // The hub gets its tick provider before Start, so it is complete when it begins to work.
        var hub = TemplateInjector.Fill(new MessageHub(), _ticks);
        hub.Start();
        _overlays.Start();
        _references.Start();
        _assets.Start();
        var camera = new SceneObject("World camera").AddComponent<Camera>();
        // Twelve up and twelve back gives a view 45 degrees down, with the origin in the middle of
        // the screen. Tests put objects there to have them in view.
        camera.Transform.Position = new Vector3(0, 12, -12);
        camera.Transform.LookAt(Vector3.Zero);
        var gameCamera = camera.SceneObject.AddComponent<GameCamera>();
        gameCamera.Camera = camera;
        _references.SetGameCamera(gameCamera);
        var services = new OverlayServices
        {
            MessageHub = hub,
            Assets = _assets,
            Overlays = _overlays,
            References = _references,
            Ticks = _ticks,
        };
        _layer = OverlayWidgets.Build(
            new OverlayWidgets.Collaborators(new UiKit(1, GameSounds.Register()))
        );
        // Injection comes before activation, Init and the open trigger, so the layer's components
        // already hold their services when those steps run their code.
        new TemplateInjector(services).InjectTree(_layer.SceneObject);
        _layer.SceneObject.SetActive(true);
        _layer.Init(new Brindor.Game.UI.Screens.UiViewType());
        _layer.ExecuteStateTrigger(UiPresenter.StateTrigger.Open);
        // One frame lets the opening take effect before a test registers its first overlay.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Passes both phases of a frame on to the provider: the ordinary update, and the one after the
    /// camera has been placed, which is the time to work out positions on screen.
    /// </summary>
    private sealed class Ticker : Component
    {
        /// <summary>
        /// Null between AddComponent and the assignment that follows it, hence the null checks in
        /// both callbacks.
        /// </summary>
        public TickProvider? Ticks { get; set; }

        protected override void Update() => Ticks?.Tick();

        protected override void LateUpdateAfterCamera() => Ticks?.LateUpdateAfterCameraTick();
    }

    [Fact]
    public void Every_kind_has_a_widget_in_a_bubble_with_its_own_sign()
    {
        var kinds = Enum.GetValues<GameWorldOverlayType>();
        // Compares whole sequences, so a kind without a group, a kind with two groups, or groups
        // out of the enum's order each fail. A new enum value needs its own group in the matching
        // place.
        Assert.Equal(kinds, _layer.OverlayGroups.Select(g => g.OverlayType));
        foreach (var group in _layer.OverlayGroups)
        {
            // Inactive children are searched too, as a template need not be active. Single also
            // fails on a second image named Sign.
            var sign = group
                .Template.SceneObject.GetComponentsInChildren<Image>(includeInactive: true)
                .Single(image => image.SceneObject.Name == "Sign");
            Assert.NotNull(sign.Sprite);
            Assert.True(group.Template.PreventOverlapping);
        }
    }

    [Fact]
    public void An_animal_bubble_has_an_icon_for_every_product_an_animal_can_store()
    {
        var bubble = Assert.Single(
            _layer
                .OverlayGroups.Single(g => g.OverlayType == GameWorldOverlayType.AnimalFeedback)
                .Template.SceneObject.GetComponentsInChildren<AnimalFeedbackView>(
                    includeInactive: true
                )
        );
        // Taken from the shipped player configuration instead of a fixed number, so raising an
        // animal's storage beyond the icons of the bubble makes this test fail.
        var most = BackendDesign.Shipped.PlayerConfig().AnimalConfig.Max(a => a.MaxStorage);

        Assert.True(
            bubble.CollectIconImages.Count >= most,
            $"{bubble.CollectIconImages.Count} icons for up to {most} stored products"
        );
    }

    /// <summary>
    /// The edges of the rule: no products still leave one slot lit, one and two take a slot each,
    /// and five light three slots plus the more sign.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, false)]
    [InlineData(5, 3, true)]
    public void A_production_bubble_shows_one_icon_per_product_and_a_more_sign_when_they_do_not_fit(
        int products,
        int shownSlots,
        bool more
    )
    {
        var bubble = Assert.IsType<FinishedProductionOverlayItemView>(
            _layer
                .OverlayGroups.Single(g =>
                    g.OverlayType == GameWorldOverlayType.FinishedProductions
                )
                .Template
        );

        // Repeats the same product on purpose: two wheat must take two slots, so icons are counted
        // per item and not per distinct type. The template is filled directly, without an overlay
        // being registered.
        bubble.UpdateBubbleContent([.. Enumerable.Repeat(ZoneTypeNames.Key.Wheat, products)]);

        Assert.Equal(shownSlots, bubble.Icons.Count(icon => icon.SceneObject.ActiveSelf));
        Assert.True(bubble.Icons[0].SceneObject.ActiveSelf);
        Assert.Equal(more, bubble.MoreIcon!.ActiveSelf);
    }

    [Fact]
    public void A_production_bubble_swells_at_a_tap_and_folds_away_when_closed()
    {
        var building = new SceneObject("Bakery");
        _overlays.RegisterOverlay(
            Well,
            building.Transform,
            GameWorldOverlayType.FinishedProductions,
            Vector3.Zero
        );
        // The registration only becomes a widget once the layer has had a frame; before that there
        // is no shown item to fetch.
        _host.Step();
        var bubble = Assert.IsType<FinishedProductionOverlayItemView>(
            _layer.GetShownItem(new OverlayId(Well, GameWorldOverlayType.FinishedProductions))
        );
        float Scale() => bubble.ItemTransform!.Transform.LocalScale.X;
        // Lets the appearing animation run out, so the swelling measured below starts from a
        // settled scale of 1.
        _host.Step(AnimationFrames);
        Assert.Equal(1, Scale(), 3);

        bubble.PlayRecipesBubbleTappedAnimation();
        var largest = 0f;
        // Steps a single frame at a time to catch the peak. Stepping all 30 at once would show
        // only the end, where the scale is back at 1.
        for (var frame = 0; frame < AnimationFrames; frame++)
        {
            _host.Step();
            largest = MathF.Max(largest, Scale());
        }
        Assert.True(largest > 1, $"The tapped bubble should swell, not {largest}");
        Assert.Equal(1, Scale(), 3);

        bubble.CloseRecipesBubble();
        _host.Step(AnimationFrames);
        // Folding away is judged by the scale alone: a closed bubble ends at 0.
        Assert.Equal(0, Scale(), 3);
    }

    [Fact]
    public void Bubbles_whose_objects_come_together_after_they_showed_are_pushed_apart_to_take_their_own_taps()
    {
        // A cow walking up to a workshop brings its bubble over the workshop's, which was up already.
        var workshop = new SceneObject("Masonry");
        var cow = new SceneObject("Cow");
        // Six units to the side keeps the two bubbles apart at first, so the later push cannot
        // come from how they were placed when they appeared.
        cow.Transform.Position = new Vector3(6, 0, 0);
        var cowId = new EntityId(8);
        _overlays.RegisterOverlay(
            Well,
            workshop.Transform,
            GameWorldOverlayType.FinishedProductions,
            Vector3.Zero
        );
        _overlays.RegisterOverlay(
            cowId,
            cow.Transform,
            GameWorldOverlayType.FinishedProductions,
            Vector3.Zero
        );
        _host.Step();
        var goods = _layer.GetShownItem(
            new OverlayId(Well, GameWorldOverlayType.FinishedProductions)
        )!;
        var neighbour = _layer.GetShownItem(
            new OverlayId(cowId, GameWorldOverlayType.FinishedProductions)
        )!;

        // The cow now stands nearly on the workshop, so without a push both bubbles would be drawn
        // at almost the same spot. Two frames give the layer time to follow the move and separate
        // them.
        cow.Transform.Position = new Vector3(0.1f, 0, 0);
        _host.Step(2);

        var apart = Vector3.Distance(Drawn(goods), Drawn(neighbour));
        // Two circles stop overlapping when their centres are as far apart as both radii together;
        // one unit is allowed for rounding. Radii of 40 and 40 would need a distance of at least
        // 79.
        Assert.True(
            apart >= goods.OverlayRadius + neighbour.OverlayRadius - 1,
            $"The two bubbles lie {apart} apart, one over the other"
        );
    }

    // Where a widget's visible part is drawn in the layer: its root's place plus its part's push.
    private static Vector3 Drawn(GameWorldOverlayItemView item) =>
        ReferenceEquals(item.ItemTransform!.Transform, item.Transform)
            ? item.Transform.LocalPosition
            : item.Transform.LocalPosition + item.ItemTransform.Transform.LocalPosition;

    [Fact]
    public void A_lift_arrow_hangs_over_its_building_and_a_deduction_shows_its_amount_for_a_moment()
    {
        var building = new SceneObject("Well");
        _overlays.RegisterOverlay(
            Well,
            building.Transform,
            GameWorldOverlayType.LiftUpArrow,
            Vector3.Zero
        );
        // Shares entity and transform with the arrow and differs in type, in its offset of two
        // units up, and in the cost it carries.
        _overlays.RegisterOverlay(
            Well,
            building.Transform,
            GameWorldOverlayType.DeductionFeedback,
            new Vector3(0, 2, 0),
            new CostViewData(new ZoneIntData(ZoneTypeNames.Key.Wood, 5))
        );
        _host.Step();

        var arrow = Assert.IsType<LiftUpArrowOverlayItemView>(
            _layer.GetShownItem(new OverlayId(Well, GameWorldOverlayType.LiftUpArrow))
        );
        var deduction = Assert.IsType<DeductionOverlayView>(
            _layer.GetShownItem(new OverlayId(Well, GameWorldOverlayType.DeductionFeedback))
        );
        Assert.NotNull(arrow);
        // The cost is registered as a positive 5; the minus sign is added on the way to the label.
        Assert.Equal("-5", deduction.Amount!.Text);
        // What was paid shows with its own icon.
        Assert.Equal(ZoneTypeNames.Key.Wood, deduction.Icon!.ZoneType);
        Assert.True(deduction.IsActive);
        // Both overlays hang on the same building, so only the offset can put the deduction higher
        // in the layer.
        Assert.True(
            deduction.Transform.LocalPosition.Y > arrow.Transform.LocalPosition.Y,
            "the deduction hangs higher, by its offset"
        );

        // Long enough for the deduction to end by itself, while the arrow has to outlive it.
        _host.Step(FeedbackFrames);
        Assert.Null(
            _layer.GetShownItem(new OverlayId(Well, GameWorldOverlayType.DeductionFeedback))
        );
        // The same object is expected, not just some arrow: the end of one overlay must not
        // rebuild its neighbour on the same entity.
        Assert.Same(
            arrow,
            _layer.GetShownItem(new OverlayId(Well, GameWorldOverlayType.LiftUpArrow))
        );
        // The entity stays listed because its arrow is still registered.
        Assert.Single(_overlays.GetOverlayEntities());
    }

    [Fact]
    public void A_deduction_of_nothing_shows_nothing()
    {
        _overlays.RegisterOverlay(
            Well,
            new SceneObject("Well").Transform,
            GameWorldOverlayType.DeductionFeedback,
            Vector3.Zero,
            new CostViewData(new ZoneIntData(ZoneTypeNames.Key.Wood, 0))
        );
        // Were the zero amount shown, two frames would be enough for its widget to appear, as one
        // frame is in the other tests.
        _host.Step(2);

        Assert.Null(
            _layer.GetShownItem(new OverlayId(Well, GameWorldOverlayType.DeductionFeedback))
        );
        // The registration has to go as well as the widget, or the service would keep an entry
        // that has nothing to show.
        Assert.Empty(_overlays.GetOverlayEntities());
    }

    [Fact]
    public void A_deduction_scrolled_off_screen_before_it_ends_does_not_come_back()
    {
        var place = new SceneObject("Field");
        _overlays.RegisterOverlay(
            Well,
            place.Transform,
            GameWorldOverlayType.DeductionFeedback,
            Vector3.Zero,
            new CostViewData(new ZoneIntData(ZoneTypeNames.Key.Wood, 7))
        );
        _host.Step();
        Assert.NotNull(
            _layer.GetShownItem(new OverlayId(Well, GameWorldOverlayType.DeductionFeedback))
        );

        // Far outside the view of a camera about 17 units from the origin. The place stays there
        // for two frames so the layer notices, then returns while the deduction would still have
        // had time to run.
        place.Transform.Position = new Vector3(500, 0, 0);
        _host.Step(2);
        place.Transform.Position = Vector3.Zero;
        _host.Step(2);

        Assert.Null(
            _layer.GetShownItem(new OverlayId(Well, GameWorldOverlayType.DeductionFeedback))
        );
        // An entry left in the service could bring the widget back whenever the place scrolls into
        // view, so the list must be empty too.
        Assert.Empty(_overlays.GetOverlayEntities());
    }

    [Fact]
    public void Sown_feedback_kept_after_its_animation_stays_until_it_leaves_the_screen()
    {
        var seed = Assert.IsType<SeedIconOverlayView>(
            _layer
                .OverlayGroups.Single(g => g.OverlayType == GameWorldOverlayType.SeedActionFeedback)
                .Template
        );
        // Set on the template before the overlay is registered, because the widget shown later
        // takes its settings from there.
        seed.HideOverlayWhenAnimationIsOver = false;
        var field = new SceneObject("Field");
        var id = new OverlayId(Well, GameWorldOverlayType.SeedActionFeedback);
        _overlays.RegisterOverlay(
            Well,
            field.Transform,
            GameWorldOverlayType.SeedActionFeedback,
            Vector3.Zero,
            new CostViewData(new ZoneIntData(ZoneTypeNames.Key.Wheat, 1))
        );
        // Outlasts the animation. That the widget is still there while its animator has stopped
        // shows that the flag, and not a running animation, keeps it.
        _host.Step(FeedbackFrames);

        var shown = Assert.IsType<SeedIconOverlayView>(_layer.GetShownItem(id));
        Assert.Equal(ZoneTypeNames.Key.Wheat, shown.Icon!.ZoneType);
        Assert.False(shown.Animator!.Playing);

        // With hiding at the animation's end switched off, leaving the screen is what has to end
        // this overlay; otherwise its registration would pile up with those of other sown fields.
        field.Transform.Position = new Vector3(500, 0, 0);
        _host.Step(2);
        Assert.Empty(_overlays.GetOverlayEntities());
    }
}
