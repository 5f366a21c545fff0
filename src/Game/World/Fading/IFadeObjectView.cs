using Brindor.Engine.Tweens;

namespace Brindor.Game.World.Fading;

/// <summary>The opacity of a world object's visual, for templates, warps and the interaction camera.</summary>
public interface IFadeObjectView
{
    /// <summary>0 is invisible, 1 fully shown.</summary>
    float GetOpacity();

    void SetOpacity(float opacity);

    /// <summary>A tween from the current opacity to <paramref name="opacity"/> over the seconds given.</summary>
    Tween FadeOpacityTo(float opacity, float duration);
}
