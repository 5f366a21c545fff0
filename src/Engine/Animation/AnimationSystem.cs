using Brindor.Engine.Diagnostics;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Animation;

/// <summary>
/// Advances every enabled animator and clip player once per frame, after the updates and routines and before the
/// late updates, whether or not anything is drawn.
/// </summary>
internal static class AnimationSystem
{
    private static readonly List<IFrameAnimated?> Players = [];
    private static int s_holes;
    private static double s_lastRealtime = double.NaN;

    public static int Count => Players.Count - s_holes;

    public static void Add(IFrameAnimated player)
    {
        if (player.Slot >= 0)
            return;
        player.Slot = Players.Count;
        Players.Add(player);
    }

    public static void Remove(IFrameAnimated player)
    {
        if (player.Slot < 0)
            return;
        Players[player.Slot] = null;
        player.Slot = -1;
        s_holes++;
    }

    public static void Update(float gameDelta)
    {
        var now = EngineTime.Clock.RealtimeSinceStartup;
        var realDelta = double.IsNaN(s_lastRealtime)
            ? gameDelta
            : (float)Math.Max(0, now - s_lastRealtime);
        s_lastRealtime = now;
        // Players enabled during the walk start next frame.
        var count = Players.Count;
        for (var i = 0; i < count; i++)
        {
            if (Players[i] is not { } player)
                continue;
            try
            {
                player.Advance(player.UsesRealTime ? (float)realDelta : gameDelta);
            }
            catch (Exception exception)
            {
                EngineLog.LogException(exception, player);
            }
        }
        Compact();
    }

    public static void Reset()
    {
        foreach (var player in Players)
        {
            if (player is not null)
                player.Slot = -1;
        }
        Players.Clear();
        s_holes = 0;
        s_lastRealtime = double.NaN;
    }

    private static void Compact()
    {
        if (s_holes == 0)
            return;
        var write = 0;
        for (var read = 0; read < Players.Count; read++)
        {
            if (Players[read] is not { } player)
                continue;
            player.Slot = write;
            Players[write++] = player;
        }
        Players.RemoveRange(write, Players.Count - write);
        s_holes = 0;
    }
}
