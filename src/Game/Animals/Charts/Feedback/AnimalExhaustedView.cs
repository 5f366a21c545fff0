/*
 * Shows the revive and boost prices of one sleeping animal and turns a tap into a payment followed
 * by a zone action. SetInitialData must come first: it takes the animal's id from the view data,
 * reads both prices from the zone, fills the labels and places the panel. OnOpened then connects
 * the buttons. A tap builds the payment data and hands it to ItemDeductionService, which calls one
 * of the dispatch methods back when the payment is carried out; that method publishes the action
 * and closes the view.
 */
using System.Globalization;
using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Payments;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Views;
using Brindor.Game.World.References;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Animals.Charts.Feedback;

/// <summary>Offers, above a sleeping animal, to revive it for its price or to revive and boost it for premium currency.</summary>
public sealed class AnimalExhaustedView : GameUiView
{
    private EntityId _entityId;
    /// <summary>
    /// Read once in SetInitialData and used for the label as well as the payment, so the player is
    /// asked for the price that was shown. The same holds for the boost price.
    /// </summary>
    private ZoneIntData _reviveCosts;
    private ZoneIntData _boostCosts;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    /// <summary>The sleeping animal the offer stands over.</summary>
    public EntityId Animal => _entityId;

    public ZoneTypeImage? ReviveCostTypeImage { get; set; }

    public Label? ReviveCostText { get; set; }

    public Button? ReviveButton { get; set; }

    public Label? BoostCostText { get; set; }

    public PremiumButtonView? BoostButton { get; set; }

    public float HeightOffset { get; set; } = 1f;

    /// <summary>The panel that stands over the animal; the screen's root when none is set.</summary>
    public RectTransform? Panel { get; set; }

    /// <summary>Canvas units along the window's top edge, where the HUD's counters stand, that the panel keeps off.</summary>
    public float HudClearance { get; set; }

    /// <summary>
    /// By default shifts the payment's feedback 4 units along y from the animal's transform.
    /// </summary>
    public Vector3 DeductionFeedbackOffset { get; set; } = new(0, 4, 0);

    public override void SetInitialData(IUiData? uiData)
    {
        // Undoes the hiding done by OnReviveClick, in case the same object is shown again.
        SceneObject.SetActive(true);
        // The data must be an EntityViewData: null or another type throws here, before any price
        // is read.
        _entityId = ((EntityViewData)uiData!).EntityId;
        var stage = Require(InfoService.Stage, "zone stage");
        // The revive price goes by the animal's type, so the id is first turned into its zone
        // type; the boost price below is asked for by the id itself.
        _reviveCosts = stage.Animal.GetPriceToReviveAnimal(stage.ZoneType.Get(_entityId));
        if (ReviveCostTypeImage is not null)
            ReviveCostTypeImage.ZoneType = _reviveCosts.ZoneType;
        if (ReviveCostText is not null)
            ReviveCostText.Text = _reviveCosts.Value.ToString(CultureInfo.InvariantCulture);
        _boostCosts = stage.Animal.GetPriceToBoostAndReviveAnimal(_entityId);
        if (BoostCostText is not null)
            BoostCostText.Text = _boostCosts.Value.ToString(CultureInfo.InvariantCulture);
        SetPosition(_entityId);
    }

    protected override void OnOpened()
    {
        // Clearing first keeps a reopened view from holding the same handler twice, which would
        // start two payments for one tap. It also drops listeners that others added to the button.
        ReviveButton?.OnClick.RemoveAllListeners();
        ReviveButton?.OnClick.AddListener(OnReviveClick);
        BoostButton?.PremiumButton?.OnClick.RemoveAllListeners();
        BoostButton?.PremiumButton?.OnClick.AddListener(OnBoostClick);
    }

    /// <summary>
    /// Removes just this view's own handlers, unlike the clearing in OnOpened.
    /// </summary>
    protected override void OnClosed()
    {
        ReviveButton?.OnClick.RemoveListener(OnReviveClick);
        BoostButton?.PremiumButton?.OnClick.RemoveListener(OnBoostClick);
    }

    /// <summary>
    /// The abort action closes the view because the object is hidden during the payment; without
    /// it, an aborted payment would leave the view open but invisible.
    /// </summary>
    public void OnReviveClick()
    {
        Deduct(
            Payment(_reviveCosts, DispatchReviveZoneAction) with
            {
                OnPlayerAbortDeductionAction = CloseView,
            }
        );
        // Hidden, not closed, until the payment ends one way or the other.
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Does not hide the panel as reviving does. The premium button travels with the payment data.
    /// </summary>
    public void OnBoostClick() =>
        Deduct(Payment(_boostCosts, DispatchBoostZoneAction) with { PremiumButton = BoostButton });

    /// <summary>
    /// Runs as the payment's execute callback, which supplies useHardCurrency; the flag goes on
    /// unchanged to the zone action.
    /// </summary>
    public void DispatchReviveZoneAction(bool useHardCurrency)
    {
        MessageHub?.Publish(
            new ZoneAnimalReviveAction { UseHardCurrency = useHardCurrency, Id = _entityId }
        );
        CloseView();
    }

    public void DispatchBoostZoneAction(bool useHardCurrency)
    {
        MessageHub?.Publish(new ZoneAnimalReviveAndBoostAction { Id = _entityId });
        CloseView();
    }

    // Over the animal, but inside the window and clear of the counters, whose layer lies beneath this one.
    private void SetPosition(EntityId entity) =>
        GameWorldReferenceService.StandOver(
            Panel ?? SceneObject.GetRect(),
            SceneObject,
            entity,
            HeightOffset,
            HudClearance
        );

    /// <summary>
    /// The part both payments share; the callers add their own extras to it using a with
    /// expression. The animal's transform is looked up at the tap, not when the view opens.
    /// </summary>
    private DeductionData Payment(ZoneIntData costs, Action<bool> onPaid) =>
        new()
        {
            Costs = [costs],
            OnPlayerExecuteDeductionAction = onPaid,
            DeductionFeedbackPosition = AnimalTransform(),
            DeductionFeedbackOffset = DeductionFeedbackOffset,
        };

    private void Deduct(DeductionData data) => ItemDeductionService.Deduct(data);

    private Engine.Scenes.Transform? AnimalTransform() =>
        GameWorldReferenceService.GetWorldReference(_entityId).Transform;

    /// <summary>
    /// Names the missing part in the exception, for example "Exhausted-animal screen has no zone
    /// stage".
    /// </summary>
    private T Require<T>(T? value, string what)
        where T : class =>
        value ?? throw new InvalidOperationException($"Exhausted-animal screen has no {what}");
}
