namespace Brindor.Game.Characters.Views;

/// <summary>Fades a visual's opacity; the warp of a character hides behind it.</summary>
public interface IFadeObjectView
{
    void FadeOpacityTo(float opacity, float durationSeconds);
}
