namespace Brindor.Modules.StateCharts.GameStates;

/// <summary>Creates fresh game states with their services filled in.</summary>
public interface IStateFactory
{
    /// <summary>A new state of the application's flow.</summary>
    T Create<T>()
        where T : GameState, new();

    /// <summary>A new state of the battle, filled from the battle's bindings.</summary>
    T CreateBattleState<T>()
        where T : GameState, new();
}
