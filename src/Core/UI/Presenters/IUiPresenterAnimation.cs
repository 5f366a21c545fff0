namespace Brindor.Core.UI.Presenters;

/// <summary>The opening and closing animation of a presenter; each calls back once when it has finished.</summary>
public interface IUiPresenterAnimation
{
    void PlayOpenAnimation(Action animationCompleteCallback);

    void PlayCloseAnimation(Action animationCompleteCallback);
}
