/*
 * Runs the boost button inside an animal's timer panel. Opening stores the animal and the panel's
 * close callback, writes the price and hooks up the click; closing hides the button and unhooks
 * it. A click goes to the deduction service first, and only its callback publishes the boost to
 * the zone and closes the panel. Opening must therefore come before any click, as both the payment
 * and the boost use the stored animal.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Payments;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Production.SkipTimer;

/// <summary>The gem button of an animal's timer panel: boosts the animal for its running cycle.</summary>
public sealed class BoostAnimalView : Component
{
    /// <summary>
    /// Kept from the opening on, since the click and the payment callback arrive later without an
    /// id.
    /// </summary>
    private EntityId _entityId;
    private Action? _onCloseCallback;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public PremiumButtonView? Button { get; set; }

    public Vector3 DeductionFeedbackOffset { get; set; }

    public void OnOpen(EntityId animal, Action close)
    {
        _entityId = animal;
        _onCloseCallback = close;
        if (Button is not { } button || InfoService?.Stage is not { } stage)
            return;
        var now = TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;
        button.PremiumPrice = stage.Animal.GetPriceToBoostAnimal(animal).Value;
        button.SceneObject.SetActive(true);
        if (button.PremiumButton is { } press)
        {
            // An animal already boosted at this time still shows its price, but the button can't
            // be pressed.
            press.Interactable = !stage.Animal.IsBoosted(animal, now);
            // Removing first keeps one listener when the panel is filled twice without a close;
            // two would start two deductions per click.
            press.OnClick.RemoveListener(OnBoostClick);
            press.OnClick.AddListener(OnBoostClick);
        }
    }

    public void OnClose()
    {
        if (Button is not { } button)
            return;
        button.SceneObject.SetActive(false);
        button.PremiumButton?.OnClick.RemoveListener(OnBoostClick);
    }

    private void OnBoostClick()
    {
        if (InfoService?.Stage is not { } stage)
            return;
        Transform? feedback = null;
        if (GameWorldReferenceService?.TryGetWorldReference(_entityId, out var animal) == true)
            feedback = animal.Transform;
        // The price is read anew at the click, so the cost follows the stage and not the figure
        // written at opening.
        ItemDeductionService.Deduct(
            new DeductionData
            {
                Costs = [stage.Animal.GetPriceToBoostAnimal(_entityId)],
                OnPlayerExecuteDeductionAction = DispatchBoostZoneAction,
                DeductionFeedbackPosition = feedback,
                DeductionFeedbackOffset = DeductionFeedbackOffset,
                PremiumButton = Button,
            }
        );
    }

    private void DispatchBoostZoneAction(bool useHardCurrency)
    {
        MessageHub?.Publish(new ZoneAnimalBoostAction { Id = _entityId });
        _onCloseCallback?.Invoke();
    }
}
