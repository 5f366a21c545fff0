using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.World;

/// <summary>What every world playthrough ends with: the backend kept exactly what the player saw.</summary>
public static class BackendCheck
{
    /// <summary>
    /// Closes the game, starts the backend again, so that it forgets the zone it held and replays the stored
    /// actions onto its last snapshot, then starts the game on that and compares it with the zone as it was.
    /// <paramref name="whileStopped"/> is handed the zone as it was while no backend holds the save.
    /// </summary>
    public static void AssertTheBackendKeeps(
        this HeadlessPlayer player,
        WorldWatch world,
        Action<IReadOnlyList<string>>? whileStopped = null
    )
    {
        var played = world.SavedState();
        player.ThrowIfErrors();
        player.Restart(() =>
        {
            player.StopBackend();
            whileStopped?.Invoke(played);
            player.StartBackend();
        });
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to play on after a restart");
        Assert.Equal(played, new WorldWatch(player).SavedState());
        player.ThrowIfErrors();
    }
}
