/*
 * Each structural rule is broken once and the resulting message compared, and one set of valid
 * vertices is shown to pass. Breaches pairs a text key with the expected message, Make turns that
 * key into edits and returns the offending vertex, and the theory calls Validate on it while the
 * Build callback is still running. The keys tie the table to the switch in Make, so a new rule
 * needs an entry in both. The last key has no case of its own and is served by the default arm.
 */
using Brindor.StateCharts.Editing;

namespace Brindor.StateCharts.Tests.Editing;

/// <summary>The structural rules of each vertex kind, which a tool may check; building never does.</summary>
public sealed class ValidationTests
{
    private static readonly IStateChartEvent Ev = StateChartFactory.CreateEvent();

    public static TheoryData<string, string> Breaches =>
        new()
        {
            { "initial without transition", "Error, invalid number of transitions" },
            { "initial with guard", "Error, can't have condition" },
            { "initial without target", "Error, must have target" },
            { "fork with one transition", "Error, invalid number of transitions" },
            { "choice with one branch", "Error, Choice:1 has invalid number of transitions" },
            { "choice branch without guard", "Error, must have condition" },
            { "history with two transitions", "Error, invalid number of transitions" },
            { "composite with activity", "Error, composite state can't have Do action" },
            { "state event without target or effect", "Error, must have effect" },
            { "state completion with guard", "Error, can't have condition" },
            { "state completion without target", "Error, must have target" },
        };

    [Theory]
    [MemberData(nameof(Breaches))]
    public void Each_breach_is_reported_with_its_message(string breach, string message)
    {
        // The exception is recorded instead of thrown, so the callback ends normally, Build can
        // finish, and the message is checked afterwards. IsType also fails on null, which covers a
        // breach that goes unreported.
        Exception? error = null;
        Charts.Build(editor =>
        {
            var state = editor.State();
            var vertex = (Vertex)Make(breach, editor, state);
            // The rules hold for the chart as edited, before editing ends adds the completion triggers.
            error = Record.Exception(vertex.Validate);
        });

        Assert.Equal(message, Assert.IsType<StateChartException>(error).Message);
    }

    [Fact]
    public void Well_formed_vertices_pass()
    {
        // There is no assertion because an exception from Validate would leave Build and fail the
        // test. The edits sit at the edge of the rules: an event needs either an effect or a
        // target, a choice needs two guarded branches, and a fork needs two branches without
        // guards.
        Charts.Build(editor =>
        {
            var a = editor.State();
            var b = editor.State();
            var choice = editor.Choice();
            var fork = editor.Fork();
            a.Event(Ev).Effect(() => { });
            a.Event(Ev).Target(choice);
            choice.Transition().Condition(() => true).Target(a);
            choice.Transition().Condition(() => true).Target(b);
            fork.Transition().Target(a);
            fork.Transition().Target(b);
            foreach (var vertex in new[] { a, b, choice, fork })
                ((Vertex)vertex).Validate();
        });
    }

    /// <summary>
    /// Returns the vertex to validate, which is the given state only for the state rules; otherwise
    /// the state serves as a valid target, so that the named breach is the one reported.
    /// </summary>
    private static IStateChartVertexEditor Make(
        string breach,
        IStateChartEditor editor,
        IStateChartStateEditor state
    )
    {
        switch (breach)
        {
            case "initial without transition":
                return editor.Initial();
            case "initial with guard":
                var guarded = editor.Initial();
                guarded.Transition().Condition(() => true).Target(state);
                return guarded;
            case "initial without target":
                var aimless = editor.Initial();
                aimless.Transition();
                return aimless;
            case "fork with one transition":
                var fork = editor.Fork();
                fork.Transition().Target(state);
                return fork;
            case "choice with one branch":
                var choice = editor.Choice();
                choice.Transition().Condition(() => true).Target(state);
                return choice;
            case "choice branch without guard":
                var open = editor.Choice();
                open.Transition().Target(state);
                open.Transition().Target(state);
                return open;
            case "history with two transitions":
                // One transition is allowed as the default target, so the second one is the
                // breach.
                var history = state.Nest().ShallowHistory();
                history.Transition().Target(state);
                history.Transition().Target(state);
                return history;
            case "composite with activity":
                // The inner state makes this a composite; a plain state may have activities.
                state.Nest().State();
                state.Do(_ => { });
                return state;
            case "state event without target or effect":
                // With no target the event would be handled in place, which is valid only with an
                // effect, hence a message that asks for an effect and not for a target.
                state.Event(Ev);
                return state;
            case "state completion with guard":
                state.Transition().Condition(() => true).Target(state);
                return state;
            default:
                // Unlike an event, a completion transition cannot stay in place, so here the
                // missing target is what gets reported.
                state.Transition();
                return state;
        }
    }
}
