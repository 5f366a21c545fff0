using Brindor.Core.StateMachines;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Core.UI.Presenters;

/// <summary>
/// The root component of a screen: runs its open and close life cycle on a state machine whose triggers the
/// owning layer fires, and calls the screen's hooks and those of its sub-presenters in a fixed order.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage(
    "Design",
    "CA1001",
    Justification = "The state machine holds no resource; its disposal only clears its states."
)]
public partial class UiPresenter : Component
{
    // Made by Init, so that a copy of a template never shares the template's machine.
    private FiniteStateMachine<State, StateTrigger> _stateMachine = new();
    private readonly List<SubPresenter> _subPresenters = [];
    private Canvas? _canvas;
    private CanvasGroup? _canvasGroup;
    private IUiPresenterAnimation? _animation;
    private IUiDefinition? _uiDefinition;

    /// <summary>Raised when the presenter has been loaded and set up.</summary>
    public event Action<IUiDefinition> UiLoaded = NoOp;

    /// <summary>Raised as opening begins, before the object is active.</summary>
    public event Action<IUiDefinition> UiOpened = NoOp;

    /// <summary>Raised when closing has ended and the object is inactive.</summary>
    public event Action<IUiDefinition, UiPresenter> UiClosed = NoOp;

    /// <summary>The definition given to <see cref="Init"/>.</summary>
    /// <exception cref="InvalidOperationException">Before <see cref="Init"/>.</exception>
    public IUiDefinition UiDefinition =>
        _uiDefinition ?? throw new InvalidOperationException($"{Name} has not been initialised.");

    /// <summary>Whether <see cref="Init"/> has run.</summary>
    public bool IsInitialised => _uiDefinition is not null;

    /// <summary>The life-cycle state; <see cref="State.Loaded"/> before <see cref="Init"/> too.</summary>
    public State CurrentState =>
        _stateMachine.IsFinalized ? _stateMachine.CurrentState : State.Loaded;

    protected bool Interactable
    {
        get => RequiredCanvasGroup.Interactable;
        set => RequiredCanvasGroup.Interactable = value;
    }

    protected bool Visible
    {
        get => RequiredCanvas.Enabled;
        set => RequiredCanvas.Enabled = value;
    }

    protected float Alpha
    {
        get => RequiredCanvasGroup.Alpha;
        set => RequiredCanvasGroup.Alpha = value;
    }

    private Canvas RequiredCanvas =>
        _canvas ?? throw new InvalidOperationException($"{Name} has no canvas on its root.");

    private CanvasGroup RequiredCanvasGroup =>
        _canvasGroup
        ?? throw new InvalidOperationException($"{Name} has no canvas group on its root.");

    /// <summary>Takes the screen's definition and enters <see cref="State.Loaded"/>; called once by the layer.</summary>
    public void Init(IUiDefinition uiDefinition)
    {
        ArgumentNullException.ThrowIfNull(uiDefinition);
        _uiDefinition = uiDefinition;
        _stateMachine = new FiniteStateMachine<State, StateTrigger>();
        _stateMachine
            .AddState(State.Loaded)
            .OnEntryAction(Loaded)
            .AddTransition(State.Opening, StateTrigger.Open);
        _stateMachine
            .AddState(State.Opening)
            .OnEntryAction(Opening)
            .AddTransition(State.Opened, StateTrigger.OpeningComplete)
            .AddTransition(State.Closing, StateTrigger.Close);
        _stateMachine
            .AddState(State.Opened)
            .OnEntryAction(Opened)
            .AddTransition(State.Closing, StateTrigger.Close);
        _stateMachine
            .AddState(State.Closing)
            .OnEntryAction(Closing)
            .AddTransition(State.Closed, StateTrigger.ClosingComplete)
            .AddTransition(State.OpenWhileClosing, StateTrigger.Open);
        _stateMachine
            .AddState(State.OpenWhileClosing)
            .OnEntryAction(OpenWhileClosing)
            .AddTransition(State.Closed, StateTrigger.ClosingComplete);
        _stateMachine
            .AddState(State.Closed)
            .OnEntryAction(Closed)
            .AddTransition(State.Opening, StateTrigger.Open);
        _stateMachine.AddState(State.Unloaded).OnEntryAction(Unloaded);
        _stateMachine.AnyState.AddTransition(State.Unloaded, StateTrigger.Unload, Closed);
        _stateMachine.Finalize(State.Loaded);
    }

    /// <summary>Fires a life-cycle trigger; ignored before <see cref="Init"/> and where the state has no use for it.</summary>
    public void ExecuteStateTrigger(StateTrigger trigger)
    {
        if (_stateMachine.IsFinalized)
            _stateMachine.ExecuteTrigger(trigger);
    }

    /// <summary>Hands over the data of an open request, after the open trigger.</summary>
    public virtual void SetInitialData(IUiData? uiData) { }

    protected virtual void OnLoaded() { }

    protected virtual void OnOpening() { }

    protected virtual void OnOpened() { }

    protected virtual void OnClosing() { }

    protected virtual void OnClosed() { }

    protected virtual void OnUnloaded() { }

    protected void Close() => ExecuteStateTrigger(StateTrigger.Close);

    private static void NoOp(IUiDefinition definition) { }

    private static void NoOp(IUiDefinition definition, UiPresenter presenter) { }
}
