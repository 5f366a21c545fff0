using System.Numerics;
using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.UI.Feedback.TextUserFeedback;

/// <summary>A floating text for the player, shown by the text feedback view.</summary>
/// <param name="Text">The localized text.</param>
/// <param name="SpawnPosition">Where the text appears.</param>
/// <param name="WorldSpacePosition">The world point used with <see cref="SpawnPositions.WorldSpacePosition"/>.</param>
/// <param name="DiscardDuplicates">Drop the text when the same one is already queued or shown.</param>
/// <param name="Icon">An item icon beside the text; none shows no icon.</param>
/// <param name="FloatingTime">Seconds the text floats; 0 or less lets the view use its own time.</param>
public readonly record struct ShowNotificationTextEvent(
    string Text,
    SpawnPositions SpawnPosition = SpawnPositions.Center,
    Vector3 WorldSpacePosition = default,
    bool DiscardDuplicates = false,
    ZoneTypeNames.Key Icon = ZoneTypeNames.Key.None,
    float FloatingTime = 0
) : IMessage;

/// <summary>Where a floating text appears; the numbers are stored in content.</summary>
public enum SpawnPositions
{
    Left = 0,
    Top = 1,
    Right = 2,
    Bottom = 3,
    Center = 4,
    WorldSpacePosition = 5,
}
