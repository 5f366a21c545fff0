using System.Numerics;
using Brindor.Foundation.Messaging;

namespace Brindor.Game.WorldObjects.Locks;

/// <summary>A floating text for the player, shown by the text feedback view.</summary>
public sealed class ShowNotificationTextEvent : IMessage
{
    /// <summary>Where on screen the text appears.</summary>
    public enum Spawn
    {
        Left = 0,
        Top = 1,
        Right = 2,
        Bottom = 3,
        Center = 4,
        WorldSpace = 5,
    }

    /// <summary>The icon beside the text.</summary>
    public enum NotificationIcon
    {
        None = 0,
    }

    public string Text { get; init; } = "";

    public Spawn SpawnPosition { get; init; }

    public Vector3 WorldSpacePosition { get; init; }

    public bool DiscardDuplicates { get; init; }

    public NotificationIcon Icon { get; init; }

    /// <summary>Seconds; 0 lets the view use its own time.</summary>
    public float FloatingTime { get; init; }
}
