using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Notifications.InGame;

/// <summary>
/// A notice for the HUD's slider: the icon of <see cref="Key"/>, where a tap guides to (<see cref="Key.None"/>
/// means the icon's type), an amount and the localization keys of headline and message (empty hides them).
/// </summary>
public readonly record struct ShowNotificationSliderEvent(
    Key Key,
    Key GuidanceTarget,
    int Amount,
    string? HeadlineKey,
    string? MessageKey
) : IMessage
{
    /// <summary>The object whose loot the notice announces: once collected, the notice has nothing left to say.</summary>
    public EntityId Source { get; init; }
}
