using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Tooltips;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.UI.GameWidgets;

/// <summary>
/// Opens a tooltip screen about a zone type when its element is pressed and held; presses and drags still reach
/// the controls beneath, so a list of sources scrolls and a button under one still clicks.
/// </summary>
public class TooltipSource
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IDragHandler,
        IBeginDragHandler,
        IEndDragHandler,
        IInitializePotentialDragHandler
{
    /// <summary>A hold shorter than this is a tap, not a request for the tooltip.</summary>
    public const float DefaultShowDelay = 0.35f;

    private bool _pressed;
    private float _pressedTime;
    private bool _tooltipShown;
    private int _tooltipPointer = HideTooltipEvent.InvalidPointerId;
    private ScrollRect? _parentScrollRect;
    private bool _scrollLookedUp;

    public ZoneTypeNames.Key ZoneTypeSource { get; set; }

    public EntityId ReferenceId { get; set; } = EntityId.Invalid;

    public UiViewType? TooltipView { get; set; }

    public object? ToolTipAdditionalData { get; set; }

    public Vector2 Offset { get; set; }

    /// <summary>Also hands the pointer to the world's controls.</summary>
    public bool PropagateEventsToMessageBus { get; set; }

    public float ShowDelay { get; set; } = DefaultShowDelay;

    public bool IsPersistent { get; set; }

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    /// <summary>Whether this source's tooltip was asked for and not yet hidden.</summary>
    public bool TooltipShown => _tooltipShown;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_pressed)
        {
            // Mouse buttons count as fingers from 0, so the left button is the first finger.
            _tooltipPointer =
                eventData.PointerId < 0 ? -eventData.PointerId - 1 : eventData.PointerId;
            _pressedTime = EngineTime.RealtimeSinceStartup;
            _pressed = true;
        }
        Forward(PointerEvent.EventType.Down, eventData);
        ExecuteEvents.ExecuteHierarchy(Parent(), eventData, ExecuteEvents.PointerDown);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        Forward(PointerEvent.EventType.Up, eventData);
        ExecuteEvents.ExecuteHierarchy(Parent(), eventData, ExecuteEvents.PointerUp);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (ScrollView() is { } scroll)
            scroll.OnDrag(eventData);
        Forward(PointerEvent.EventType.Move, eventData);
        ExecuteEvents.ExecuteHierarchy(Parent(), eventData, ExecuteEvents.Drag);
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (ScrollView() is { } scroll)
            scroll.OnBeginDrag(eventData);
        ExecuteEvents.ExecuteHierarchy(Parent(), eventData, ExecuteEvents.BeginDrag);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (ScrollView() is { } scroll)
            scroll.OnEndDrag(eventData);
        ExecuteEvents.ExecuteHierarchy(Parent(), eventData, ExecuteEvents.EndDrag);
    }

    // The scroll view learns of the press too: one that follows a single pointer picks it here, and without it
    // ignores the drags handed on below.
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) =>
        ScrollView()?.OnInitializePotentialDrag(eventData);

    protected override void Update()
    {
        if (
            _pressed
            && !_tooltipShown
            && EngineTime.RealtimeSinceStartup - _pressedTime > ShowDelay
        )
            ShowTooltip();
    }

    protected override void OnDisable()
    {
        if (_tooltipShown)
            MessageHub?.Publish(new HideTooltipAction());
        _pressed = false;
    }

    public void ShowTooltip()
    {
        if (ZoneTypeSource == ZoneTypeNames.Key.None || TooltipView is null || MessageHub is null)
            return;
        _tooltipShown = true;
        MessageHub.Subscribe<HideTooltipEvent>(OnHideTooltip, this);
        MessageHub.Publish(
            new ShowTooltipAction(
                TooltipView,
                new TooltipData
                {
                    ReferenceId = ReferenceId,
                    ZoneType = ZoneTypeSource,
                    Target = SceneObject.GetComponent<RectTransform>(),
                    Offset = Offset,
                    PointerId = _tooltipPointer,
                    Persistent = IsPersistent,
                    ToolTipAdditionalData = ToolTipAdditionalData,
                }
            )
        );
    }

    private void OnHideTooltip(HideTooltipEvent hidden)
    {
        _tooltipPointer = HideTooltipEvent.InvalidPointerId;
        _pressed = false;
        _tooltipShown = false;
        MessageHub?.Unsubscribe<HideTooltipEvent>(OnHideTooltip, this);
    }

    private void Forward(PointerEvent.EventType type, PointerEventData eventData)
    {
        if (PropagateEventsToMessageBus)
            MessageHub?.Publish(new PlayerControlsHudView.ForwardPointerEvent(type, eventData));
    }

    private SceneObject? Parent() => SceneObject.Parent;

    private ScrollRect? ScrollView()
    {
        if (!_scrollLookedUp)
        {
            _parentScrollRect = SceneObject.GetComponentInParent<ScrollRect>();
            _scrollLookedUp = true;
        }
        return _parentScrollRect;
    }
}
