using Brindor.Engine.Assets;

namespace Brindor.Game.Tutorial.Checkpoints;

/// <summary>
/// One thing a checkpoint waits for. Each checkpoint works on its own copies; a copy takes what it needs of the
/// timeline's services at <see cref="Init"/>, listens only until <see cref="Uninit"/>, and
/// <see cref="IsCompleted"/> answers without side effects.
/// </summary>
public abstract class BaseCompleteCondition : DataAsset
{
    public const string InitTwiceError =
        "Tutorial condition lifecycle violation. Can not Init condition twice ";
    public const string UninitTwiceError =
        "Tutorial condition lifecycle violation. Can not Uninit condition twice ";

    public bool IsInitialized { get; private set; }

    /// <exception cref="InvalidOperationException">The condition is initialised already.</exception>
    public void Init(TutorialServiceLocator locator)
    {
        if (IsInitialized)
            throw new InvalidOperationException(InitTwiceError + GetType().Name);
        IsInitialized = true;
        InitCondition(locator);
    }

    /// <exception cref="InvalidOperationException">The condition is not initialised.</exception>
    public void Uninit()
    {
        if (!IsInitialized)
            throw new InvalidOperationException(UninitTwiceError + GetType().Name);
        IsInitialized = false;
        UninitCondition();
    }

    public abstract bool IsCompleted();

    /// <summary>A fresh, uninitialised copy of this asset for one checkpoint.</summary>
    public BaseCompleteCondition Instantiate()
    {
        var copy = (BaseCompleteCondition)MemberwiseClone();
        copy.IsInitialized = false;
        copy.OnCopied();
        return copy;
    }

    /// <summary>Stores what the condition needs of <paramref name="locator"/> and subscribes what it watches.</summary>
    protected abstract void InitCondition(TutorialServiceLocator locator);

    protected abstract void UninitCondition();

    /// <summary>Gives a copy runtime collections of its own.</summary>
    protected virtual void OnCopied() { }
}
