namespace Brindor.Game.UI.Commands;

/// <summary>An animation a close button plays backwards; it calls back once when it has finished.</summary>
public interface ICloseAnimation
{
    void PlayBackwards(Action onFinished);
}
