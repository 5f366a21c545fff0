/*
 * Opens the revive screen on a cow in the shipped world and checks its prices, its payment
 * requests and the zone actions that follow. A click on either button hands a DeductionData to the
 * nested Payments, which only stores it. The test then plays the player by invoking the execute or
 * abort callback on that data, and reads the actions heard in _revives and _boosts.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.Animals.Charts.Feedback;
using Brindor.Game.Cameras;
using Brindor.Game.Payments;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Templates.Flow;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.Tests.Animals.Charts;

/// <summary>The revive screen over the shipped cow, with the pay-costs flow answered by the test.</summary>
public sealed class AnimalExhaustedViewTests : ShippedWorldFixture
{
    private readonly AnimalExhaustedView _screen;
    private readonly List<DeductionData> _deductions = [];
    private readonly List<ZoneAnimalReviveAction> _revives;
    private readonly List<ZoneAnimalReviveAndBoostAction> _boosts;

    public AnimalExhaustedViewTests()
    {
        OpenThePasture();
        Place(
            ZoneTypeNames.Key.Cow,
            ShippedIds.Cow,
            shell => Add<EmptyStateChart>(shell),
            destroyOnExit: false
        );
        var camera = new SceneObject("World camera").AddComponent<EngineCamera>();
        var gameCamera = camera.SceneObject.AddComponent<GameCamera>();
        gameCamera.Camera = camera;
        Registry.SetGameCamera(gameCamera);
        // Both lists are set up before any click, because they fill as actions are published.
        _revives = Heard<ZoneAnimalReviveAction>();
        _boosts = Heard<ZoneAnimalReviveAndBoostAction>();

        var root = new SceneObject("Exhausted animal");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        _screen = root.AddComponent<AnimalExhaustedView>();
        TemplateInjector.Fill(_screen, Hub);
        TemplateInjector.Fill(_screen, Info);
        TemplateInjector.Fill(_screen, Registry);
        TemplateInjector.Fill(_screen, new Payments(_deductions));
        _screen.ReviveButton = new SceneObject(
            "Revive",
            _screen.SceneObject
        ).AddComponent<Button>();
        _screen.ReviveCostText = new SceneObject(
            "Price",
            _screen.SceneObject
        ).AddComponent<Label>();
        _screen.BoostCostText = new SceneObject("Boost", _screen.SceneObject).AddComponent<Label>();
        // Sits on the same scene object as the price label, together with its inner Button; the
        // tests click that inner button.
        _screen.BoostButton = _screen.BoostCostText.SceneObject.AddComponent<PremiumButtonView>();
        _screen.BoostButton.PremiumButton =
            _screen.BoostCostText.SceneObject.AddComponent<Button>();
        _screen.Init(new UiViewType());
        // The screen learns which cow it is about before the Open trigger, and the two steps after
        // it let the opening run.
        _screen.SetInitialData(new EntityViewData(ShippedIds.Cow));
        _screen.ExecuteStateTrigger(Core.UI.Presenters.UiPresenter.StateTrigger.Open);
        Step(2);
    }

    private static void Click(Button button) => button.OnPointerClick(new PointerEventData(0));

    [Fact]
    public void The_screen_shows_the_prices_of_the_cow()
    {
        var stage = Info.Stage!;
        // The revive price is looked up by the cow's type, the boost price by this cow's id.
        Assert.Equal(
            $"{stage.Animal.GetPriceToReviveAnimal(ZoneTypeNames.Key.Cow).Value}",
            _screen.ReviveCostText!.Text
        );
        Assert.Equal(
            $"{stage.Animal.GetPriceToBoostAndReviveAnimal(ShippedIds.Cow).Value}",
            _screen.BoostCostText!.Text
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void Reviving_hides_the_screen_until_the_payment_aborting_closes_it_without_an_action()
    {
        Click(_screen.ReviveButton!);

        var payment = Assert.Single(_deductions);
        // The screen is only hidden while the player pays; it leaves the Opened state after the
        // abort callback.
        Assert.False(_screen.SceneObject.ActiveSelf);
        Assert.Null(payment.PremiumButton);
        payment.OnPlayerAbortDeductionAction!();
        Step(2);

        Assert.Empty(_revives);
        Assert.NotEqual(Core.UI.Presenters.UiPresenter.State.Opened, _screen.CurrentState);
    }

    [Fact]
    public void Paying_with_premium_for_missing_items_revives_with_that_flag()
    {
        Click(_screen.ReviveButton!);
        // The argument true means paying with premium currency, and it has to arrive in the action
        // as UseHardCurrency.
        Assert.Single(_deductions).OnPlayerExecuteDeductionAction!(true);

        var revive = Assert.Single(_revives);
        Assert.True(revive.UseHardCurrency);
        Assert.Equal(ShippedIds.Cow, revive.Id);
        Assert.Empty(_boosts);
    }

    [Fact]
    public void Boosting_keeps_the_screen_shown_pays_through_the_premium_button_and_never_carries_the_flag()
    {
        Click(_screen.BoostButton!.PremiumButton!);

        var payment = Assert.Single(_deductions);
        // The screen stays visible during this payment, in contrast to reviving, and passes no
        // abort callback.
        Assert.True(_screen.SceneObject.ActiveSelf);
        Assert.Same(_screen.BoostButton, payment.PremiumButton);
        Assert.Null(payment.OnPlayerAbortDeductionAction);
        payment.OnPlayerExecuteDeductionAction!(true);

        Assert.Equal(ShippedIds.Cow, Assert.Single(_boosts).Id);
        Assert.Empty(_revives);
    }

    /// <summary>The pay-costs flow, answered by the test.</summary>
    private sealed class Payments(List<DeductionData> heard) : IItemDeductionService
    {
        /// <summary>
        /// Nothing is approved here, so no action is published until the test invokes a callback.
        /// </summary>
        public void Deduct(DeductionData data) => heard.Add(data);
    }
}
