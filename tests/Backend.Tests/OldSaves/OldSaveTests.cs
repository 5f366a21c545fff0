/*
 * Opens a copy of each kept save in a current backend, logs in as its player and compares the
 * containers served with those recorded when the save was played. A save that fails to open or
 * answer and one that replays to another state give different messages, both ending in the advice
 * of Remake. The recorded containers are first rewritten by this build's serializer, and
 * FirstDifference narrows a mismatch down to a short excerpt.
 */
using Brindor.Backend.Design;
using Brindor.Backend.Hosting;
using Brindor.Foundation.Serialization;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Containers;
using Xunit.Sdk;

namespace Brindor.Backend.Tests.OldSaves;

/// <summary>
/// Saves that players already have must open in every later build and replay their logs to the state they were
/// played to: a changed rule or iteration order would otherwise hand them another island than the one they left.
/// </summary>
public sealed class OldSaveTests
{
    // Characters shown on either side of the first difference.
    private const int Context = 120;

    private const string Remake =
        "If the change must replay saves that players already have differently, say so in the change's note and "
        + "make these saves again with the story benchmark, as tests/Backend.Tests/OldSaves/README.md says.";

    /// <summary>
    /// Each name stands for a pair of files that KeptSave reads, the save as .db.gz and what was
    /// played as .json.gz.
    /// </summary>
    public static TheoryData<string> Saves => ["new-island", "level-7", "last-quest"];

    [Theory]
    [MemberData(nameof(Saves))]
    public async Task A_save_an_earlier_build_wrote_opens_and_serves_its_log_replayed_onto_its_snapshot_as_it_was_played(
        string name
    )
    {
        var kept = KeptSave.Read(name);
        using var data = new TempFolder();
        kept.CopyTo(data.Path);

        IReadOnlyList<string> served;
        try
        {
            await using var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0));
            using var client = new BackendClient(host.BaseUrl);
            await client.LoginAsync(kept.MasterLoginToken);
            // Sent as a plain request, so that a refused status or an error in the envelope can be
            // put into the failure message.
            using var answer = await client.SendAsync(HttpMethod.Get, "/game/getInitialData", null);
            if (!answer.IsSuccessStatusCode)
            {
                throw new InvalidDataException(
                    $"the start-up data was answered {(int)answer.StatusCode}: {await answer.Content.ReadAsStringAsync()}"
                );
            }
            var envelope = await BackendClient.ReadEnvelopeAsync(answer);
            if (envelope.Error != ErrorType.None)
                throw new InvalidDataException($"the start-up data was refused: {envelope.Error}");
            // The order matters, as the comparison goes by position: the player's container first,
            // then the stages, as in the recorded list.
            served =
            [
                .. envelope.Content.Single().Unpack<RespGetInitialData>().ContainerIdToJson.Values,
            ];
        }
        catch (Exception failure) when (failure is not XunitException)
        {
            // Assertion failures pass the filter above untouched; anything else is wrapped with
            // the save's name and level, and the cause is kept as inner exception.
            throw new XunitException(
                $"The save {name} (level {kept.Level}), written by an earlier build, no longer opens or replays "
                    + $"its log: {failure.Message}\nPlayers' saves must keep opening; a change of the tables "
                    + $"brings them up as they open. {Remake}",
                failure
            );
        }

        var played = AsThisBuildWritesThem(kept.Played);
        if (!served.SequenceEqual(played))
            Assert.Fail(
                $"The save {name} (level {kept.Level}), written by an earlier build, replays to another state than "
                    + $"it was played to: {FirstDifference(played, served)}\n{Remake}"
            );
    }

    // What the earlier build held, read and written again by this one, so that a field added or dropped since
    // counts only where the replay itself differs.
    private static List<string> AsThisBuildWritesThem(IReadOnlyList<string> played)
    {
        // The host keeps its catalogue to itself, so this side installs one of its own before it
        // reads the states.
        BackendDesign.Shipped.InstallCatalogue();
        return
        [
            Rewrite<ZonePlayerState>(played[0]),
            .. played.Skip(1).Select(Rewrite<ZoneStageState>),
        ];
    }

    private static string Rewrite<T>(string json) =>
        BrindorJsonConvert.SerializeObject(BrindorJsonConvert.DeserializeObject<T>(json));

    private static string FirstDifference(
        IReadOnlyList<string> played,
        IReadOnlyList<string> served
    )
    {
        // Needed before the search by index below, which would overrun a shorter served list. With
        // equal counts First finds a container, because the caller comes here only when the lists
        // differ.
        if (played.Count != served.Count)
            return $"it holds {served.Count} containers where {played.Count} were played";
        var container = Enumerable.Range(0, played.Count).First(i => played[i] != served[i]);
        var (expected, actual) = (played[container], served[container]);
        // Counts the equal characters at the start, which is the index of the first difference:
        // abcd against abXd gives 2. Zip ends with the shorter text, so ab against abc gives 2 as
        // well, the length of ab.
        var at = expected.Zip(actual).TakeWhile(pair => pair.First == pair.Second).Count();
        return $"container {container} ({(container == 0 ? "the player" : "a stage")}) differs at "
            + $"character {at}:\n  played: …{Around(expected, at)}…\n  served: …{Around(actual, at)}…";
    }

    private static string Around(string text, int at)
    {
        // Both ends are clamped to the text: at 300 of 1000 characters the excerpt is 180 to 420,
        // at 50 of 100 it is the whole text.
        var start = Math.Max(0, at - Context);
        return text[start..Math.Min(text.Length, at + Context)];
    }
}
