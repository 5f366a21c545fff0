namespace Brindor.Engine.Tweens;

/// <summary>What a tween does at the end of each loop but the last.</summary>
public enum LoopType
{
    /// <summary>Starts the next loop from the start value.</summary>
    Restart,

    /// <summary>Plays the next loop backwards, and the one after forwards again.</summary>
    Yoyo,
}
