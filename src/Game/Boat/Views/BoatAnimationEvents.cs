using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Boat.Views;

/// <summary>The boat's arrival animation has finished.</summary>
public readonly record struct BoatArrivedEvent : IMessage;

/// <summary>The captain is back on board and the boat may leave.</summary>
public readonly record struct BoatReadyForDepartureEvent : IMessage;

/// <summary>Sits on the boat's model; its arrival clip calls it at its end.</summary>
public sealed class FerryAnimatorView : Component
{
    [field: Inject]
    public Brindor.Foundation.Messaging.GameHub.IMessageHubService MessageHub { get; } = null!;

    public void AnimationFinishedEvent() => MessageHub?.Publish(new BoatArrivedEvent());
}

/// <summary>Sits on the captain's model; the return clip calls it when the captain is on board.</summary>
public sealed class BoatCharacterAnimatorView : Component
{
    [field: Inject]
    public Brindor.Foundation.Messaging.GameHub.IMessageHubService MessageHub { get; } = null!;

    public void BoatReadyForDeparture() => MessageHub?.Publish(new BoatReadyForDepartureEvent());
}
