namespace Brindor.Engine.Animation;

/// <summary>A player that <see cref="AnimationSystem"/> advances once per frame while it is enabled.</summary>
internal interface IFrameAnimated
{
    /// <summary>Place in the system's list; -1 while not listed.</summary>
    int Slot { get; set; }

    bool UsesRealTime { get; }

    void Advance(float seconds);
}
