namespace Brindor.Engine.Desktop.Audio;

/// <summary>
/// Tells, before the sound library is started, that a Linux machine has no way to play sound at all: neither a
/// sound card nor a sound server. Starting the library there only fills the error stream with its complaints.
/// </summary>
internal static class SoundDeviceProbe
{
    private const string SoundCards = "/dev/snd";

    /// <summary>False only when there is surely nothing to play through; other systems are always tried.</summary>
    public static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (Directory.Exists(SoundCards))
            return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (
                File.Exists(Path.Combine(runtime, "pulse", "native"))
                || File.Exists(Path.Combine(runtime, "pipewire-0"))
            );
    }
}
