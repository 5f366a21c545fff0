using Brindor.Engine.Audio;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI.Events;

namespace Brindor.Content.Theme;

/// <summary>Makes a press felt at once: the control shrinks with a soft click as the pointer goes down and springs back on release.</summary>
public sealed class PressFeedback : Component, IPointerDownHandler, IPointerUpHandler
{
    public AudioSource? Sound { get; set; }

    public AudioClip? Clip { get; set; }

    /// <summary>Counts presses answered, for whoever wants to know a press reached the control.</summary>
    public int Presses { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        Presses++;
        Transform.KillTweens();
        Transform.TweenScale(Theme.PressedScale, Theme.PressSeconds).SetEase(Ease.OutQuad);
        if (Sound is not null && Clip is not null)
            Sound.PlayOneShot(Clip);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Transform.KillTweens();
        Transform.TweenScale(1, Theme.ReleaseSeconds).SetEase(Ease.OutBack);
    }

    protected override void OnDisable()
    {
        // A control hidden mid-press must not come back shrunk.
        Transform.KillTweens();
        Transform.LocalScale = System.Numerics.Vector3.One;
    }
}
