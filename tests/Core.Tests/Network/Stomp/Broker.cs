/*
 * Makes a RabbitMQ broker ready for the tests and gives them its address and login. The first
 * Require runs Prepare, which starts the node or enables its plug-in where needed, waits for the
 * listener and sets up the user; the result is kept for later calls. Commands go through Run,
 * which reports failure as InvalidOperationException. NodeRunning and Start use that exception to
 * choose the next step, and Prepare turns it into the reason a test is skipped or failed.
 */
using System.Diagnostics;
using System.Net.Sockets;

namespace Brindor.Core.Tests.Network.Stomp;

/// <summary>
/// The machine's message broker with its WebSocket listener, started when it is installed but not running, with
/// a user of the tests' own. Where it cannot run the tests are skipped, except in CI, where they fail.
/// </summary>
internal static class Broker
{
    public const string Login = "stomp-tests";
    public const string Passcode = "stomp-tests-passcode";
    public const string VirtualHost = "/";
    /// <summary>
    /// The plug-in's default port; nothing here configures another, so the value has to match that
    /// default.
    /// </summary>
    public const int Port = 15674;
    public const string Host = "127.0.0.1";

    private const string WebPlugin = "rabbitmq_web_stomp";

    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(90);
    /// <summary>
    /// Null means ready, a text says what is wrong. Lazy runs Prepare once per process, so a broker
    /// that stops later is not prepared again.
    /// </summary>
    private static readonly Lazy<string?> Problem = new(Prepare);

    public static Uri Url => new($"ws://{Host}:{Port}/ws");

    /// <summary>Skips or fails the calling test when the broker is not there.</summary>
    public static void Require()
    {
        if (Problem.Value is not { } problem)
            return;
        if (Environment.GetEnvironmentVariable("CI") == "true")
            Assert.Fail($"The message broker is needed in CI: {problem}");
        // Needs a SkippableFact on the calling test; under a plain Fact this exception counts as a
        // failure.
        throw new SkipException($"No message broker: {problem}");
    }

    /// <summary>Runs a broker command; its output when it succeeded.</summary>
    public static string Control(params string[] arguments) => Run("rabbitmqctl", arguments);

    private static string? Prepare()
    {
        if (!Installed("rabbitmqctl"))
            return "rabbitmq-server is not installed (.ci/run installs it)";
        try
        {
            // A listener that already answers skips the starting steps, but the user below is
            // still set up.
            if (!Listening())
            {
                if (!NodeRunning())
                {
                    // Offline mode records the plug-in without contacting a node, so it has to
                    // come before Start for the node to load it.
                    Run("rabbitmq-plugins", "enable", "--offline", WebPlugin);
                    Start();
                }
                // A node that runs without the listener gets it at once.
                else
                {
                    Run("rabbitmq-plugins", "enable", WebPlugin);
                }
            }
            // A start command can return before the port is open, hence the polling.
            if (!WaitForListener())
                return $"its WebSocket listener on port {Port} did not come up";
            // The user may be there from an earlier run; its passcode and rights are set anew each time.
            if (!Control("list_users", "--quiet").Contains(Login, StringComparison.Ordinal))
                Control("add_user", Login, Passcode);
            else
                Control("change_password", Login, Passcode);
            // The three patterns grant configure, write and read rights, here on every resource of
            // the virtual host.
            Control("set_permissions", "-p", VirtualHost, Login, ".*", ".*", ".*");
            return null;
        }
        catch (InvalidOperationException exception)
        {
            return exception.Message;
        }
    }

    /// <summary>
    /// The status command exits with an error when it reaches no node, which Run turns into the
    /// exception caught here.
    /// </summary>
    private static bool NodeRunning()
    {
        try
        {
            Control("status", "--quiet");
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void Start()
    {
        try
        {
            Run("service", "rabbitmq-server", "start");
        }
        catch (InvalidOperationException)
        {
            // For machines where the service command is missing or fails. A failure of this second
            // way goes on to Prepare and becomes the reason text.
            Run("rabbitmq-server", "-detached");
        }
    }

    private static bool WaitForListener()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StartPatience)
        {
            // Checked before the first sleep, so a listener that is already up costs no wait.
            if (Listening())
                return true;
            Thread.Sleep(TimeSpan.FromMilliseconds(500));
        }
        return false;
    }

    private static bool Listening()
    {
        try
        {
            using var client = new TcpClient();
            client.Connect(Host, Port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>
    /// The sbin folders are added because an ordinary user's PATH may lack them.
    /// </summary>
    private static bool Installed(string command) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Concat(["/usr/sbin", "/sbin"])
            .Any(folder => File.Exists(Path.Combine(folder, command)));

    private static string Run(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        Process? started;
        try
        {
            started = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            // Translated so that callers handle one exception type, whether the command is missing
            // or exits with an error.
            throw new InvalidOperationException(
                $"{command} could not be started: {exception.Message}"
            );
        }
        using var process =
            started ?? throw new InvalidOperationException($"{command} could not be started");
        // Both pipes have to be drained at the same time: if output were left unread until the
        // errors ended, a full pipe could block the process and this method with it.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException(
                $"{command} {string.Join(' ', arguments)} failed: {error.Trim()}"
            );
        return output.Result;
    }
}
