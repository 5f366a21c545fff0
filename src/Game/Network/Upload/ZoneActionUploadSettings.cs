namespace Brindor.Game.Network.Upload;

/// <summary>How the upload retries and how long closing the window waits for it.</summary>
public static class ZoneActionUploadSettings
{
    /// <summary>The waits before each retry, in seconds; the last one repeats.</summary>
    public static IReadOnlyList<float> RetryDelaysInSeconds { get; } = [5f, 0.5f, 2f, 3f, 3f, 5f];

    /// <summary>A failure later than this many seconds after the previous wait starts the table over.</summary>
    public const float RetryGracePeriodInSeconds = 0.15f;

    /// <summary>How long closing the window waits for unacknowledged actions.</summary>
    public static readonly TimeSpan QuitDrainTime = TimeSpan.FromSeconds(3);
}
