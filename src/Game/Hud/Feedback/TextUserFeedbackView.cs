/*
 * Shows short floating texts at a chosen anchor or position, with a queue for those that find no
 * room. Each accepted event enters the queue and ShowNextNotification moves at most one from there
 * to the screen, on a text taken from the pool. When its animation ends, the text calls
 * OnAnimationEnd, which frees its place, returns it to the pool and pulls the next event. Arrivals
 * and endings are thus the two things that drive the queue. The pool is made in OnLoaded, and
 * without it texts are instantiated directly.
 */
using System.Numerics;
using Brindor.Core.Pools;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.Views;

namespace Brindor.Game.Hud.Feedback;

/// <summary>The overlay of floating texts: it queues what the game says and shows up to ten at once.</summary>
public sealed class TextUserFeedbackView : GameUiView
{
    public const int MaxShown = 10;

    private readonly Queue<ShowNotificationTextEvent> _notificationEvents = new();
    private readonly List<NotificationTextView> _activeNotificationTextViews = [];
    private SimplePool<NotificationTextView>? _notificationTextViewPool;

    /// <summary>Copied for each pooled text; it stays hidden itself.</summary>
    public NotificationTextView? TextTemplate { get; set; }

    public SceneObject? NotificationTextParent { get; set; }

    public SceneObject? LeftAnchor { get; set; }

    public SceneObject? TopAnchor { get; set; }

    public SceneObject? RightAnchor { get; set; }

    public SceneObject? BottomAnchor { get; set; }

    public SceneObject? CenterAnchor { get; set; }

    /// <summary>The texts on screen, oldest first.</summary>
    public IReadOnlyList<NotificationTextView> ActiveTexts => _activeNotificationTextViews;

    /// <summary>Events waiting for a free text.</summary>
    public int Waiting => _notificationEvents.Count;

    protected override void OnLoaded() =>
        _notificationTextViewPool = new SimplePool<NotificationTextView>(NewText, MaxShown);

    protected override void OnOpened() =>
        MessageHub?.Subscribe<ShowNotificationTextEvent>(OnNotificationReceived, this);

    /// <summary>
    /// Serves as the pool's factory and as the fallback without a pool. The copy is switched off at
    /// once, so it isn't seen before it is shown.
    /// </summary>
    private NotificationTextView NewText()
    {
        var template =
            TextTemplate
            ?? throw new InvalidOperationException("The text feedback has no text template.");
        var text = SceneObject.Instantiate(template, NotificationTextParent ?? SceneObject);
        text.SceneObject.SetActive(false);
        return text;
    }

    private void OnNotificationReceived(ShowNotificationTextEvent notification)
    {
        // Only the arriving event's flag matters: it is dropped if its text is waiting or on
        // screen, even when the earlier event didn't ask for this. The comparison is ordinal, so
        // "Saved" and "saved" count as different.
        if (
            notification.DiscardDuplicates
            && (
                _notificationEvents.Any(queued =>
                    string.Equals(queued.Text, notification.Text, StringComparison.Ordinal)
                )
                || _activeNotificationTextViews.Any(shown =>
                    string.Equals(shown.Text, notification.Text, StringComparison.Ordinal)
                )
            )
        )
            return;
        _notificationEvents.Enqueue(notification);
        ShowNextNotification();
    }

    private void ShowNextNotification()
    {
        // The count is tested first, so with ten texts shown nothing is dequeued and the event
        // keeps its place in line.
        if (
            _activeNotificationTextViews.Count >= MaxShown
            || !_notificationEvents.TryDequeue(out var next)
        )
            return;
        var text = _notificationTextViewPool?.Spawn() ?? NewText();
        _activeNotificationTextViews.Add(text);
        text.Show(next, OnAnimationEnd, GetInitialPosition(next));
    }

    /// <summary>
    /// A world-space position is passed on unchanged, while an anchor gives its position relative
    /// to its own parent. An anchor that isn't set yields zero without a log entry; only a value
    /// outside the enum is logged.
    /// </summary>
    private Vector3 GetInitialPosition(ShowNotificationTextEvent notification)
    {
        var anchor = notification.SpawnPosition switch
        {
            SpawnPositions.Left => LeftAnchor,
            SpawnPositions.Top => TopAnchor,
            SpawnPositions.Right => RightAnchor,
            SpawnPositions.Bottom => BottomAnchor,
            SpawnPositions.Center => CenterAnchor,
            SpawnPositions.WorldSpacePosition => null,
            _ => null,
        };
        if (notification.SpawnPosition == SpawnPositions.WorldSpacePosition)
            return notification.WorldSpacePosition;
        if (!Enum.IsDefined(notification.SpawnPosition))
        {
            BrindorCoreLogger.Error(
                $"Unknown spawn position: {notification.SpawnPosition} for {notification}"
            );
            return Vector3.Zero;
        }
        return anchor?.Transform.LocalPosition ?? Vector3.Zero;
    }

    /// <summary>
    /// Order matters: removing the text brings the count from ten to nine, without which
    /// ShowNextNotification would return at once, and despawning it first lets the pool hand it out
    /// again for the next event.
    /// </summary>
    private void OnAnimationEnd(NotificationTextView text)
    {
        _activeNotificationTextViews.Remove(text);
        _notificationTextViewPool?.Despawn(text);
        ShowNextNotification();
    }
}
