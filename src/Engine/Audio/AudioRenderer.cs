using System.Numerics;
using Brindor.Engine.Hosting;

namespace Brindor.Engine.Audio;

/// <summary>
/// The software mixer: renders every playing voice into interleaved stereo float frames at <see cref="SampleRate"/>,
/// through its source's volume, mixer groups and distance from the listener. A sound output pulls frames with
/// <see cref="Render"/>; with none attached, each frame moves the voices on by the frame's time unheard, so that
/// playing ends on time in a headless run too. Nothing here allocates once voices play.
/// </summary>
public static class AudioRenderer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Voices that can sound at once; the oldest gives way to a new one.</summary>
    public const int VoiceCapacity = 64;

    // A gain change, a start over a running voice or a stop is spread over this many frames (5 ms), so none clicks.
    private const int RampFrames = 240;
    private const float RampStep = 1f / RampFrames;

    // How far a spatial source can pull towards one ear; the other ear always keeps some of it.
    private const float PanWidth = 0.8f;

    /// <summary>True while a sound output pulls frames; then frames no longer advance the voices by themselves.</summary>
    public static bool HasOutput => Current.HasOutput;

    private static State Current => EngineContext.Current.Get<State>();

    /// <summary>Voices playing or fading out.</summary>
    public static int ActiveVoiceCount
    {
        get
        {
            var count = 0;
            foreach (ref readonly var voice in Current.Voices.AsSpan())
            {
                if (voice.State != VoiceState.Free)
                    count++;
            }
            return count;
        }
    }

    /// <summary>The clips that <paramref name="source"/> plays now, one-shots included.</summary>
    public static IReadOnlyList<AudioClip> PlayingClips(AudioSource source)
    {
        var clips = new List<AudioClip>();
        foreach (ref readonly var voice in Current.Voices.AsSpan())
        {
            if (voice.State == VoiceState.Playing && voice.Source == source)
                clips.Add(voice.Clip!);
        }
        return clips;
    }

    /// <summary>A sound output calls this when it starts pulling frames.</summary>
    public static void AttachOutput()
    {
        var state = Current;
        state.HasOutput = true;
        state.UnheardFrames = 0;
    }

    public static void DetachOutput() => Current.HasOutput = false;

    /// <summary>
    /// Mixes the next frames into <paramref name="output"/>, replacing what it held: two samples a frame, left first.
    /// While the listener is paused it fills silence and the voices wait.
    /// </summary>
    public static void Render(Span<float> output)
    {
        if (output.Length % Channels != 0)
            throw new ArgumentException(
                $"An output buffer holds whole stereo frames; {output.Length} samples do not.",
                nameof(output)
            );
        output.Clear();
        if (AudioListener.Pause)
            return;
        var state = Current;
        var ears = Ears.Capture();
        var voices = state.Voices;
        for (var i = 0; i < voices.Length; i++)
        {
            ref var voice = ref voices[i];
            if (voice.State == VoiceState.Free || IsHeldByPause(in voice))
                continue;
            Mix(ref voice, output, ears);
        }
    }

    /// <summary>The host calls this every frame; without an output it moves the voices on by the frame's time.</summary>
    public static void Update(float deltaTime)
    {
        var state = Current;
        if (state.HasOutput || AudioListener.Pause || deltaTime <= 0)
            return;
        state.UnheardFrames += deltaTime * (double)SampleRate;
        var frames = Math.Floor(state.UnheardFrames);
        state.UnheardFrames -= frames;
        var voices = state.Voices;
        for (var i = 0; i < voices.Length; i++)
        {
            ref var voice = ref voices[i];
            if (voice.State == VoiceState.Releasing)
                End(ref voice);
            else if (voice.State == VoiceState.Playing && !IsHeldByPause(in voice))
                Advance(ref voice, frames);
        }
    }

    /// <summary>Starts a voice and answers its index, or -1 for a clip without frames, which ends at once.</summary>
    internal static int Start(AudioSource source, AudioClip clip, bool isOneShot, float volume)
    {
        if (clip.Frames == 0)
            return -1;
        var state = Current;
        var index = FindFreeVoice(state.Voices);
        ref var voice = ref state.Voices[index];
        voice = new Voice
        {
            State = VoiceState.Playing,
            Source = source,
            Clip = clip,
            IsOneShot = isOneShot,
            Volume = volume,
            Pitch = source.Pitch,
            Serial = state.NextSerial++,
        };
        source.VoiceStarted();
        return index;
    }

    /// <summary>Stops every voice of <paramref name="source"/>, each fading out.</summary>
    internal static void StopAll(AudioSource source)
    {
        var state = Current;
        var voices = state.Voices;
        for (var i = 0; i < voices.Length; i++)
        {
            ref var voice = ref voices[i];
            if (voice.State == VoiceState.Playing && voice.Source == source)
                Release(ref voice, state.HasOutput);
        }
    }

    internal static void Stop(int index, AudioSource source)
    {
        var state = Current;
        ref var voice = ref state.Voices[index];
        if (voice.State == VoiceState.Playing && voice.Source == source)
            Release(ref voice, state.HasOutput);
    }

    internal static float SecondsInto(int index)
    {
        ref readonly var voice = ref Current.Voices[index];
        return (float)(voice.Position / voice.Clip!.SampleRate);
    }

    private static bool IsHeldByPause(in Voice voice) =>
        voice.State == VoiceState.Playing && voice.Source!.IsPaused;

    private static int FindFreeVoice(Voice[] voices)
    {
        var oldest = 0;
        for (var i = 0; i < voices.Length; i++)
        {
            if (voices[i].State == VoiceState.Free)
                return i;
            if (voices[i].Serial < voices[oldest].Serial)
                oldest = i;
        }
        End(ref voices[oldest]);
        return oldest;
    }

    private static void Release(ref Voice voice, bool hasOutput)
    {
        var source = voice.Source!;
        source.VoiceEnded(voice.IsOneShot);
        // The fade keeps the pitch it had; the source may play something else meanwhile.
        voice.Pitch = voice.IsOneShot ? voice.Pitch : source.Pitch;
        voice.Source = null;
        voice.State = VoiceState.Releasing;
        // A fade that nobody would hear ends at once.
        if (!voice.HasSounded || !hasOutput)
            End(ref voice);
    }

    private static void End(ref Voice voice)
    {
        if (voice.State == VoiceState.Playing)
            voice.Source!.VoiceEnded(voice.IsOneShot);
        voice = default;
    }

    private static float StepOf(in Voice voice)
    {
        var pitch = voice.IsOneShot ? voice.Pitch : voice.Source!.Pitch;
        return pitch * voice.Clip!.SampleRate / SampleRate;
    }

    private static void Advance(ref Voice voice, double outputFrames)
    {
        var clipFrames = voice.Clip!.Frames;
        voice.HasSounded = true;
        voice.Position += outputFrames * StepOf(in voice);
        if (voice.Position < clipFrames)
            return;
        if (voice.Source!.Loop && !voice.IsOneShot)
            voice.Position %= clipFrames;
        else
            End(ref voice);
    }

    private static void Mix(ref Voice voice, Span<float> output, in Ears ears)
    {
        var releasing = voice.State == VoiceState.Releasing;
        var (leftTarget, rightTarget) = releasing ? (0f, 0f) : TargetGains(in voice, ears);
        if (!voice.HasSounded)
        {
            // A new voice starts at full level at once: a press must be heard without delay.
            voice.LeftGain = leftTarget;
            voice.RightGain = rightTarget;
            voice.HasSounded = true;
        }
        var clip = voice.Clip!;
        var samples = clip.SampleArray;
        var clipFrames = clip.Frames;
        var stereo = clip.Channels == 2;
        var loop = !releasing && !voice.IsOneShot && voice.Source!.Loop;
        var step = releasing ? voice.Pitch * clip.SampleRate / SampleRate : StepOf(in voice);
        var position = voice.Position;
        var left = voice.LeftGain;
        var right = voice.RightGain;
        var ended = false;
        for (var frame = 0; frame < output.Length; frame += Channels)
        {
            left = MoveTowards(left, leftTarget);
            right = MoveTowards(right, rightTarget);
            var whole = (int)position;
            var fraction = (float)(position - whole);
            var next =
                whole + 1 < clipFrames ? whole + 1
                : loop ? 0
                : -1;
            if (stereo)
            {
                output[frame] += Read(samples, whole * 2, next * 2, fraction) * left;
                output[frame + 1] += Read(samples, whole * 2 + 1, next * 2 + 1, fraction) * right;
            }
            else
            {
                var sample = Read(samples, whole, next, fraction);
                output[frame] += sample * left;
                output[frame + 1] += sample * right;
            }
            position += step;
            if (position >= clipFrames)
            {
                if (!loop)
                {
                    ended = true;
                    break;
                }
                position %= clipFrames;
            }
            if (releasing && left == 0 && right == 0)
            {
                ended = true;
                break;
            }
        }
        if (ended)
        {
            End(ref voice);
            return;
        }
        voice.Position = position;
        voice.LeftGain = left;
        voice.RightGain = right;
    }

    // A next index of -1 stands for the silence after the clip's end.
    private static float Read(float[] samples, int index, int nextIndex, float fraction)
    {
        var next = nextIndex < 0 ? 0f : samples[nextIndex];
        return samples[index] + (next - samples[index]) * fraction;
    }

    private static float MoveTowards(float gain, float target) =>
        gain < target ? Math.Min(gain + RampStep, target)
        : gain > target ? Math.Max(gain - RampStep, target)
        : gain;

    private static (float Left, float Right) TargetGains(in Voice voice, in Ears ears)
    {
        var source = voice.Source!;
        if (source.Mute)
            return (0, 0);
        var gain = voice.IsOneShot ? voice.Volume : source.Volume;
        if (source.OutputAudioMixerGroup is { } group)
            gain *= group.EffectiveGain;
        var blend = source.SpatialBlend;
        if (blend <= 0 || !ears.Present)
            return (gain, gain);
        var offset = source.Transform.Position - ears.Position;
        var distance = offset.Length();
        gain *= float.Lerp(1, Falloff(distance, source.MinDistance, source.MaxDistance), blend);
        var pan = distance > 0 ? Vector3.Dot(offset / distance, ears.Right) * blend * PanWidth : 0;
        return (gain * Math.Min(1, 1 - pan), gain * Math.Min(1, 1 + pan));
    }

    // Full level up to the near distance, then falling with the inverse of distance, and silent past the far one.
    private static float Falloff(float distance, float near, float far) =>
        distance <= near ? 1
        : distance >= far ? 0
        : near / distance;

    /// <summary>Where the listener stands and which way its right ear points, read once per render.</summary>
    private readonly record struct Ears(bool Present, Vector3 Position, Vector3 Right)
    {
        public static Ears Capture() =>
            AudioListener.Current is { IsDestroyed: false } listener
                ? new Ears(true, listener.Transform.Position, listener.Transform.Right)
                : default;
    }

    private sealed class State
    {
        public Voice[] Voices { get; } = new Voice[VoiceCapacity];
        public long NextSerial { get; set; }
        public double UnheardFrames { get; set; }
        public bool HasOutput { get; set; }
    }
}
