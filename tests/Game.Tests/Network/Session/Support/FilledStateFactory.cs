/*
 * Builds states with their parameterless constructor and hands the bound services, without their
 * type keys, to TemplateInjector.
 */
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Tests.Network.Session.Support;

/// <summary>Creates states with their injected members filled from the bound services.</summary>
public sealed class FilledStateFactory(IReadOnlyDictionary<Type, object> bindings) : IStateFactory
{
    public T Create<T>()
        where T : GameState, new()
    {
        var state = TemplateInjector.Fill(new T(), [.. bindings.Values]);
        // A nested chart creates states of its own; sharing this factory fills those too.
        if (state is ANestedStateChartState nested)
            nested.StateFactory = this;
        return state;
    }

    public T CreateBattleState<T>()
        where T : GameState, new() => Create<T>();
}
