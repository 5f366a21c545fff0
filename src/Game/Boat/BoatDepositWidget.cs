/*
 * Shows what loading one request of a boat crate earns and costs, and turns a button press into a
 * paid deposit. SetInitialData must come first: it stores the crate and request ids, from which
 * the rewards, both prices and the panel's position are filled in. Either button builds its cost
 * list and goes through Deposit, which hands the cost to the deduction service. When that service
 * calls back, DepositInstant publishes the deposit action and the view closes. Boat, stock and
 * process data are read through InfoService at the moment they are needed.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Cameras;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Payments;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Boat;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Boat;

/// <summary>
/// Beside a pressed request of a crate: what filling it gives, and what it costs in the requested goods or in a
/// coupon, with a button to pay each way.
/// </summary>
public sealed class BoatDepositWidget : GameUiView
{
    /// <summary>
    /// Null until SetInitialData has run; the button handlers and DepositInstant do nothing while
    /// it is null.
    /// </summary>
    private BoatDepositWidgetData? _currentData;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    public RewardItem[] DepositRewards { get; set; } = [];

    public Button? DepositPremium { get; set; }

    public Button? DepositRegular { get; set; }

    public ZoneTypeImage? SpecialItemImage { get; set; }

    public Label? SpecialItemPrice { get; set; }

    public ZoneTypeImage? RegularItemImage { get; set; }

    public Label? RegularItemPrice { get; set; }

    public Color ConditionSatisfiedTextColor { get; set; } = Color.Green;

    public Color ConditionUnSatisfiedTextColor { get; set; } = Color.Red;

    /// <summary>The part of the widget that moves beside the pressed request.</summary>
    public RectTransform? Panel { get; set; }

    public BoatDepositWidgetData? CurrentData => _currentData;

    protected override void OnLoaded()
    {
        DepositPremium?.OnClick.AddListener(OnDepositConsumable);
        DepositRegular?.OnClick.AddListener(OnDepositRegular);
    }

    protected override void OnUnloaded()
    {
        DepositPremium?.OnClick.RemoveAllListeners();
        DepositRegular?.OnClick.RemoveAllListeners();
    }

    /// <exception cref="InvalidCastException">The data is not a <see cref="BoatDepositWidgetData"/>.</exception>
    public override void SetInitialData(IUiData? uiData)
    {
        // The field is set before anything else is read, because Request() looks up the request by
        // this data's ItemId. Data of another type, or null, throws before the assignment, so the
        // earlier value stays.
        _currentData =
            uiData as BoatDepositWidgetData
            ?? throw new InvalidCastException(
                $"The deposit widget needs a {nameof(BoatDepositWidgetData)}, not {uiData?.GetType().Name ?? "no data"}"
            );
        var request = Request();
        RewardItem.Show(DepositRewards, request.Rewards ?? []);
        // The coupon price is asked for by crate and request, while the price in goods is the
        // request itself and is the same for each crate.
        var price = Boat.GetConsumableDepositPrice(_currentData.CrateId, _currentData.ItemId);
        SpecialItemImage?.ZoneType = price.ZoneType;
        ShowPrice(SpecialItemPrice, Held(price), price.Value);
        RegularItemImage?.ZoneType = request.Request.ZoneType;
        ShowPrice(RegularItemPrice, Held(request.Request), request.Request.Value);
        MoveTo(_currentData.Position);
    }

    public void OnDepositConsumable()
    {
        if (_currentData is not { } data)
            return;
        // The price is asked for again at the press instead of being kept from SetInitialData, so
        // the cost handed on is the current one.
        Deposit([Boat.GetConsumableDepositPrice(data.CrateId, data.ItemId)], useConsumable: true);
    }

    public void OnDepositRegular()
    {
        if (_currentData is null)
            return;
        Deposit([Request().Request], useConsumable: false);
    }

    /// <summary>
    /// Both ways of paying meet here. Nothing is published yet: the deposit waits for the deduction
    /// service to run the callback, and the end of boarding is passed along as the time-out.
    /// </summary>
    private void Deposit(List<ZoneIntData> costs, bool useConsumable)
    {
        var processes =
            InfoService?.Stage?.Process
            ?? throw new InvalidOperationException("The deposit widget has no zone");
        ItemDeductionService?.Deduct(
            new DeductionData
            {
                Costs = costs,
                TimeOut = processes.GetEndTime(Boat.GetBoatData().BoardingProcess),
                OnPlayerExecuteDeductionAction = hardCurrency =>
                {
                    // The deposit is published before the view closes. The callback's flag is
                    // passed on, so the action also tells whether hard currency was used.
                    DepositInstant(useConsumable, hardCurrency);
                    CloseView();
                },
            }
        );
    }

    /// <summary>
    /// Publishes the deposit without taking a payment itself; Deposit calls it from the deduction
    /// callback, after the cost has been dealt with there.
    /// </summary>
    public void DepositInstant(bool useConsumable, bool useHardCurrency)
    {
        if (_currentData is not { } data)
            return;
        MessageHub?.Publish(
            new ZoneBoatDepositCrateAction
            {
                CrateIndex = data.CrateId,
                RequestIndex = data.ItemId,
                UseConsumable = useConsumable,
                UseHardCurrency = useHardCurrency,
            }
        );
    }

    private void ShowPrice(Label? label, int held, int price)
    {
        if (label is null)
            return;
        label.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", held, price);
        // Holding exactly the price counts as enough: 5/5 takes the satisfied colour, 4/5 the
        // other.
        label.Color = held < price ? ConditionUnSatisfiedTextColor : ConditionSatisfiedTextColor;
    }

    // Beside the request, but never past the window's edges.
    private void MoveTo(Vector3 position)
    {
        var panel = Panel ?? SceneObject.GetRect();
        panel.Transform.Position = position;
        // The canvases are updated after the move and before measuring, so that the rectangle read
        // next belongs to the new position and contents.
        Canvas.ForceUpdateCanvases();
        var box = panel.WorldRect;
        // An overhang on the left or bottom pushes the panel forward, one on the right or top
        // pulls it back. With a window 1080 wide, a left edge at -20 gives +20, and a right edge
        // at 1100 gives -20; a panel fully inside gives 0.
        var shift = new Vector2(
            Math.Max(0, -box.X) - Math.Max(0, box.XMax - Screen.Width),
            Math.Max(0, -box.Y) - Math.Max(0, box.YMax - Screen.Height)
        );
        panel.Transform.Position = position + new Vector3(shift, 0);
    }

    private ZoneSimulation.Config.Boat.ZoneBoatCrateRequestConfig Request()
    {
        // Missing data becomes index -1, so it ends in the same exception as an index outside the
        // order. BoatWindow also passes -1 when it finds no request for a good.
        var requests = Boat.GetBoatData().OrderConfig.Requests ?? [];
        var index = _currentData?.ItemId ?? -1;
        return index >= 0 && index < requests.Length
            ? requests[index]
            : throw new InvalidOperationException($"The boat's order has no request {index}");
    }

    /// <summary>
    /// Counts as 0 while there is no player info, which shows the price as not met unless it is 0.
    /// </summary>
    private int Held(ZoneIntData item) =>
        InfoService?.Player?.Items.GetAmount(item.ZoneType, Now) ?? 0;

    private DateTime Now => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    private ZoneSimulation.Modules.Boat.IZoneBoatInfo Boat =>
        InfoService?.Stage?.Boat
        ?? throw new InvalidOperationException("The deposit widget has no zone");

    /// <summary>The crate and request the widget opens for, and where beside them.</summary>
    public sealed class BoatDepositWidgetData : IUiData
    {
        public int CrateId { get; init; }

        /// <summary>The request's index in the boat's order.</summary>
        public int ItemId { get; init; }

        public Vector3 Position { get; init; }
    }
}
