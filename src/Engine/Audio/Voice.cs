namespace Brindor.Engine.Audio;

/// <summary>One clip being played by a source: its own place in the clip and the gains it last sounded at.</summary>
internal struct Voice
{
    public VoiceState State { get; set; }
    public AudioSource? Source { get; set; }
    public AudioClip? Clip { get; set; }

    /// <summary>Frames into the clip, with the fraction kept for pitch and rate changes.</summary>
    public double Position { get; set; }

    /// <summary>A one-shot keeps the volume and pitch its source had when it started; the main voice follows them.</summary>
    public bool IsOneShot { get; set; }
    public float Volume { get; set; }
    public float Pitch { get; set; }

    public bool HasSounded { get; set; }
    public float LeftGain { get; set; }
    public float RightGain { get; set; }

    /// <summary>Start order, so that the oldest voice gives way when all are busy.</summary>
    public long Serial { get; set; }
}

internal enum VoiceState
{
    Free,
    Playing,

    /// <summary>Stopped, and fading out over a few milliseconds so that the cut does not click.</summary>
    Releasing,
}
