using System.Text;
using Brindor.ZoneSimulation.Actions;
using CsCheck;

namespace Brindor.Design.Tests.Replay;

/// <summary>Random play on one zone: every action tried, in order, with whether the rules accepted it.</summary>
internal sealed class RandomPlay
{
    private readonly StringBuilder _diary = new();

    private RandomPlay(PlayedZone zone) => Zone = zone;

    /// <summary>Sequences of up to a few hundred steps of any action at any time.</summary>
    public static Gen<PlayStep[]> Steps { get; } =
        Gen.Select(
            Gen.UInt,
            Gen.ULong,
            Gen.UInt,
            (action, choices, clock) => new PlayStep(action, choices, clock)
        ).Array[1, 300];

    public PlayedZone Zone { get; }

    /// <summary>Where play starts: a new player, or one some days in.</summary>
    public static PlayedZone Start(bool developed) =>
        developed ? PlayedZone.Developed() : PlayedZone.NewPlayer(everyStage: true);

    /// <summary>Each accepted action's text, in the order it ran, with the zone's whole state after it.</summary>
    public List<(string Action, string State)> Accepted { get; } = [];

    public int Refused { get; private set; }

    /// <summary>What was tried, one line per action, to show beside a failure.</summary>
    public string Diary => _diary.ToString();

    /// <summary>The last lines of the diary, up to the action just tried.</summary>
    public string Recent(int lines) =>
        string.Join('\n', Diary.Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(lines));

    /// <summary>Plays the steps on the zone; <paramref name="check"/> sees each action with its refusal, if any.</summary>
    public static RandomPlay On(
        PlayedZone zone,
        IEnumerable<PlayStep> steps,
        Action<IZoneAction, Exception?, RandomPlay>? check = null
    )
    {
        var play = new RandomPlay(zone);
        var player = new RandomPlayer(ZoneValues.OfDesign(zone.Config));
        var now = PlayedZone.Start;
        foreach (var step in steps)
        {
            var action = player.Next(step, zone, ref now);
            var refusal = zone.TryRun(action);
            play.Note(action, refusal);
            check?.Invoke(action, refusal, play);
            if (refusal is null)
                play.Accepted.Add((ZoneActionJson.Write(action), zone.Save().Text));
            else
                play.Refused++;
        }
        return play;
    }

    private void Note(IZoneAction action, Exception? refusal) =>
        _diary
            .Append(refusal is null ? "ok      " : "refused ")
            .Append(ZoneActionJson.Write(action))
            .Append(refusal is null ? "" : "  <- " + refusal.Message)
            .Append('\n');
}
