using Brindor.Engine.Input;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.UI.Tooltips;

/// <summary>Marks the tooltip service for binding.</summary>
public interface ITooltipService;

/// <summary>
/// Opens and closes the requested tooltip screen, and while one is shown watches the fingers once a frame: a plain
/// tooltip goes when its finger lifts, a persistent one when a touch begins outside its panel.
/// </summary>
public sealed class TooltipService : BaseService, ITooltipService
{
    private UiViewType? _currentTooltip;
    private TooltipView? _tooltipView;
    private EntityId _tooltipReferenceId = EntityId.Invalid;
    private bool _persistent;
    private int _tooltipPointer = HideTooltipEvent.InvalidPointerId;
    private bool _checking;
    private Action<float>? _check;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public IUiServiceWrapper UiService { get; } = null!;

    /// <summary>The view that received its data and now stands for the shown tooltip.</summary>
    public TooltipView? RegisteredView => _tooltipView;

    protected override void StartService()
    {
        var hub = MessageHub;
        hub.Subscribe<ShowTooltipAction>(ShowTooltip, this);
        hub.Subscribe<HideTooltipAction>(OnHideTooltip, this);
    }

    protected override void StopService()
    {
        MessageHub?.UnsubscribeAll(this);
        HideTooltip(HideTooltipEvent.InvalidPointerId);
    }

    public void ShowTooltip(ShowTooltipAction action)
    {
        if (_tooltipView is not null)
        {
            // Another entity's tooltip waits until the shown one is gone.
            if (_tooltipReferenceId != action.TooltipData.ReferenceId)
                return;
            HideTooltip(HideTooltipEvent.InvalidPointerId);
        }
        _currentTooltip = action.TooltipType;
        _persistent = action.TooltipData.Persistent;
        _tooltipPointer = action.TooltipData.PointerId;
        UiService?.OpenUi(action.TooltipType, action.TooltipData);
        MessageHub?.Publish(new ShowTooltipEvent(action.TooltipType, action.TooltipData));
    }

    public void HideTooltip(int pointerId)
    {
        if (_currentTooltip is not null && UiService is { IsActive: true } ui)
            ui.CloseUi(_currentTooltip);
        _tooltipView = null;
        _persistent = false;
        _tooltipPointer = HideTooltipEvent.InvalidPointerId;
        _tooltipReferenceId = EntityId.Invalid;
        if (_checking && _check is not null)
            TickProvider?.Unsubscribe(_check, TriggerType.OncePerFrameGameTime);
        _checking = false;
        MessageHub?.Publish(new HideTooltipEvent(pointerId));
    }

    /// <summary>The opened view reports in with the entity it speaks of; from now on the fingers are watched.</summary>
    public void RegisterTooltip(TooltipView view, EntityId referenceId)
    {
        _tooltipView = view;
        _tooltipReferenceId = referenceId;
        if (_checking)
            return;
        _check ??= CheckForUserInput;
        TickProvider?.Subscribe(
            _check,
            SubscriptionOrigin.System,
            TriggerType.OncePerFrameGameTime
        );
        _checking = true;
    }

    public void CheckForUserInput(float deltaTime)
    {
        if (_tooltipView is not { } view)
            return;
        if (_persistent)
        {
            foreach (var touch in PointerInput.Touches)
            {
                if (touch.Phase != TouchPhase.Began)
                    continue;
                if (!view.PanelContains(touch.Position))
                {
                    HideTooltip(touch.FingerId);
                    return;
                }
            }
            return;
        }
        if (!FindInputFromPointer(_tooltipPointer))
            HideTooltip(HideTooltipEvent.InvalidPointerId);
    }

    public static bool FindInputFromPointer(int pointerId)
    {
        foreach (var touch in PointerInput.Touches)
        {
            if (touch.FingerId == pointerId)
                return true;
        }
        return false;
    }

    private void OnHideTooltip(HideTooltipAction action) =>
        HideTooltip(HideTooltipEvent.InvalidPointerId);
}
