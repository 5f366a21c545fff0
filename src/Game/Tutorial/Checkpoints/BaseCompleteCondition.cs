using Brindor.Engine.Assets;

namespace Brindor.Game.Tutorial.Checkpoints;

/// <summary>
/// One thing a checkpoint waits for. Each checkpoint works on its own copies, whose marked collaborators are filled
/// when the copy is made; a copy listens only between <see cref="Init"/> and <see cref="Uninit"/>, and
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
    public void Init()
    {
        if (IsInitialized)
            throw new InvalidOperationException(InitTwiceError + GetType().Name);
        IsInitialized = true;
        InitCondition();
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

    protected abstract void InitCondition();

    protected abstract void UninitCondition();

    /// <summary>Gives a copy runtime collections of its own.</summary>
    protected virtual void OnCopied() { }
}
