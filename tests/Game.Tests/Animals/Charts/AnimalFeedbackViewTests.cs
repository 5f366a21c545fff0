/*
 * Checks the feedback widget above the shipped cow, which shows one of four signs: collect, idle,
 * no food or gift. The constructor builds the widget by hand with its groups and icons and fills
 * it with the real zone's services. Some tests go through Setup and hub events, so the sign
 * follows the cow's state; others call the Show methods directly to examine a single sign. Shown
 * and ShownIcons read the visible result back from the scene.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Game.Animals.Charts.Feedback;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Processes;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.Overlays;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Modules.Animals;
using AnimalState = Brindor.ZoneSimulation.Modules.Animals.ZoneAnimalInfo.AnimalState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Animals.Charts;

/// <summary>The widget above the shipped cow, reading the real zone.</summary>
public sealed class AnimalFeedbackViewTests : ShippedWorldFixture
{
    /// <summary>
    /// The widget gets this many icon slots, so an amount above five is the overflow case.
    /// </summary>
    private const int Icons = 5;

    private readonly AnimalFeedbackView _view;
    private readonly UiReferenceService _references;

    public AnimalFeedbackViewTests()
    {
        OpenThePasture();
        // Filled and started first, because the widget's reference component receives this service
        // further down.
        _references = TemplateInjector.Fill(new UiReferenceService(), Hub);
        _references.Start();
        var widget = new SceneObject("Cow feedback");
        _view = widget.AddComponent<AnimalFeedbackView>();
        _view.CollectFeedbackSceneObject = Group(widget, "Collect");
        _view.IdleFeedbackSceneObject = Group(widget, "Idle");
        _view.NoFoodFeedbackSceneObject = Group(widget, "No food");
        _view.GiftSceneObject = Group(widget, "Gift");
        _view.CollectIconImages =
        [
            .. Enumerable
                .Range(0, Icons)
                .Select(i =>
                    Group(_view.CollectFeedbackSceneObject, $"Icon {i}")
                        .AddComponent<ZoneTypeImage>()
                ),
        ];
        _view.FeedTypeImage = _view.NoFoodFeedbackSceneObject.AddComponent<ZoneTypeImage>();
        _view.UiDynamicReferenceComponent = widget.AddComponent<UiDynamicReferenceComponent>();
        TemplateInjector.Fill(_view.UiDynamicReferenceComponent, _references);
        TemplateInjector.Fill(_view, Info);
        TemplateInjector.Fill(_view, Hub);
        TemplateInjector.Fill(_view, Time);
    }

    private static SceneObject Group(SceneObject parent, string name) => new(name, parent);

    /// <summary>
    /// Lists the visible groups by name, so comparing with a single name also proves that the other
    /// three are hidden.
    /// </summary>
    private string[] Shown() =>
        new[]
        {
            _view.CollectFeedbackSceneObject!,
            _view.IdleFeedbackSceneObject!,
            _view.NoFoodFeedbackSceneObject!,
            _view.GiftSceneObject!,
        }
            .Where(group => group.ActiveSelf)
            .Select(group => group.Name)
            .ToArray();

    /// <summary>
    /// An icon counts only if it is both active and set to the type.
    /// </summary>
    private int ShownIcons(Key type) =>
        _view.CollectIconImages.Count(icon => icon.SceneObject.ActiveSelf && icon.ZoneType == type);

    /// <summary>
    /// Read anew on each call, since the info is computed for the current time.
    /// </summary>
    private ZoneAnimalInfo Cow() =>
        Info.Stage!.Animal.GetInfo(ShippedIds.Cow, Time.GetDateTimeNow());

    [Fact]
    public void The_widget_shows_the_group_of_the_cows_state_and_follows_its_finished_production()
    {
        _view.Setup(new OverlayId(ShippedIds.Cow, GameWorldOverlayType.AnimalFeedback), null);

        // A new player's cow is hungry.
        Assert.Equal(AnimalState.NoFeed, Cow().State);
        // Setup shows the sign at once; no frame is stepped in between.
        Assert.Equal(["No food"], Shown());
        Assert.Equal(Cow().FeedType, _view.FeedTypeImage!.ZoneType);

        // Another animal's news leaves the widget alone; its own refreshes it, skipped or not.
        _view.Hide();
        // The widget was hidden by hand, so a sign that comes back can only stem from a refresh.
        Hub.Publish(new AnimalProcessFinishedEvent(ShippedIds.FirstTrough, WasSkipped: false));
        Assert.Empty(Shown());
        Hub.Publish(new AnimalProcessFinishedEvent(ShippedIds.Cow, WasSkipped: true));
        Assert.Equal(["No food"], Shown());
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_feed_distribution_for_the_cows_kind_refreshes_the_widget_until_it_is_disabled()
    {
        _view.Setup(new OverlayId(ShippedIds.Cow, GameWorldOverlayType.AnimalFeedback), null);
        var before = Shown();

        _view.Hide();
        // This event names a kind and not a single animal, so the trough's kind must not touch the
        // cow's widget.
        Hub.Publish(new ZoneFeedDistributedEvent(Key.Trough));
        Assert.Empty(Shown());
        Hub.Publish(new ZoneFeedDistributedEvent(Key.Cow));
        Assert.Equal(before, Shown());

        _view.Hide();
        // Disabling ends the reaction to events: the same event that brought the sign back a
        // moment ago now does nothing.
        _view.Enabled = false;
        Hub.Publish(new ZoneFeedDistributedEvent(Key.Cow));
        Assert.Empty(Shown());
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, Icons)]
    public void Waiting_products_show_one_icon_each_as_far_as_the_icons_go(int amount, int shown)
    {
        // With 3 products, three icons show, two are hidden and nothing is logged. With 7, all
        // five show and one error reports 5 available and 7 needed.
        _view.ShowCollectFeedback(Key.Milk, amount);

        Assert.Equal(["Collect"], Shown());
        Assert.Equal(shown, ShownIcons(Key.Milk));
        Assert.Equal(Icons - shown, _view.CollectIconImages.Count(i => !i.SceneObject.ActiveSelf));
        if (amount > Icons)
            Assert.Equal(
                $"AnimalFeedbackView: Not enough resource icon on prefab, available: {Icons}, needed: {amount}",
                Assert.Single(Errors)
            );
        else
            Assert.Empty(Errors);
    }

    [Fact]
    public void The_missing_feed_shows_its_icon_and_each_sign_stands_alone()
    {
        // Called directly, so the icon is Wheat whatever this cow eats.
        _view.ShowNoFoodFeedback(Key.Wheat);
        Assert.Equal(["No food"], Shown());
        Assert.Equal(Key.Wheat, _view.FeedTypeImage!.ZoneType);

        // No Hide comes between these calls, so each sign has to switch off the one before it.
        _view.ShowGiftFeedback();
        Assert.Equal(["Gift"], Shown());
        _view.ShowIdleFeedback();
        Assert.Equal(["Idle"], Shown());
        _view.Hide();
        Assert.Empty(Shown());
    }
}
