namespace Brindor.Engine.Audio;

/// <summary>One clip being played by a source: its own place in the clip and the gains it last sounded at.</summary>
internal struct Voice
{
    public VoiceState State;
    public AudioSource? Source;
    public AudioClip? Clip;

    /// <summary>Frames into the clip, with the fraction kept for pitch and rate changes.</summary>
    public double Position;

    /// <summary>A one-shot keeps the volume and pitch its source had when it started; the main voice follows them.</summary>
    public bool IsOneShot;
    public float Volume;
    public float Pitch;

    public bool HasSounded;
    public float LeftGain;
    public float RightGain;

    /// <summary>Start order, so that the oldest voice gives way when all are busy.</summary>
    public long Serial;
}

internal enum VoiceState
{
    Free,
    Playing,

    /// <summary>Stopped, and fading out over a few milliseconds so that the cut does not click.</summary>
    Releasing,
}
