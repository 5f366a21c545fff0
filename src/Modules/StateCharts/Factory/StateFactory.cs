using Brindor.Engine.Assets;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Modules.StateCharts.Factory;

/// <summary>Creates game states with their services filled: flow states from one installer, battle states from the other.</summary>
/// <remarks>The installer of the flow holds it and binds it, so every state that creates others injects it.</remarks>
public sealed class StateFactory(DataAssetInstaller flow, DataAssetInstaller? battle = null)
    : DataAsset,
        IStateFactory
{
    /// <summary>The installer whose bindings fill the states of the application flow.</summary>
    public DataAssetInstaller? DiContainer { get; } = flow;

    /// <summary>The installer whose bindings fill the states of the battle.</summary>
    public DataAssetInstaller? BattleContainer { get; } = battle;

    public T Create<T>()
        where T : GameState, new() => CreateWith<T>(DiContainer, nameof(DiContainer));

    public T CreateBattleState<T>()
        where T : GameState, new() => CreateWith<T>(BattleContainer, nameof(BattleContainer));

    private T CreateWith<T>(DataAssetInstaller? installer, string role)
        where T : GameState, new()
    {
        var container =
            installer
            ?? throw new InvalidOperationException($"{nameof(StateFactory)} has no {role}");
        var state = new T();
        container.RecursivelyInstallDependencies(state);
        if (state is ANestedStateChartState nested)
            nested.StateFactory = this;
        return state;
    }
}
