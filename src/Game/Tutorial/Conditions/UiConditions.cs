/*
 * Decides when the UI side of a tutorial checkpoint is met: presses, toggle switches, screens
 * opening or closing, and registered elements. InitCondition stores the locator and starts the
 * listening, IsCompleted answers from a flag or from a fresh look at the services, and
 * UninitCondition detaches listeners. The button and toggle conditions get their element through
 * UiReferenceWatch, which calls their Attach during InitCondition or later, from a hub message.
 * Services are reached through the stored locator, so before InitCondition the polls answer no.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Modules.MessageHub;

namespace Brindor.Game.Tutorial.Conditions;

/// <summary>How a toggle's element is found.</summary>
public enum UiReferenceType
{
    ZoneType = 0,
}

/// <summary>Waits for an element to register under a key, then hands it over once.</summary>
internal sealed class UiReferenceWatch(
    UiReferenceKey key,
    Action<SceneObject> attach,
    MessageHub? hub,
    UiReferenceService? references
)
{
    public void Start()
    {
        // An element that is registered already is handed over inside this call and nothing is
        // subscribed, so attach can run before Start returns.
        if (references?.GetUiReference(key) is { } element)
        {
            attach(element);
            return;
        }
        hub?.Subscribe<UiReferenceAddedEvent>(OnAdded, this);
    }

    /// <summary>
    /// Handler and owner are the same pair that Start subscribes. The conditions also call this
    /// when the element was found at once and no subscription was made.
    /// </summary>
    public void Stop() => hub?.Unsubscribe<UiReferenceAddedEvent>(OnAdded, this);

    private void OnAdded(UiReferenceAddedEvent added)
    {
        // Messages for other keys leave the watch listening.
        if (!UiReferenceKeyComparer.Instance.Equals(added.Reference, key))
            return;
        // Unsubscribing comes before attach, so a second message for the same key does not attach
        // again.
        Stop();
        if (references?.GetUiReference(key) is { } element)
            attach(element);
    }
}

/// <summary>Latch: the button registered under a key was pressed, also one that registers while waiting.</summary>
public sealed class ButtonClickedCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private bool _completed;
    /// <summary>
    /// The button that carries OnClick now, kept so that the listener can be taken off that same
    /// button; null until one is found.
    /// </summary>
    private Button? _button;
    private UiReferenceWatch? _watch;

    private MessageHub? MessageHub => _locator?.MessageHub;

    private UiReferenceService? UiReferences => _locator?.UiReferenceService;

    public UiReferenceKey ButtonReference { get; init; }

    public override bool IsCompleted() => _completed;

    protected override void InitCondition(TutorialServiceLocator locator)
    {
        // Must come before the watch is built: MessageHub and UiReferences read through the
        // locator and would be handed over as null.
        _locator = locator;
        _completed = false;
        _watch = new UiReferenceWatch(ButtonReference, Attach, MessageHub, UiReferences);
        _watch.Start();
    }

    protected override void UninitCondition()
    {
        _completed = false;
        _watch?.Stop();
        _button?.OnClick.RemoveListener(OnClick);
    }

    private void Attach(SceneObject element)
    {
        // The listener leaves the former button first, so only the latest one can complete the
        // condition.
        _button?.OnClick.RemoveListener(OnClick);
        // A button on the element itself wins over one on a child. With neither, the field is null
        // and the condition goes on waiting.
        _button = element.GetComponent<Button>() ?? element.GetComponentInChildren<Button>();
        _button?.OnClick.AddListener(OnClick);
    }

    private void OnClick() => _completed = true;
}

/// <summary>Latch, or overwrite when a state is asked for: a toggle registered under a key was switched.</summary>
public sealed class ToggleChangedCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private bool _completed;
    private Toggle? _toggle;
    private UiReferenceWatch? _watch;

    private MessageHub? MessageHub => _locator?.MessageHub;

    private UiReferenceService? UiReferences => _locator?.UiReferenceService;

    public UiReferenceType ReferenceType { get; init; }

    public UiReferenceKey Reference { get; init; }

    public bool CheckForSpecificState { get; init; }

    public bool SpecificState { get; init; }

    public override bool IsCompleted() => _completed;

    protected override void InitCondition(TutorialServiceLocator locator)
    {
        _locator = locator;
        // Reset before Start, because Start may call Attach at once and Attach may already set the
        // flag.
        _completed = false;
        _watch = new UiReferenceWatch(Reference, Attach, MessageHub, UiReferences);
        _watch.Start();
    }

    protected override void UninitCondition()
    {
        _completed = false;
        // The toggle's scene object may be gone by now, so the listener is removed only while the
        // object is still there.
        if (_toggle is { } toggle && !toggle.SceneObject.IsAbsent())
            toggle.OnValueChanged.RemoveListener(OnChanged);
        if (ReferenceType == UiReferenceType.ZoneType)
            _watch?.Stop();
    }

    private void Attach(SceneObject element)
    {
        _toggle?.OnValueChanged.RemoveListener(OnChanged);
        _toggle = element.GetComponent<Toggle>() ?? element.GetComponentInChildren<Toggle>();
        if (_toggle is not { } toggle)
            return;
        toggle.OnValueChanged.AddListener(OnChanged);
        // A toggle that already stands in the asked state counts without being switched. When no
        // state is asked for, only a real change counts.
        if (CheckForSpecificState && toggle.IsOn == SpecificState)
            _completed = true;
    }

    /// <summary>
    /// With a state asked for, switching away takes the answer back: for SpecificState true, on
    /// gives yes and a later off gives no. Without one, the first change gives yes and later
    /// changes keep it.
    /// </summary>
    private void OnChanged(bool value) =>
        _completed = !CheckForSpecificState || value == SpecificState;
}

/// <summary>Latch: a screen is open, or opens while waiting.</summary>
public sealed class UIOpenedCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private bool _completed;

    private IUiServiceWrapper? Ui => _locator?.UiServiceWrapper;

    public UiViewType? WindowToBeOpened { get; init; }

    public override bool IsCompleted() => _completed;

    protected override void InitCondition(TutorialServiceLocator locator)
    {
        _locator = locator;
        // A screen that is open already completes the condition here, and then no handler is
        // added. With no screen set this is false.
        _completed =
            WindowToBeOpened is { } screen && locator.UiServiceWrapper.IsUiCurrentlyOpen(screen);
        if (!_completed)
            locator.UiServiceWrapper.UiOpened += OnOpened;
    }

    protected override void UninitCondition()
    {
        if (Ui is { } ui)
            ui.UiOpened -= OnOpened;
    }

    private void OnOpened(UiViewType opened)
    {
        // Screens are compared by identity, so WindowToBeOpened has to be the very object that the
        // service reports.
        if (!ReferenceEquals(opened, WindowToBeOpened))
            return;
        _completed = true;
        if (Ui is { } ui)
            ui.UiOpened -= OnOpened;
    }
}

/// <summary>Latch: a screen closed while waiting.</summary>
public sealed class UIClosedCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private bool _completed;

    private IUiServiceWrapper? Ui => _locator?.UiServiceWrapper;

    public UiViewType? WindowToBeClosed { get; init; }

    public override bool IsCompleted() => _completed;

    protected override void InitCondition(TutorialServiceLocator locator)
    {
        _locator = locator;
        // Only a close reported from here on counts; a screen that is closed already does not
        // complete it.
        _completed = false;
        locator.UiServiceWrapper.UiClosed += OnClosed;
    }

    protected override void UninitCondition()
    {
        if (Ui is { } ui)
            ui.UiClosed -= OnClosed;
    }

    private void OnClosed(UiViewType closed)
    {
        if (!ReferenceEquals(closed, WindowToBeClosed))
            return;
        _completed = true;
        if (Ui is { } ui)
            ui.UiClosed -= OnClosed;
    }
}

/// <summary>Poll: a screen is open, or closed, as asked.</summary>
public sealed class UIIsCurrentlyOpenClosedCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private IUiServiceWrapper? Ui => _locator?.UiServiceWrapper;

    public UiViewType? Window { get; init; }

    public bool Open { get; init; }

    /// <summary>
    /// An inactive UI service gives no for both values of Open, so "not open" is never concluded
    /// from it. With Open false and an active service, a screen that is not open gives yes.
    /// </summary>
    public override bool IsCompleted() =>
        Window is { } window && Ui is { IsActive: true } ui && ui.IsUiCurrentlyOpen(window) == Open;

    protected override void InitCondition(TutorialServiceLocator locator) => _locator = locator;

    protected override void UninitCondition() { }
}

/// <summary>Poll: an element is registered under a key.</summary>
public sealed class UiReferenceExistsCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private UiReferenceService? UiReferences => _locator?.UiReferenceService;

    public UiReferenceKey Reference { get; init; }

    public override bool IsCompleted() => UiReferences?.HasUiReference(Reference) == true;

    protected override void InitCondition(TutorialServiceLocator locator) => _locator = locator;

    protected override void UninitCondition() { }
}
