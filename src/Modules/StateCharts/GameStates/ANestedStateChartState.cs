namespace Brindor.Modules.StateCharts.GameStates;

/// <summary>A game state that owns a nested chart, built in <see cref="GameState.SetupStateChart"/> with the states its factory creates.</summary>
public abstract class ANestedStateChartState : GameState
{
    private IStateFactory? _stateFactory;

    /// <summary>The factory that created this state, for creating the states of its nested chart.</summary>
    /// <exception cref="InvalidOperationException">The state was not created by a state factory.</exception>
    public IStateFactory StateFactory
    {
        get =>
            _stateFactory
            ?? throw new InvalidOperationException(
                $"{GetType().Name} was not created by a state factory, so it cannot create the states of its nested chart"
            );
        set => _stateFactory = value;
    }

    public void Entry()
    {
        MarkEntry();
        OnEntry();
    }

    public void Exit() => OnExit();

    protected virtual void OnEntry() { }

    protected virtual void OnExit() { }
}
