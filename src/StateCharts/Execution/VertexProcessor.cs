/*
 * Maps each vertex kind to its handler through a table built once, when the class is first used,
 * and shared by all charts. StateChartVertexContext.Handler reaches it through GetVertexHandler.
 */
using Brindor.StateCharts.Data;

namespace Brindor.StateCharts.Execution;

/// <summary>The shared, stateless handler of each vertex kind.</summary>
internal static class VertexProcessor
{
    private static readonly VertexHandler?[] VertexToHandler = CreateTable();

    /// <summary>
    /// Returns a new instance per call, null for Terminate, and throws for DeepHistory.
    /// </summary>
    public static VertexHandler? Create(VertexType vertexType) =>
        vertexType switch
        {
            VertexType.State => new StateHandler(),
            VertexType.ShallowHistory => new ShallowHistoryHandler(),
            VertexType.Junction or VertexType.Choice => new ChoiceHandler(),
            VertexType.Initial => new PseudoStateHandler(),
            VertexType.Final => new FinalHandler(),
            VertexType.Fork or VertexType.Join => new ForkJoinHandler(),
            VertexType.DeepHistory => throw DeepHistoryNotImplemented(),
            _ => null,
        };

    public static VertexHandler GetVertexHandler(
        VertexId vertex,
        in StateChartVertexContext context
    )
    {
        var type = context.StateChartConfig.GetVertexType(vertex);
        // An empty slot means DeepHistory or Terminate; PrepareTransition deals with Terminate
        // itself before it asks for a handler.
        return VertexToHandler[(int)type]
            ?? throw (
                type == VertexType.DeepHistory
                    ? DeepHistoryNotImplemented()
                    : new InvalidOperationException(
                        $"Vertex kind {type} is handled by the transition that reaches it"
                    )
            );
    }

    private static VertexHandler?[] CreateTable()
    {
        // The length is the number of kinds and the index is the enum value, so the values must
        // run from 0 without gaps.
        var table = new VertexHandler?[Enum.GetValues<VertexType>().Length];
        foreach (var type in Enum.GetValues<VertexType>())
        {
            // DeepHistory is left out because Create would throw inside the static initializer and
            // make the whole class unusable.
            if (type is not (VertexType.DeepHistory or VertexType.Terminate))
                table[(int)type] = Create(type);
        }
        return table;
    }

    private static NotImplementedException DeepHistoryNotImplemented() =>
        new("Deep history has no run-time behaviour; use a shallow history instead");
}
