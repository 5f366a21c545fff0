/*
 * Creates game states for the tests and fills their marked fields by reflection. Create and
 * CreateBattleState both build the state and pass it to Fill, each with its own map, so the method
 * called decides which bindings the state sees. A nested state is also given the factory, through
 * which it creates its children.
 */
using System.Reflection;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Modules.Tests.StateCharts.GameStates;

/// <summary>Marks a field that the factory fills with the object bound to its type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectAttribute : Attribute;

/// <summary>Creates states and fills their marked fields, private ones too, from one map of bindings per flow.</summary>
public sealed class InjectingStateFactory(
    IReadOnlyDictionary<Type, object> bindings,
    IReadOnlyDictionary<Type, object> battleBindings
) : IStateFactory
{
    public T Create<T>()
        where T : GameState, new() => Fill(new T(), bindings);

    public T CreateBattleState<T>()
        where T : GameState, new() => Fill(new T(), battleBindings);

    private T Fill<T>(T state, IReadOnlyDictionary<Type, object> from)
        where T : GameState
    {
        // Private fields of a base class are not listed for a derived type, so each level is
        // searched in turn; DeclaredOnly keeps a field from being met twice.
        for (var type = state.GetType(); type is not null; type = type.BaseType)
        {
            const BindingFlags Fields =
                BindingFlags.Instance
                | BindingFlags.Public
                | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly;
            foreach (var field in type.GetFields(Fields))
            {
                if (!field.IsDefined(typeof(InjectAttribute)))
                    continue;
                // The lookup is by the field's exact declared type, so an object bound under its
                // class won't fill a field typed as its interface.
                if (!from.TryGetValue(field.FieldType, out var bound))
                    throw new InvalidOperationException(
                        $"{field.FieldType.Name} in {type.Name} was not bound"
                    );
                field.SetValue(state, bound);
            }
        }
        if (state is ANestedStateChartState nested)
            nested.StateFactory = this;
        return state;
    }
}
