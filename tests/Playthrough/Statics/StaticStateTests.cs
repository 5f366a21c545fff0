/*
 * Checks in two ways that games played one after another in a process do not pass state on through
 * static fields. The first test lists the assignable statics by reflection and wants each one
 * named in Outlives; the second compares readings taken before and after a game that is played,
 * restarted and closed. Both consult Outlives, so an entry there exempts its field from both
 * checks. The readings cover the whole process, so another game running alongside would show up as
 * a difference.
 */
using Brindor.Engine.Hosting;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Statics;

/// <summary>
/// One process plays the game again and again (a restart after a lost connection, every playthrough): whatever a
/// game leaves in a static field, the host's reset must put back as a fresh process has it.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class StaticStateTests
{
    /// <summary>
    /// These reasons are for the reader: the tests look only at the keys of Outlives.
    /// </summary>
    private const string TypeCache =
        "built on first use from the code's own types, alike in every game";
    private const string TypeNumber =
        "numbers each type of the code's own once for the whole process, alike in every game";
    private const string StartUp =
        "the process's one start-up is measured, when its environment asks, and told once";
    private const string RunNumber =
        "a number counted up for the whole run, which tells objects apart within a game and is never read back";
    private const string SystemFonts =
        "the machine's fonts as fontconfig finds them, opened once for the process";

    /// <summary>
    /// Keys must match the names StaticState builds, the declaring type's full name, a dot and the
    /// field's name. Once an assignable field is renamed or moved, its old entry no longer covers
    /// it and the first test reports it.
    /// </summary>
    private static readonly Dictionary<string, string> Outlives = new()
    {
        ["Brindor.Engine.Hosting.EngineContext.s_slotCount"] = TypeNumber,
        ["Brindor.Entities.EntityStore.s_nextTypeNumber"] = TypeNumber,
        ["Brindor.Engine.Scenes.ComponentTypeInfo.Cache"] = TypeCache,
        ["Brindor.Engine.Scenes.Copying.FieldCopyPlan.Cache"] = TypeCache,
        ["Brindor.Engine.Scenes.MessageDispatch.Cache"] = TypeCache,
        ["Brindor.Modules.StateCharts.Factory.TemplateInjector.Targets"] = TypeCache,
        ["Brindor.Modules.StateCharts.Factory.InstalledServices.Tables"] = TypeCache,
        ["Brindor.Backend.Zone.Admission.IdAdmission.MembersByType"] = TypeCache,
        ["Brindor.Design.Shipped.ShippedDesign.s_preparing"] =
            "the texts of the code's own design, alike in every game, written once for the process",
        ["Brindor.Engine.Diagnostics.StartupTimeline.Marks"] = StartUp,
        ["Brindor.Engine.Diagnostics.StartupTimeline.s_on"] = StartUp,
        ["Brindor.Engine.Diagnostics.StartupTimeline.s_waitedSeconds"] = StartUp,
        ["Brindor.Engine.Text.SystemFaces.Opened"] = SystemFonts,
        ["Brindor.Engine.Text.SystemFaces.s_unavailable"] =
            "whether the machine has fontconfig at all, learnt once for the process",
        ["Brindor.Game.AppFlow.Payments.PayCostsStateMachine.s_idCounter"] = RunNumber,
        ["Brindor.Game.Characters.Trees.Movement.AgentPathData.s_idCounter"] = RunNumber,
        ["Brindor.StateCharts.StateChartEvent.s_instanceCounter"] = RunNumber,
        ["Brindor.StateCharts.Activities.DoActivity.s_instanceCounter"] = RunNumber,
        ["Brindor.Game.Localization.Timers.StringViewFormatter.s_buffer"] =
            "per thread, a scratch buffer emptied before each text is written into it",
        ["Brindor.Content.Models.ModelKit.s_coarse"] =
            "per thread, set only while that thread builds a coarse figure and put back when it is built",
    };

    /// <summary>
    /// A new assignable static fails this test until it is listed, even if it is reset between
    /// games. Read-only collections are not among these names; the second test is the one that
    /// watches them.
    /// </summary>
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
        // This reading stands for the fresh process, so it is taken before any player exists.
        EngineContext.Begin();
        var fresh = StaticState.Read();

        // The block ends before the second reading, so that whatever closing the player puts back
        // counts. Restarting inside it covers both ways a game can end, by restart and by closing.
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

        // Values are compared as the texts StaticState gives: a list that grew from none to two is
        // reported as "0 item(s) -> 2 item(s)". A field missing from the first reading, such as
        // one whose assembly was loaded during play, has nothing to be compared with and is passed
        // over.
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
