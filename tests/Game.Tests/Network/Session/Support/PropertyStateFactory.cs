using System.Reflection;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Tests.Network.Session.Support;

/// <summary>Creates states, fills their injected members from the bound services and sets each of their public settable properties whose type is bound.</summary>
public sealed class PropertyStateFactory(IReadOnlyDictionary<Type, object> bindings) : IStateFactory
{
    public T Create<T>()
        where T : GameState, new()
    {
        var state = TemplateInjector.Fill(new T(), [.. bindings.Values]);
        foreach (
            var property in typeof(T).GetProperties(BindingFlags.Instance | BindingFlags.Public)
        )
        {
            if (property.CanWrite && bindings.TryGetValue(property.PropertyType, out var bound))
                property.SetValue(state, bound);
        }
        if (state is ANestedStateChartState nested)
            nested.StateFactory = this;
        return state;
    }

    public T CreateBattleState<T>()
        where T : GameState, new() => Create<T>();
}
