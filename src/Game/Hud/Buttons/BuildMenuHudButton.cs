/*
 * Polls the player's unseen unlocks once per second of game time while the component is enabled,
 * and switches the badge to match. Enabling refreshes at once and then subscribes; disabling ends
 * the subscription with the same stored delegate.
 */
using Brindor.Engine.Scenes;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Hud.Buttons;

/// <summary>The new-item badge of the build-menu button: on while the player has unlocked buildings not yet seen there.</summary>
public sealed class BuildMenuHudButton : Component
{
    private Action<float>? _update;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public Transform? NewBadge { get; set; }

    protected override void OnEnable() => StartUpdatingBadges();

    protected override void OnDisable() => StopUpdatingBadges();

    public void StartUpdatingBadges()
    {
        UpdateBadges(0);
        // Created once and kept, so that unsubscribing hands over the very delegate that was
        // subscribed.
        _update ??= UpdateBadges;
        TickProvider?.Subscribe(
            _update,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerSecondGameTime
        );
    }

    public void StopUpdatingBadges()
    {
        if (_update is not null)
            TickProvider?.Unsubscribe(_update, TriggerType.OncePerSecondGameTime);
    }

    /// <summary>
    /// A missing service, player or list fails the pattern and turns the badge off.
    /// </summary>
    public void UpdateBadges(float _) =>
        NewBadge?.SceneObject.SetActive(
            InfoService?.Player?.NewUnlocks.GetUnseenItems() is { Count: > 0 }
        );
}
