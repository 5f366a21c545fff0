using System.Globalization;
using Brindor.ZoneSimulation.Containers;
using Microsoft.Data.Sqlite;

namespace Brindor.Backend.Storage;

/// <summary>
/// Finds rows of a save that no backend writes and that would be served as if sound: a player's actions dropped
/// without a word, a stage made anew over the one lost, or a clock that cannot run on. Each is damage, told before
/// anything is served or written.
/// </summary>
internal static class SaveRowCheck
{
    // The account's time runs on from its last arrival, and times end with the year 9999: an arrival after this
    // leaves its clock no room, and no clock that a player runs on shows it, however wrongly set.
    private static readonly DateTimeOffset LatestTime = new(9000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <returns>The first damage found, in words; null for sound rows.</returns>
    public static string? Problem(SqliteConnection connection) =>
        SnapshotPastLog(connection) ?? StageMissing(connection) ?? TimeOutOfReach(connection);

    // The snapshot holds the state after the action it is marked with, which the log holds or held: one marked
    // past the log's end would have every action logged after it skipped on each start, new ones too.
    private static string? SnapshotPastLog(SqliteConnection connection) =>
        First(
            connection,
            """
            SELECT account_id, action_seq, last FROM (
                SELECT account_id, action_seq,
                    COALESCE((SELECT MAX(seq) FROM actions WHERE actions.account_id = snapshots.account_id), 0) AS last
                FROM snapshots)
            WHERE action_seq > last ORDER BY account_id LIMIT 1
            """,
            row =>
                $"the snapshot of player {row.GetInt64(0)} is marked after action {row.GetInt64(1)}, but its log ends at action {row.GetInt64(2)}"
        );

    // The player stands on a stage whose row is gone: served, the island would show that stage as new and the
    // next snapshot would write the loss in.
    private static string? StageMissing(SqliteConnection connection) =>
        First(
            connection,
            $"""
            SELECT player.account_id, player.stage FROM (
                SELECT account_id, json_extract(json, '$.currentStage.key') AS stage FROM containers
                WHERE container_id = '{GameStateContainerIds.CharacterData}' AND json_valid(json)) AS player
            WHERE player.stage IS NOT NULL AND player.stage != 0 AND NOT EXISTS (
                SELECT 1 FROM containers AS stages
                WHERE stages.account_id = player.account_id AND stages.container_id = CAST(player.stage AS TEXT))
            ORDER BY player.account_id LIMIT 1
            """,
            row =>
                $"player {row.GetInt64(0)} stands on stage {row.GetValue(1)}, which the save does not hold"
        );

    private static string? TimeOutOfReach(SqliteConnection connection)
    {
        var earliest = DateTimeOffset.MinValue.ToUnixTimeMilliseconds();
        var latest = LatestTime.ToUnixTimeMilliseconds();
        return First(
            connection,
            $"""
            SELECT 'action ' || seq || ' of player ' || account_id, received_ms FROM actions
                WHERE received_ms NOT BETWEEN {earliest} AND {latest}
            UNION ALL
            SELECT 'player ' || id || ' was made', created_ms FROM accounts
                WHERE created_ms NOT BETWEEN {earliest} AND {latest}
            LIMIT 1
            """,
            row =>
                $"{row.GetString(0)} at {Describe(row.GetInt64(1))}, a time no clock of the game can carry on from"
        );
    }

    private static string Describe(long millis) =>
        millis > DateTimeOffset.MaxValue.ToUnixTimeMilliseconds()
        || millis < DateTimeOffset.MinValue.ToUnixTimeMilliseconds()
            ? millis.ToString(CultureInfo.InvariantCulture) + " ms after 1970"
            : DateTimeOffset
                .FromUnixTimeMilliseconds(millis)
                .ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    private static string? First(
        SqliteConnection connection,
        string sql,
        Func<SqliteDataReader, string> problem
    )
    {
        using var query = connection.CreateCommand();
        query.CommandText = sql;
        using var reader = query.ExecuteReader();
        return reader.Read() ? problem(reader) : null;
    }
}
