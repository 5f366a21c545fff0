using Brindor.ZoneSimulation.Actions;

namespace Brindor.Design.Tests.Replay.Scenarios;

/// <summary>One action brought to its accepted path: the moment of play it needs, the action, and what it did.</summary>
public sealed record AcceptedCase(
    Type Action,
    Action<object> Arrange,
    Func<object, IZoneAction> Make,
    Action<object> Check
)
{
    public override string ToString() => Action.Name;

    internal static AcceptedCase Of<T>(
        Action<Scenario> arrange,
        Func<Scenario, T> make,
        Action<Scenario> check
    )
        where T : IZoneAction =>
        new(
            typeof(T),
            zone => arrange((Scenario)zone),
            zone => make((Scenario)zone),
            zone => check((Scenario)zone)
        );

    internal static AcceptedCase Of<T>(Func<Scenario, T> make, Action<Scenario> check)
        where T : IZoneAction => Of(_ => { }, make, check);

    /// <summary>Sets the moment up, runs the action, which must be accepted, and checks what it did.</summary>
    internal void Play()
    {
        var zone = new Scenario();
        Arrange(zone);
        var action = Make(zone);
        Assert.Equal(Action, action.GetType());
        zone.Run(action);
        Check(zone);
    }
}
