using Brindor.Engine.Audio;
using Brindor.Engine.Desktop.Diagnostics;
using Brindor.Engine.Diagnostics;
using Raylib_cs;

namespace Brindor.Engine.Desktop.Audio;

/// <summary>
/// Streams the engine's software mixer to the sound device from the frame loop. Without a device it says so in one
/// line and stays silent; the game plays on unharmed, and the mixer moves its voices on by frame time instead.
/// </summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    // Each of the stream's two halves holds this many frames (about 43 ms), more than a frame at 30 frames a second,
    // so a frame never leaves the device waiting, yet a press is heard within two halves.
    private const int FramesPerHalf = 2048;
    private const int BitsPerSample = 32;
    private const string NoDevice = "No sound device was found; the game plays silent.";

    private readonly float[] _buffer = new float[FramesPerHalf * AudioRenderer.Channels];
    private AudioStream _stream;
    private bool _playing;

    private SoundOutput() { }

    /// <summary>True when a device is open and hears the mixer.</summary>
    public bool IsAudible => _playing;

    /// <summary>Opens the default device; never throws.</summary>
    public static SoundOutput Open()
    {
        var output = new SoundOutput();
        try
        {
            output.Start();
        }
        catch (Exception exception)
            when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            NativeLog.EndCapture();
            EngineLog.Log($"No sound: the sound library did not load ({exception.Message}).");
        }
        return output;
    }

    /// <summary>Refills whichever halves of the stream the device has played; call once a frame.</summary>
    public void Pump()
    {
        if (!_playing)
            return;
        // The device outlives a game: the mixer of whichever game now runs is the one it hears.
        if (!AudioRenderer.HasOutput)
            AudioRenderer.AttachOutput();
        // After a long frame both halves may be free.
        for (var half = 0; half < 2 && Raylib.IsAudioStreamProcessed(_stream); half++)
        {
            AudioRenderer.Render(_buffer);
            fixed (float* frames = _buffer)
                Raylib.UpdateAudioStream(_stream, frames, FramesPerHalf);
        }
    }

    /// <summary>Holds the device's stream where it is, or lets it play on; for frames too far apart to feed it.</summary>
    public void Hold(bool held)
    {
        if (!_playing)
            return;
        if (held)
            Raylib.PauseAudioStream(_stream);
        else
            Raylib.ResumeAudioStream(_stream);
    }

    public void Dispose()
    {
        if (!_playing)
            return;
        _playing = false;
        AudioRenderer.DetachOutput();
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    private void Start()
    {
        if (!SoundDeviceProbe.MayHaveDevice())
        {
            EngineLog.Log(NoDevice);
            return;
        }
        // The library explains a missing device in several warnings; one line of ours says it all.
        NativeLog.BeginCapture();
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (ready)
        {
            Raylib.SetAudioStreamBufferSizeDefault(FramesPerHalf);
            _stream = Raylib.LoadAudioStream(
                AudioRenderer.SampleRate,
                BitsPerSample,
                AudioRenderer.Channels
            );
        }
        var lines = NativeLog.EndCapture();
        if (!ready || !Raylib.IsAudioStreamValid(_stream))
        {
            if (ready)
                Raylib.CloseAudioDevice();
            EngineLog.Log(NoDevice);
            return;
        }
        NativeLog.Release(lines);
        AudioRenderer.AttachOutput();
        _playing = true;
        Pump();
        Raylib.PlayAudioStream(_stream);
    }
}
