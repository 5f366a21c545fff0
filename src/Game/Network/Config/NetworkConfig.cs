using System.Globalization;
using Brindor.Engine.Assets;
using Brindor.Game.Account.Servers;
using Brindor.Game.AppFlow.Settings;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Network.Config;

/// <summary>
/// The network settings, set per build in content; the server address and the offline time-out have defaults, and a
/// call's time-out comes from the run.
/// </summary>
public sealed class NetworkConfig : DataAsset, INetworkConfig
{
    /// <summary>The game's own backend on the loopback address and its default port.</summary>
    public const string DefaultServerUrl = ServerAddresses.Localhost;

    public string ServerUrl { get; set; } = DefaultServerUrl;

    public int HeartbeatTimeoutInMs { get; set; }

    /// <summary>Seconds without an answer after which the upload counts the backend as gone.</summary>
    public const int DefaultOfflineTimeoutInSeconds = 30;

    // The run's settings, which give the time-out of a call; a config made without a run keeps the one it was given.
    [field: Inject]
    private IRunSettings Run { get; } = null!;

    /// <summary>How long unsent actions may wait before the game gives up on the backend.</summary>
    public int OfflineTimeoutInSeconds { get; init; } = DefaultOfflineTimeoutInSeconds;

    public TimeSpan OfflineTimeout => TimeSpan.FromSeconds(OfflineTimeoutInSeconds);

    public string HttpBasicAuthenticationUser { get; set; } = string.Empty;

    public string HttpBasicAuthenticationPassword { get; set; } = string.Empty;

    public int HttpTimeoutInSeconds
    {
        get => Run?.HttpTimeoutInSeconds ?? field;
        init;
    }

    public float SecondsToWaitUntilRetryPopup { get; set; }

    public int MaxStompConnectionRetryAttempts => 0;

    public int StompConnectionRetryIntervalInMs { get; set; }

    public int StompConnectionTimeoutInMs { get; set; }

    public float StompSendTimeoutInSeconds { get; set; }

    /// <summary>Every setting for the log, the password by presence only.</summary>
    public override string ToString() =>
        string.Join(
            ", ",
            base.ToString(),
            $"ServerUrl: {ServerUrl}",
            $"HeartbeatTimeoutInMs: {Text(HeartbeatTimeoutInMs)}",
            $"OfflineTimeout: {OfflineTimeout.ToString("c", CultureInfo.InvariantCulture)}",
            $"HttpBasicAuthenticationUser: {HttpBasicAuthenticationUser}",
            $"HttpBasicAuthenticationPassword: {(HttpBasicAuthenticationPassword.Length > 0 ? "(set)" : "(none)")}",
            $"HttpTimeoutInSeconds: {Text(HttpTimeoutInSeconds)}",
            $"SecondsToWaitUntilRetryPopup: {Text(SecondsToWaitUntilRetryPopup)}",
            $"MaxStompConnectionRetryAttempts: {Text(MaxStompConnectionRetryAttempts)}",
            $"StompConnectionRetryIntervalInMs: {Text(StompConnectionRetryIntervalInMs)}",
            $"StompConnectionTimeoutInMs: {Text(StompConnectionTimeoutInMs)}",
            $"StompSendTimeoutInSeconds: {Text(StompSendTimeoutInSeconds)}"
        );

    private static string Text(IFormattable value) =>
        value.ToString(null, CultureInfo.InvariantCulture);
}
