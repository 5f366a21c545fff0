/*
 * Plays one floating text from showing to hiding and then reports back to whoever showed it. Show
 * sets duration, icon, position and text, starts the animation and subscribes to a late-update
 * tick that holds the position. The animation's end calls Hide, which undoes the subscription,
 * deactivates the object and invokes the callback once. The instance can then be shown again.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.Animation;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.World.References;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Hud.Feedback;

/// <summary>One floating text, with an icon when it names one, that rises and fades and then hides.</summary>
public sealed class NotificationTextView : Component
{
    /// <summary>
    /// Local position within the parent, fixed at show time and written back on each late-update
    /// tick.
    /// </summary>
    private Vector3 _initialPosition;
    private Action<NotificationTextView>? _onAnimationEndCallback;
    /// <summary>
    /// True while the tick subscription is held, so that Hide unsubscribes only after a Show.
    /// </summary>
    private bool _aligning;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public Label? NotificationText { get; set; }

    public ZoneTypeImage? Icon { get; set; }

    public RectTransform? RectTransform { get; set; }

    public SimpleUiAnimation? Animation { get; set; }

    public float DefaultFloatingTime { get; set; } = 2;

    /// <summary>The text shown now.</summary>
    public string Text => NotificationText?.Text ?? string.Empty;

    protected override void Awake()
    {
        if (Animation is not null)
            Animation.OnAnimationFinished = Hide;
    }

    public void Show(
        ShowNotificationTextEvent notification,
        Action<NotificationTextView> onEnd,
        Vector3 start
    )
    {
        SceneObject.SetActive(true);
        // Zero or a negative time means the default: 0 gives 2 seconds unless the default was
        // changed, 1.5 stays 1.5.
        if (Animation is not null)
            Animation.Duration =
                notification.FloatingTime > 0 ? notification.FloatingTime : DefaultFloatingTime;
        if (Icon is not null)
        {
            var hasIcon = notification.Icon != ZoneTypeNames.Key.None;
            Icon.SceneObject.SetActive(hasIcon);
            if (hasIcon)
                Icon.SetZoneTypeAndCategory(notification.Icon, AssetCategory.Icon);
        }
        // A world position replaces the caller's start; if it can't be converted, the caller's
        // start stays.
        if (notification.SpawnPosition == SpawnPositions.WorldSpacePosition)
            start = WorldToLocal(notification.WorldSpacePosition) ?? start;
        _onAnimationEndCallback = onEnd;
        // Stored after the conversion, because the tick writes this value as a local position
        // without converting again.
        _initialPosition = start;
        var rect = RectTransform ?? SceneObject.GetRect();
        rect.Transform.LocalPosition = start;
        // Moves the text to the last place among its siblings: with 4 children the index becomes
        // 3. Without a parent it is 0.
        SceneObject.SiblingIndex = SceneObject.Parent is { } parent ? parent.Children.Count - 1 : 0;
        if (NotificationText is not null)
            NotificationText.Text = notification.Text;
        Animation?.Play(false);
        _aligning = true;
        TickProvider?.Subscribe(
            AlignToWorldPosition,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerLateUpdateEndOfFrame
        );
    }

    public void Hide()
    {
        if (_aligning)
        {
            _aligning = false;
            TickProvider?.Unsubscribe(
                AlignToWorldPosition,
                TriggerType.OncePerLateUpdateEndOfFrame
            );
        }
        // Hidden before the callback, which may show this very text again for the next event.
        Animation?.Stop(false);
        SceneObject.SetActive(false);
        // Copied and cleared before the call, since the callback may show this text again and
        // store a new callback, which clearing afterwards would wipe out. A second Hide finds null
        // and reports nothing.
        var callback = _onAnimationEndCallback;
        _onAnimationEndCallback = null;
        callback?.Invoke(this);
    }

    // A world-anchored text keeps the screen point it appeared at while the camera moves on.
    private void AlignToWorldPosition(float _) =>
        (RectTransform ?? SceneObject.GetRect()).Transform.LocalPosition = _initialPosition;

    /// <summary>
    /// Goes from world to screen through the game camera, then from screen to the parent's local
    /// space, where depth is set to 0. Gives null without a camera, without a parent that has a
    /// RectTransform, or when the screen point has no local counterpart.
    /// </summary>
    private Vector3? WorldToLocal(Vector3 world)
    {
        var camera = GameWorldReferenceService?.GameCamera?.Camera;
        var parent = SceneObject.Parent?.GetComponent<RectTransform>();
        if (camera is null || parent is null)
            return null;
        var screen = camera.WorldToScreenPoint(world);
        return parent.ScreenToLocal(new Vector2(screen.X, screen.Y)) is { } local
            ? new Vector3(local, 0)
            : null;
    }
}
