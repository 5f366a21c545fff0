using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// One thing a player does, by pointer and keys: the actions the rules are asked to accept for it, rehearsed
/// beforehand, and the hand that makes it on screen, after which the game must have sent the last of them.
/// </summary>
internal sealed class Move
{
    private readonly List<IZoneAction> _actions = [];
    private readonly Action<HeadlessPlayer> _hand;

    private Move(string label, Action<HeadlessPlayer> hand)
    {
        Label = label;
        _hand = hand;
    }

    public string Label { get; }

    public IZoneAction[] Actions => [.. _actions];

    /// <summary>
    /// The kind of action the game must have sent once the hand is done: the move's last. What comes before it,
    /// such as the energy a clearing takes, the game may fold into that one.
    /// </summary>
    public Type Sent => _actions[^1].GetType();

    public static Move Of<T>(string label, T action, Action<HeadlessPlayer> hand)
        where T : struct, IZoneAction => new Move(label, hand).Then(action);

    public Move Then<T>(T action)
        where T : struct, IZoneAction
    {
        _actions.Add(action);
        return this;
    }

    /// <summary>
    /// Whether the game's action is the move's last, on the very object it was meant for: a tap that reached
    /// something else did not make the move. Work on an object is also made by clearing it outright, as the game
    /// does when the energy that came back while the character walked there is enough.
    /// </summary>
    public bool IsMadeBy(IZoneAction sent) =>
        (
            sent.GetType() == Sent
            || _actions[^1] is ZoneInvestEnergyAction && sent is ZoneCollectAction
        )
        && (
            _actions[^1] is not IEntityReference meant
            || sent is IEntityReference { Id: var id } && id == meant.Id
        );

    /// <summary>The action's kind, and the object it was for where it names one.</summary>
    public static string Describe(IZoneAction action) =>
        action is IEntityReference target
            ? $"{action.GetType().Name} on {target.Id}"
            : action.GetType().Name;

    /// <summary>The object the move is made on, where its last action names one.</summary>
    public EntityId? Target => _actions[^1] is IEntityReference target ? target.Id : null;

    /// <summary>Makes the move on screen, as a player would.</summary>
    public void Make(HeadlessPlayer player) => _hand(player);

    public override string ToString() => Label;
}
