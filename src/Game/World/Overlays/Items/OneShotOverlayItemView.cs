using Brindor.Game.UI.Animation;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.World.Overlays.Items;

/// <summary>
/// Feedback that plays its animation once and then takes its own overlay away. Leaving the screen ends it too, so
/// feedback scrolled away never comes back. Only its own registration goes, so feedback registered again under the
/// same id while this one played still shows.
/// </summary>
public abstract class OneShotOverlayItemView : GameWorldOverlayItemView
{
    private bool _active;

    [field: Inject]
    public IGameWorldOverlayService GameWorldOverlayService { get; } = null!;

    public SimpleUiAnimation? Animator { get; set; }

    /// <summary>Cleared, the feedback stays registered until its owner or the layer lets it go.</summary>
    public bool HideOverlayWhenAnimationIsOver { get; set; } = true;

    /// <summary>Whether the feedback is still playing its one run.</summary>
    public bool IsActive => _active;

    protected void Play()
    {
        _active = true;
        if (Animator is null)
            return;
        if (HideOverlayWhenAnimationIsOver)
        {
            Animator.OnAnimationFinished -= OnAnimationFinished;
            Animator.OnAnimationFinished += OnAnimationFinished;
        }
        Animator.Play(backwards: false);
    }

    /// <summary>Ends the feedback at once: nothing to show.</summary>
    protected void Dismiss()
    {
        _active = false;
        GameWorldOverlayService?.UnregisterOverlay(OverlayId, OverlaySerial);
    }

    protected override void OnDisable() => OnAnimationFinished();

    private void OnAnimationFinished()
    {
        if (!_active)
            return;
        _active = false;
        Animator?.OnAnimationFinished -= OnAnimationFinished;
        GameWorldOverlayService?.UnregisterOverlay(OverlayId, OverlaySerial);
    }
}
