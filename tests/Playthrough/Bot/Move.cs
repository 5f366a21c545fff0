using Brindor.Foundation.Messaging;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Playthrough.Bot;

/// <summary>One thing a player does: one or a few actions the game's screens and world objects send, in turn.</summary>
internal sealed class Move
{
    private readonly List<(IZoneAction Action, Action<IMessageChannel> Send)> _steps = [];

    private Move(string label) => Label = label;

    public string Label { get; }

    public IZoneAction[] Actions => [.. _steps.Select(step => step.Action)];

    public static Move Of<T>(string label, T action)
        where T : struct, IZoneAction => new Move(label).Then(action);

    /// <summary>A move made by pointer input; <paramref name="action"/> is what the game sends for it.</summary>
    public static Move ByHand<T>(string label, T action, Action<HeadlessPlayer> hand)
        where T : struct, IZoneAction => new Move(label) { _hand = hand }.Then(action);

    private Action<HeadlessPlayer>? _hand;

    public Move Then<T>(T action)
        where T : struct, IZoneAction
    {
        _steps.Add((action, hub => hub.Publish(action)));
        return this;
    }

    /// <summary>Makes the move: by hand where it has a hand, else by sending the actions as the game's views send them.</summary>
    public void Make(HeadlessPlayer player)
    {
        if (_hand is { } hand)
        {
            hand(player);
            return;
        }
        foreach (var step in _steps)
            step.Send(player.Game.Main.MessageHub);
    }

    public override string ToString() => Label;
}
