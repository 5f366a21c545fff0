using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Animals.Modes;

/// <summary>Asks the HUD to offer an animal of the type at its spot, as its card in the build menu does.</summary>
public sealed record OfferAnimalAction(ZoneTypeNames.Key Animal) : IMessage;
