/*
 * Keeps the animated players of the current engine context in one list and steps them in Update. A
 * registered player stores its own index in Slot, with -1 for an unregistered one, so Add and
 * Remove need no search. Remove only nulls the entry and counts a hole, which keeps indices steady
 * while Update walks the list; Compact closes the holes after the walk.
 */
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Animation;

/// <summary>
/// Advances every enabled animator and clip player once per frame, after the updates and routines and before the
/// late updates, whether or not anything is drawn.
/// </summary>
internal static class AnimationSystem
{
    private static State Current => EngineContext.Current.Get<State>();

    public static int Count
    {
        get
        {
            var state = Current;
            return state.Players.Count - state.Holes;
        }
    }

    public static void Add(IFrameAnimated player)
    {
        if (player.Slot >= 0)
            return;
        var players = Current.Players;
        player.Slot = players.Count;
        players.Add(player);
    }

    public static void Remove(IFrameAnimated player)
    {
        if (player.Slot < 0)
            return;
        var state = Current;
        state.Players[player.Slot] = null;
        player.Slot = -1;
        state.Holes++;
    }

    public static void Update(float gameDelta)
    {
        var state = Current;
        var now = EngineTime.Clock.RealtimeSinceStartup;
        // The first frame has no earlier reading, marked by NaN, so real-time players get the game
        // delta; a clock that steps back yields 0 rather than a negative step.
        var realDelta = double.IsNaN(state.LastRealtime)
            ? gameDelta
            : (float)Math.Max(0, now - state.LastRealtime);
        state.LastRealtime = now;
        // Players enabled during the walk start next frame.
        var players = state.Players;
        var count = players.Count;
        for (var i = 0; i < count; i++)
        {
            if (players[i] is not { } player)
                continue;
            try
            {
                player.Advance(player.UsesRealTime ? (float)realDelta : gameDelta);
            }
            catch (Exception exception)
            {
                // A player that throws is logged and the walk goes on, so the others still
                // advance.
                EngineLog.LogException(exception, player);
            }
        }
        Compact(state);
    }

    private static void Compact(State state)
    {
        if (state.Holes == 0)
            return;
        var players = state.Players;
        var write = 0;
        for (var read = 0; read < players.Count; read++)
        {
            if (players[read] is not { } player)
                continue;
            // Slots are rewritten as entries move down: [A, null, B] becomes [A, B] with B's slot
            // changed from 2 to 1, and the leftover tail is cut.
            player.Slot = write;
            players[write++] = player;
        }
        players.RemoveRange(write, players.Count - write);
        state.Holes = 0;
    }

    private sealed class State : IDisposable
    {
        public List<IFrameAnimated?> Players { get; } = [];
        public int Holes { get; set; }
        public double LastRealtime { get; set; } = double.NaN;

        // A player that outlives its game can join the next one afresh.
        public void Dispose()
        {
            foreach (var player in Players)
            {
                if (player is not null)
                    player.Slot = -1;
            }
            Players.Clear();
        }
    }
}
