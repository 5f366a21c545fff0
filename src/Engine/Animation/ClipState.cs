namespace Brindor.Engine.Animation;

/// <summary>One clip of a <see cref="ClipPlayer"/> under a name, with its own time, speed and weight.</summary>
public sealed class ClipState
{
    private string _name;

    internal ClipState(AnimationClip clip, string name)
    {
        Clip = clip;
        _name = name;
        WrapMode = clip.WrapMode;
    }

    /// <summary>The name the player knows the state by; it may be changed, as to a short form of the clip's name.</summary>
    public string Name
    {
        get => _name;
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            _name = value;
        }
    }

    public AnimationClip Clip { get; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    public float Length => Clip.Length;

    public float Speed { get; set; } = 1;

    /// <summary>How much the state shows when several play at once.</summary>
    public float Weight { get; set; } = 1;

    public ClipWrapMode WrapMode { get; set; }

    /// <summary>An enabled state plays.</summary>
    public bool Enabled { get; set; }

    /// <summary>False until the first step after the state was started, so events at its start fire once.</summary>
    internal bool HasStepped { get; set; }

    public override string ToString() => Name;
}
