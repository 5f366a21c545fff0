/*
 * Builds the shop's transition table on a generic state machine and keeps the current and previous
 * api state beside it. Entering a state first updates the api state, then runs the matching
 * action; the two fetch states skip the update, so the api state still tells whether a connect or
 * an open is under way. The constructor subscribes to refusals, adds the states and then finalizes
 * the machine. After that Execute is the way in, and a trigger that the current state has no
 * transition for ends in StateActionTransitionFailed.
 */
using Brindor.Core.StateMachines;

namespace Brindor.Core.Shop;

/// <summary>
/// The shop's states and transitions, with an api state beside the machine's own: it follows every state but
/// the two fetch states, so that answers arriving there are routed by where the fetch was asked from.
/// </summary>
public sealed class ShopStateMachine
{
    private readonly IShopStateMachineActions _actions;
    private readonly FiniteStateMachine<ShopStates, ShopTriggers> _stateMachine;
    private ShopStates _currentApiState;

    public ShopStateMachine(
        IShopStateMachineActions actions,
        FiniteStateMachine<ShopStates, ShopTriggers> stateMachine
    )
    {
        _actions = actions ?? throw new ArgumentNullException(nameof(actions));
        _stateMachine = stateMachine ?? throw new ArgumentNullException(nameof(stateMachine));
        _stateMachine.OnStateTransitionNotPossible += StateActionTransitionFailed;
        AddStates();
        _stateMachine.Finalize(ShopStates.NotInitialized);
        // Current and previous both become NotInitialized here, whether or not Finalize runs the
        // entry action.
        CurrentApiState = ShopStates.NotInitialized;
    }

    public ShopStates CurrentState => _stateMachine.CurrentState;

    public ShopStates CurrentApiState
    {
        get => _currentApiState;
        set
        {
            // Each set shifts the old value, even if the new one is equal. A connect with a
            // product fetch sets Connecting and then Connected, so the previous value read in
            // Connected is Connecting.
            PreviousApiState = _currentApiState;
            _currentApiState = value;
        }
    }

    public ShopStates PreviousApiState { get; private set; }

    public void Execute(ShopTriggers trigger) => _stateMachine.ExecuteTrigger(trigger);

    /// <summary>
    /// The machine passes the state first, the actions take the trigger first.
    /// </summary>
    public void StateActionTransitionFailed(ShopStates currentState, ShopTriggers trigger) =>
        _actions.StateActionTransitionFailed(trigger, currentState);

    private void AddStates()
    {
        State(ShopStates.NotInitialized, null)
            .AddTransition(ShopStates.Initializing, ShopTriggers.Initialize);

        // After a failure the shop is back at NotInitialized, and Initialize can be tried again.
        State(ShopStates.Initializing, _actions.StateActionInitialize)
            .AddTransition(ShopStates.Initialized, ShopTriggers.InitializationSuccess)
            .AddTransition(ShopStates.NotInitialized, ShopTriggers.InitializationFailed);
        State(ShopStates.Initialized, _actions.StateActionInitialized)
            .AddTransition(ShopStates.Connecting, ShopTriggers.Connect);

        State(ShopStates.Connecting, _actions.StateActionConnect)
            .AddTransition(ShopStates.Connected, ShopTriggers.ConnectionSuccess)
            .AddTransition(ShopStates.Initialized, ShopTriggers.ConnectionFailed)
            .AddTransition(ShopStates.RequestingProducts, ShopTriggers.RequestProducts)
            .AddTransition(ShopStates.ResolvingPending, ShopTriggers.ResolvePending);
        State(ShopStates.Connected, _actions.StateActionConnected)
            .AddTransition(ShopStates.Opening, ShopTriggers.Open)
            .AddTransition(ShopStates.Disconnecting, ShopTriggers.Disconnect)
            .AddTransition(ShopStates.Disconnected, ShopTriggers.Disconnected);

        // The entry action fires Disconnected itself, so the shop passes straight through this
        // state.
        State(ShopStates.Disconnecting, _actions.StateActionDisconnect)
            .AddTransition(ShopStates.Disconnected, ShopTriggers.Disconnected);
        // Reconnecting needs no new Initialize.
        State(ShopStates.Disconnected, _actions.StateActionDisconnected)
            .AddTransition(ShopStates.Connecting, ShopTriggers.Connect);

        // A fetch may serve a connect or an open, so the outcomes of both start from here.
        // OpenFailed and ConnectionSuccess both lead to Connected, but the previous api state,
        // Opening or Connecting, keeps the first from being reported as a new connection.
        FetchState(ShopStates.RequestingProducts, _actions.StateActionRequestProducts)
            .AddTransition(ShopStates.Opened, ShopTriggers.OpenSuccess)
            .AddTransition(ShopStates.Connected, ShopTriggers.OpenFailed)
            .AddTransition(ShopStates.Connected, ShopTriggers.ConnectionSuccess)
            .AddTransition(ShopStates.ResolvingPending, ShopTriggers.ResolvePending)
            .AddTransition(ShopStates.Disconnected, ShopTriggers.Disconnected);
        // No transition leads back to the products: they are fetched before the pending purchases.
        FetchState(ShopStates.ResolvingPending, _actions.StateActionResolvePending)
            .AddTransition(ShopStates.Opened, ShopTriggers.OpenSuccess)
            .AddTransition(ShopStates.Connected, ShopTriggers.OpenFailed)
            .AddTransition(ShopStates.Connected, ShopTriggers.ConnectionSuccess)
            .AddTransition(ShopStates.Disconnected, ShopTriggers.Disconnected);

        State(ShopStates.Opening, _actions.StateActionShopOpen)
            .AddTransition(ShopStates.Opened, ShopTriggers.OpenSuccess)
            .AddTransition(ShopStates.Connected, ShopTriggers.OpenFailed)
            .AddTransition(ShopStates.ResolvingPending, ShopTriggers.ResolvePending)
            .AddTransition(ShopStates.RequestingProducts, ShopTriggers.RequestProducts);
        State(ShopStates.Opened, _actions.StateActionShopOpened)
            .AddTransition(ShopStates.Buying, ShopTriggers.Buy)
            .AddTransition(ShopStates.Connected, ShopTriggers.Close)
            .AddTransition(ShopStates.ResolvingPending, ShopTriggers.ResolvePending)
            .AddTransition(ShopStates.RequestingProducts, ShopTriggers.RequestProducts)
            .AddTransition(ShopStates.Disconnecting, ShopTriggers.Disconnect)
            .AddTransition(ShopStates.Disconnected, ShopTriggers.Disconnected);

        // Disconnect has no transition here, so it is refused until the buy is answered. Either
        // result leads back to Opened.
        State(ShopStates.Buying, _actions.StateActionBuying)
            .OnExitAction(_actions.StateActionBuyFinished)
            .AddTransition(ShopStates.Opened, ShopTriggers.BuySuccess)
            .AddTransition(ShopStates.Opened, ShopTriggers.BuyFailedOrCancelled);
    }

    private IStateData<ShopStates, ShopTriggers> State(ShopStates state, Action? action) =>
        _stateMachine
            .AddState(state)
            .OnEntryAction(() =>
            {
                // Set before the action, which may read PreviousApiState or fire the next trigger
                // itself, as Opening does. Set afterwards, the older state could overwrite a newer
                // one.
                CurrentApiState = state;
                action?.Invoke();
            });

    private IStateData<ShopStates, ShopTriggers> FetchState(ShopStates state, Action action) =>
        _stateMachine.AddState(state).OnEntryAction(action);
}
