using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.World;

/// <summary>What every world playthrough ends with: the backend kept exactly what the player saw.</summary>
public static class BackendCheck
{
    /// <summary>Restarts the game, which loads the backend's save, and compares it with the zone as it was.</summary>
    public static void AssertTheBackendKeeps(this HeadlessPlayer player, WorldWatch world)
    {
        var played = world.SavedState();
        player.ThrowIfErrors();
        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to play on after a restart");
        Assert.Equal(played, new WorldWatch(player).SavedState());
        player.ThrowIfErrors();
    }
}
