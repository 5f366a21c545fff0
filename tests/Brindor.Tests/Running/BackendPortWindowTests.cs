using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Brindor.Backend.Storage;
using Brindor.Game.Account.Servers;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Game.Performance;
using Brindor.Hosting;
using Brindor.Options;
using Brindor.Tests.Support;
using Brindor.WindowTesting;
using Microsoft.Data.Sqlite;

namespace Brindor.Tests.Running;

/// <summary>
/// The built game started while another program holds its default port: by a listening socket, and by a
/// connection in TIME-WAIT. It plays either way, and keeps the player's sign-in and preferences whatever port
/// its backend took.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class BackendPortWindowTests
{
    // Only guards against a hang: a busy machine may take long to start, log in and draw.
    private static readonly TimeSpan PlayWait = TimeSpan.FromSeconds(120);

    // Other games of the test run take the default port while they play: it is waited for until it is free.
    private static readonly TimeSpan PortWait = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan PortPause = TimeSpan.FromMilliseconds(200);

    // A level that differs from the one a new player starts at.
    private const int KeptLevel = 0;

    [SkippableFact]
    public void The_game_plays_with_its_default_port_held_and_keeps_the_sign_in_and_preferences_on_another_port()
    {
        using var screen = VirtualScreen.Start();
        using var data = new TempFolder();
        // What an earlier build kept under the backend's address on the former default port.
        File.WriteAllText(
            Path.Combine(data.Path, GameSession.PreferencesFileName),
            new JsonObject
            {
                ["ints"] = new JsonObject
                {
                    [
                        ServerAddresses.FormerLocalhost
                            + PerformanceTuningService.PerformanceLevelKey
                    ] = KeptLevel,
                    [
                        ServerAddresses.FormerLocalhost
                            + PerformanceTuningService.AutomaticPerformanceTuningEnabledKey
                    ] = 0,
                },
            }.ToJsonString()
        );

        using (var listener = HoldDefaultPort())
        {
            Assert.NotEqual(LaunchOptions.DefaultPort, PlayOnce(screen, data.Path).Port);
        }

        // A connection's side that closes first holds the port in TIME-WAIT: here, the listener's side.
        using (var listener = HoldDefaultPort())
        {
            using var client = new TcpClient();
            client.Connect(IPAddress.Loopback, LaunchOptions.DefaultPort);
            listener.AcceptSocket().Close();
            listener.Stop();
            client.GetStream().ReadByte();
        }
        var (timeWaitPort, defaultHeld) = PlayOnce(screen, data.Path);

        // Another game of the test run may take the free port first; the game then rightly takes another.
        Assert.True(
            timeWaitPort == LaunchOptions.DefaultPort || defaultHeld,
            $"The game took port {timeWaitPort} while nothing listened on {LaunchOptions.DefaultPort}"
        );
        // The second start signed in with what the first kept: a new sign-in would have made a second account.
        Assert.Equal(1L, Accounts(data.Path));
        var kept = Ints(data.Path);
        var ownBackend = new SelectedServer(ServerAddresses.Localhost).SecureKeyPrefix;
        Assert.Equal(KeptLevel, kept[ownBackend + PerformanceTuningService.PerformanceLevelKey]);
        Assert.DoesNotContain(
            kept.Keys,
            key => key.StartsWith(ownBackend + ":", StringComparison.Ordinal)
        );
    }

    // Starts the game without a port, waits until it is playable and closes it; returns the port its backend took
    // and whether anything listened on the default port while it played.
    private static (int Port, bool DefaultHeld) PlayOnce(VirtualScreen screen, string folder)
    {
        using var game = GameProcess.StartOn(screen, folder);
        var window = screen.WaitForWindow("Brindor");
        game.WaitForOutput(PlayableWatch.Line, PlayWait);
        var port = ListeningPorts(game.Id).Single();
        var defaultHeld = ListeningPorts(socket => true).Contains(LaunchOptions.DefaultPort);
        WindowCloser.RequestClose(screen.Display, window);
        var result = game.WaitForExit(PlayWait);
        Assert.Equal(0, result.ExitCode);
        Assert.Empty(result.Error);
        return (port, defaultHeld);
    }

    private static TcpListener HoldDefaultPort()
    {
        var deadline = DateTime.UtcNow + PortWait;
        while (true)
        {
            var listener = new TcpListener(IPAddress.Loopback, LaunchOptions.DefaultPort);
            try
            {
                listener.Start();
                return listener;
            }
            catch (SocketException e)
                when (e.SocketErrorCode == SocketError.AddressAlreadyInUse
                    && DateTime.UtcNow < deadline
                )
            {
                listener.Dispose();
                Thread.Sleep(PortPause);
            }
        }
    }

    // The loopback ports the process listens on: its sockets' entries in the system's table of TCP sockets.
    private static List<int> ListeningPorts(int processId)
    {
        var sockets = Directory
            .GetFiles($"/proc/{processId}/fd")
            .Select(fd => new FileInfo(fd).LinkTarget)
            .Where(target => target?.StartsWith("socket:[", StringComparison.Ordinal) == true)
            .Select(target => target!["socket:[".Length..^1])
            .ToHashSet(StringComparer.Ordinal);
        return ListeningPorts(sockets.Contains);
    }

    // The ports listened on by the sockets the filter takes, by their inode.
    private static List<int> ListeningPorts(Func<string, bool> socket)
    {
        const string listening = "0A";
        return File.ReadLines("/proc/net/tcp")
            .Skip(1)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields[3] == listening && socket(fields[9]))
            .Select(fields =>
                int.Parse(
                    fields[1].Split(':')[1],
                    NumberStyles.HexNumber,
                    CultureInfo.InvariantCulture
                )
            )
            .ToList();
    }

    private static long Accounts(string folder)
    {
        using var read = new SqliteConnection(
            $"Data Source={Path.Combine(folder, BackendStore.FileName)};Mode=ReadOnly;Pooling=False"
        );
        read.Open();
        using var count = read.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM accounts";
        return (long)count.ExecuteScalar()!;
    }

    private static Dictionary<string, int> Ints(string folder) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(folder, GameSession.PreferencesFileName)))![
            "ints"
        ]!
            .AsObject()
            .ToDictionary(entry => entry.Key, entry => entry.Value!.GetValue<int>());
}
