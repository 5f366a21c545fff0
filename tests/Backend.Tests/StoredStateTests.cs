/*
 * Checks that replacing a player's stored state leaves exactly the new containers, in their new
 * order, and touches no other player. Each row describes the state before and after in a short
 * notation that State turns into containers. Two players start from the same state, one is
 * replaced, and both are loaded back.
 */
using Brindor.Backend.Storage;
using Brindor.Backend.Zone;

namespace Brindor.Backend.Tests;

public sealed class StoredStateTests
{
    private static readonly DateTime Now = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);
    private static readonly RegistrationLimit Unlimited = new(10, TimeSpan.FromHours(1), 100);

    /// <summary>
    /// The rows cover an unchanged state, a changed value, containers dropped, containers added, a
    /// new order alone, and a change together with a drop.
    /// </summary>
    public static TheoryData<string, string> Replacements =>
        new()
        {
            { "character=a stage=b", "character=a stage=b" },
            { "character=a stage=b", "character=a stage=c" },
            { "character=a one=b two=c", "character=a" },
            { "character=a", "character=a one=b two=c" },
            { "character=a one=b two=c", "character=a two=c one=b" },
            { "character=a one=b two=c", "character=x one=b" },
        };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void A_stored_state_reads_back_whole_in_place_of_the_one_before_and_leaves_other_players_alone(
        string before,
        string after
    )
    {
        using var data = new TempFolder();
        using var store = BackendStore.Open(data.Path);
        var player = store.RegisterGuest(_ => State(before), Now, Unlimited).Id;
        // This player holds the same container ids as the first, so a replacement that went by
        // container id alone would show here.
        var other = store.RegisterGuest(_ => State(before), Now, Unlimited).Id;

        store.ReplaceState(player, State(after));

        Assert.Equal(State(after).Items, store.LoadSave(player).Snapshot.Items);
        Assert.Equal(State(before).Items, store.LoadSave(other).Snapshot.Items);
    }

    // "id=json" pairs in order.
    private static StoredContainers State(string containers) =>
        new([
            .. containers
                .Split(' ')
                .Select(pair => pair.Split('='))
                .Select(pair => new StoredContainer(pair[0], "{\"v\":\"" + pair[1] + "\"}")),
        ]);
}
