/*
 * Turns pointer input on the world into PointerEvent messages for two slots. Direct callbacks and
 * ForwardPointerEvent messages go through Set and Change, which store the slot's new state;
 * Publish then compares old and new state and sends what follows from the difference. Releases
 * also come from the polling in Update, from focus loss, and from ReleaseFingers, a tick callback
 * queued when a full screen opens. Because messages come from differences, a second release of the
 * same slot sends no second Up.
 */
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Input;
using Brindor.Engine.UI.Events;
using Brindor.Foundation.Build;
using Brindor.Foundation.Messaging;
using Brindor.Game.Device;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.UI.Views;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.UI.PlayerControls;

/// <summary>
/// The invisible full-screen catcher behind the HUD: pointers that nothing else catches become
/// <see cref="PointerEvent"/>s for the world, for up to two pointers. No pointer stays pressed once its finger or
/// button is gone, a full screen opens or the application loses focus.
/// </summary>
public class PlayerControlsHudView
    : GameUiView,
        IPointerDownHandler,
        IDragHandler,
        IPointerUpHandler
{
    private const int SlotCount = 2;
    private const float SamePositionSquared = 1e-10f;

    private PointerEvent.PointerData _pointerData0 = new(0, default, default, false);
    private PointerEvent.PointerData _pointerData1 = new(1, default, default, false);
    /// <summary>
    /// True from the moment ReleaseFingers is queued until it has run, so several screens opening
    /// in between queue it once.
    /// </summary>
    private bool _releasingFingers;
    private readonly List<RaycastResult> _hits = [];

    [field: Inject]
    public UiServiceWrapper UiService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    /// <summary>A pointer callback of a UI element that wants the world to see it too.</summary>
    public readonly record struct ForwardPointerEvent(
        PointerEvent.EventType EventType,
        PointerEventData EventData
    ) : IMessage;

    /// <summary>Whether the finger or mouse button of a slot (0 left, 1 right) is still held.</summary>
    public static bool ValidatePointerDown(int pointerId)
    {
        // A touch with the slot's finger id decides alone; the mouse is asked when there is none.
        // So a finger 0 whose phase is Ended gives false even with the left button down.
        foreach (var touch in PointerInput.Touches)
            if (touch.FingerId == pointerId)
                return touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        return pointerId switch
        {
            0 => PointerInput.GetMouseButton(PointerButton.Left),
            1 => PointerInput.GetMouseButton(PointerButton.Right),
            _ => false,
        };
    }

    public virtual void OnPointerDown(PointerEventData eventData) => Set(eventData, pressed: true);

    public virtual void OnPointerUp(PointerEventData eventData) => Set(eventData, pressed: false);

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // A drag moves a press but cannot begin one: once focus loss has released the slot, a
        // finger still dragging is ignored until the next pointer down.
        if (SlotOf(eventData.PointerId) is { } slot && Slot(slot).Pressed)
            Set(eventData, pressed: true);
    }

    protected override void OnLoaded()
    {
        // A flag left set would make OnUiOpened ignore every later screen.
        _releasingFingers = false;
        UiService.UiOpened += OnUiOpened;
    }

    protected override void OnOpened()
    {
        var hub = MessageHub!;
        hub.Subscribe<ApplicationFocusLostEvent>(OnFocusLost, this);
        hub.Subscribe<ForwardPointerEvent>(OnForwarded, this);
    }

    protected override void OnUnloaded() => UiService?.UiOpened -= OnUiOpened;

    protected override void Update()
    {
        // Catches a finger or button that went up without an up callback reaching this view;
        // otherwise the slot would stay pressed.
        for (var slot = 0; slot < SlotCount; slot++)
            if (Slot(slot).Pressed && !ValidatePointerDown(slot))
                Change(slot, Slot(slot) with { Pressed = false });
        // The wheel is our pinch on the desktop, so it reaches the camera there too.
        if ((BuildDefines.IsEditorBuild || BuildDefines.IsDesktopInput) && IsScrollOverWorld())
            MessageHub?.Publish(new MouseScrollEvent(PointerInput.ScrollDelta));
    }

    // A wheel over a list or panel scrolls that, not the world behind it.
    private bool IsScrollOverWorld()
    {
        var mouse = PointerInput.MousePosition;
        // The upper bounds are exclusive: on a screen 1920 wide, x = 0 is inside and x = 1920 is
        // outside. The raycast below is made just for a wheel turn inside the window.
        if (
            PointerInput.ScrollDelta == 0
            || mouse.X < 0
            || mouse.X >= Screen.Width
            || mouse.Y < 0
            || mouse.Y >= Screen.Height
        )
            return false;
        // Hitting nothing and hitting this catcher both count as the world.
        var top = UiRaycaster.RaycastTop(mouse, _hits)?.SceneObject;
        return top is null || ReferenceEquals(top, SceneObject);
    }

    private void OnForwarded(ForwardPointerEvent forwarded)
    {
        switch (forwarded.EventType)
        {
            case PointerEvent.EventType.Down:
                OnPointerDown(forwarded.EventData);
                break;
            case PointerEvent.EventType.Move:
                OnDrag(forwarded.EventData);
                break;
            case PointerEvent.EventType.Up:
                OnPointerUp(forwarded.EventData);
                break;
        }
    }

    private void OnFocusLost(ApplicationFocusLostEvent lost)
    {
        for (var slot = 0; slot < SlotCount; slot++)
            if (Slot(slot).Pressed)
                Change(slot, Slot(slot) with { Pressed = false });
    }

    private void OnUiOpened(UiViewType viewType)
    {
        if (viewType.LayerType != LayerType.Screen || _releasingFingers)
            return;
        if (!_pointerData0.Pressed && !_pointerData1.Pressed)
            return;
        _releasingFingers = true;
        TickProvider.Subscribe(
            ReleaseFingers,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerFrameGameTime
        );
    }

    private void ReleaseFingers(float elapsed)
    {
        // Struct copies, so they keep the old Pressed when the fields are cleared. Both fields are
        // cleared before the first message, so a handler that leads back here finds neither slot
        // pressed. If a pointer went up since the queuing, Publish sees no difference for it and
        // sends nothing.
        var previous0 = _pointerData0;
        var previous1 = _pointerData1;
        _pointerData0.Pressed = false;
        _pointerData1.Pressed = false;
        Publish(previous0, _pointerData0);
        Publish(previous1, _pointerData1);
        _releasingFingers = false;
        TickProvider.Unsubscribe(ReleaseFingers, TriggerType.OncePerFrameGameTime);
    }

    private void Set(PointerEventData eventData, bool pressed)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (SlotOf(eventData.PointerId) is not { } slot)
            return;
        var position = new Vector3(eventData.Position, 0);
        var previous = Slot(slot);
        var next = previous with { Pressed = pressed, ScreenPosition = position };
        // The start is set on the change from up to down and kept through drags: down at (100, 50)
        // and dragged to (140, 50), it stays (100, 50).
        if (!previous.Pressed && pressed)
            next.StartScreenPosition = position;
        Change(slot, next);
    }

    private void Change(int slot, PointerEvent.PointerData next)
    {
        var previous = Slot(slot);
        if (slot == 0)
            _pointerData0 = next;
        else
            _pointerData1 = next;
        Publish(previous, next);
    }

    private void Publish(PointerEvent.PointerData previous, PointerEvent.PointerData next)
    {
        var moved =
            Vector3.DistanceSquared(previous.ScreenPosition, next.ScreenPosition)
            >= SamePositionSquared;
        // Move goes out before Up: pressed at (100, 50) and released at (140, 50) sends Move, then
        // Up, both with Pressed false. A fresh press at a new place sends Down without a Move.
        if (moved && (previous.Pressed || !next.Pressed))
            Send(PointerEvent.EventType.Move, next);
        if (previous.Pressed && !next.Pressed)
            Send(PointerEvent.EventType.Up, next);
        else if (!previous.Pressed && next.Pressed)
            Send(PointerEvent.EventType.Down, next);
    }

    private void Send(PointerEvent.EventType type, PointerEvent.PointerData data) =>
        MessageHub?.Publish(new PointerEvent(type, data));

    /// <summary>
    /// Returns a copy, so a changed value counts only once it is stored through Change.
    /// </summary>
    private PointerEvent.PointerData Slot(int slot) => slot == 0 ? _pointerData0 : _pointerData1;

    // Fingers 0 and 1 and the left and right mouse buttons; further fingers and the middle button are ignored.
    private static int? SlotOf(int pointerId) =>
        pointerId switch
        {
            0 or PointerId.MouseLeft => 0,
            1 or PointerId.MouseRight => 1,
            _ => null,
        };
}
