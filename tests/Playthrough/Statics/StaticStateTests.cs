using Brindor.Content.Wiring;
using Brindor.Engine.Hosting;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Statics;

/// <summary>
/// One process plays the game again and again (a restart after a lost connection, every playthrough): whatever a
/// game leaves in a static field, the host's reset must put back as a fresh process has it.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class StaticStateTests
{
    private const string CountsUp =
        "counts up for the whole process, so that nothing of a closed game shares an id or stamp with a new one";
    private const string Scratch =
        "scratch space of one thread, emptied after each use; only its size outlives a game";
    private const string TypeCache =
        "built on first use from the code's own types, alike in every game";
    private const string OncePerProcess =
        "learnt or done once for the process, whatever game it plays";

    private static readonly Dictionary<string, string> Outlives = new()
    {
        ["Brindor.Engine.Scenes.Component.s_nextInstanceId"] = CountsUp,
        ["Brindor.Engine.Scenes.SceneObject.s_nextInstanceId"] = CountsUp,
        ["Brindor.Engine.Scenes.Transform.s_changeStamp"] = CountsUp,
        ["Brindor.Engine.Hosting.EngineContext.s_slotCount"] =
            "numbers each kind of engine state once for the whole process, alike in every game",
        ["Brindor.Engine.Rendering.Mesh.s_changeRound"] = CountsUp,
        ["Brindor.Engine.Rendering.SortIds.s_last"] = CountsUp,
        ["Brindor.StateCharts.StateChartEvent.s_instanceCounter"] = CountsUp,
        ["Brindor.StateCharts.Activities.DoActivity.s_instanceCounter"] = CountsUp,
        ["Brindor.Game.Characters.Trees.Movement.AgentPathData.s_idCounter"] = CountsUp,
        ["Brindor.Game.Payments.PayCostsStateMachine.s_idCounter"] = CountsUp,
        ["Brindor.Entities.EntityStore.s_nextTypeNumber"] =
            "numbers each component type once for the whole process, alike in every game",
        ["Brindor.Engine.UI.Events.ExecuteEvents.s_scratch"] = Scratch,
        ["Brindor.Engine.UI.Events.UiRaycaster.s_scratch"] = Scratch,
        ["Brindor.Engine.UI.Layout.LayoutUtility.s_scratch"] = Scratch,
        ["Brindor.Avoidance.LinearPrograms.s_projected"] = Scratch,
        ["Brindor.Engine.Text.SystemFaces.s_unavailable"] = OncePerProcess,
        ["Brindor.Engine.Diagnostics.StartupTimeline.s_on"] =
            "the process's one start-up is measured, when its environment asks",
        ["Brindor.Engine.Diagnostics.StartupTimeline.s_waitedSeconds"] =
            "the process's one start-up is measured, when its environment asks",
        ["Brindor.Engine.Desktop.Input.X11RawClicks.s_toldInputLibraryMissing"] = OncePerProcess,
        ["Brindor.Design.Shipped.ShippedDesign.s_preparing"] =
            "the shipped design's texts, alike in every game, written once for the process",
        ["Brindor.Engine.Timing.EngineTime.<Clock>k__BackingField"] =
            "a new clock at every reset, told apart only by when it started",
        ["Brindor.Engine.Scenes.ComponentTypeInfo.Cache"] = TypeCache,
        ["Brindor.Engine.Scenes.Copying.FieldCopyPlan.Cache"] = TypeCache,
        ["Brindor.Engine.Scenes.MessageDispatch.Cache"] = TypeCache,
        ["Brindor.Modules.StateCharts.Factory.TemplateInjector.Targets"] = TypeCache,
        ["Brindor.Modules.StateCharts.Factory.InstalledServices.Tables"] = TypeCache,
    };

    [Fact]
    public void Every_static_field_that_can_be_assigned_is_named_with_the_reason_it_outlives_a_game()
    {
        var unexplained = StaticState
            .Assignable()
            .Where(name => !Outlives.ContainsKey(name) && !IsGeneratedDescriptor(name))
            .ToList();

        Assert.True(
            unexplained.Count == 0,
            "Statics a game could share with the next, without a reason:\n"
                + string.Join("\n", unexplained)
        );
    }

    [Fact]
    public void After_a_game_has_been_played_and_closed_every_static_that_can_change_is_as_a_fresh_process_holds_it()
    {
        EngineContext.Begin();
        var fresh = StaticState.Read();

        using (var player = HeadlessPlayer.StartFresh())
        {
            player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
            player.Step(60);
            player.Restart();
            player.WaitUntil(
                () => player.Playable.IsPlayable,
                "the game to play on after a restart"
            );
            player.Step(60);
        }
        var after = StaticState.Read();

        var kept = after
            .Where(field => !Outlives.ContainsKey(field.Key))
            .Where(field => fresh.TryGetValue(field.Key, out var before) && before != field.Value)
            .Select(field => $"{field.Key}: {fresh[field.Key]} -> {field.Value}")
            .ToList();
        Assert.True(kept.Count == 0, "Left behind by a closed game:\n" + string.Join("\n", kept));
    }

    // The message code generated from the protocol sets each file's descriptor once, in its static constructor.
    private static bool IsGeneratedDescriptor(string name) =>
        name.StartsWith("Brindor.Protocol.", StringComparison.Ordinal)
        && name.EndsWith("Reflection.descriptor", StringComparison.Ordinal);
}
