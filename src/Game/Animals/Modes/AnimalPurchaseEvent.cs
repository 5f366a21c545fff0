using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Animals.Modes;

/// <summary>How far the purchase of an animal has come.</summary>
public enum AnimalPurchaseStep
{
    /// <summary>An animal of the type stands offered at its spot.</summary>
    Offered,

    /// <summary>The offered animal was bought.</summary>
    Bought,

    /// <summary>The offer went without a purchase: cancelled, or refused by the zone.</summary>
    NotBought,
}

/// <summary>The animal purchase mode tells the type's house, whose door goes with it.</summary>
public sealed record AnimalPurchaseEvent(ZoneTypeNames.Key Animal, AnimalPurchaseStep Step)
    : IMessage;
