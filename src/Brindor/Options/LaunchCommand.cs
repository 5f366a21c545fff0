/*
 * Reads the command line into a LaunchRequest, so that the caller decides what to do and nothing
 * here exits the process. Parse declares the options, lets System.CommandLine run the custom
 * parsers and the validator, then answers in a fixed order: help or version shown, refused with
 * the first error, refused for want of a data folder, or play. The parsers and the validator
 * report through AddError instead of throwing, and Parse turns those errors into Refused.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Brindor.Core.Network;
using Brindor.Foundation.Build;

namespace Brindor.Options;

/// <summary>The game's command line: <c>--data DIR</c>, <c>--port N</c>, <c>--server URL</c> and <c>--help</c>.</summary>
public static class LaunchCommand
{
    /// <summary>The user's own data folder for the game; empty where the system names none.</summary>
    public static string DefaultDataFolder
    {
        get
        {
            // DoNotVerify gives the path even when the folder does not exist yet; without it, a
            // missing folder would come back as an empty string.
            var root = Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            );
            // Empty stays empty: combined with "Brindor" it would become a relative path, and the
            // save would land in whatever folder the game was started from.
            return root.Length == 0 ? "" : Path.Combine(root, "Brindor");
        }
    }

    /// <summary>Reads the command line; writes the help or version text to <paramref name="output"/> when asked.</summary>
    public static LaunchRequest Parse(
        IReadOnlyList<string> args,
        string defaultDataFolder,
        TextWriter output
    )
    {
        var data = new Option<string>("--data")
        {
            Description = "Folder for preferences and the local save; created if missing.",
            HelpName = "DIR",
            DefaultValueFactory = _ => defaultDataFolder,
        };
        // The default comes from a factory, which leaves the option's result marked Implicit; that
        // mark later tells a port the player typed from one filled in.
        var port = new Option<int>("--port")
        {
            Description =
                "Loopback port of the embedded backend; without it, a free one is taken when the default is taken.",
            HelpName = "N",
            DefaultValueFactory = _ => LaunchOptions.DefaultPort,
            CustomParser = ParsePort,
        };
        // Has no default, so leaving it out yields null, which LaunchOptions takes as playing on
        // the embedded backend.
        var server = new Option<Uri?>("--server")
        {
            Description =
                "Play against this backend instead of the embedded one: an https address, or http on this machine.",
            HelpName = "URL",
            CustomParser = ParseServer,
        };
        var command = new RootCommand("Brindor, a cosy farming, building and exploration game.")
        {
            data,
            port,
            server,
        };
        // Runs as part of command.Parse, so its error is among parsed.Errors before they are
        // counted.
        command.Validators.Add(result => RefuseBothBackends(result, port, server));

        var parsed = command.Parse(args);
        // Only --help and --version carry an action of their own.
        if (parsed.Errors.Count == 0 && parsed.Action is not null)
        {
            // The library's own action writes the text, to the given writer instead of the
            // console.
            parsed.Invoke(new InvocationConfiguration { Output = output });
            return new LaunchRequest.InfoShown();
        }
        // A refusal is one line, so the first error alone is told even when there are several.
        if (parsed.Errors.Count > 0)
        {
            return new LaunchRequest.Refused(
                $"Brindor: {parsed.Errors[0].Message} See --help for the options."
            );
        }
        // Empty when the system names no folder and --data is absent, or when --data is given an
        // empty value; GetFullPath below would throw on it.
        var folder = parsed.GetValue(data) ?? "";
        if (folder.Length == 0)
        {
            return new LaunchRequest.Refused(
                "Brindor cannot find the user's data folder; choose one with --data DIR."
            );
        }
        // The path is made full against the current folder. PortChosen is true whenever --port was
        // typed, even with the default number, and then a taken port is an error.
        return new LaunchRequest.Play(
            new LaunchOptions(
                Path.GetFullPath(folder),
                parsed.GetValue(port),
                parsed.GetValue(server),
                parsed.GetResult(port) is { Implicit: false }
            )
        );
    }

    /// <summary>
    /// Takes bare digits only: NumberStyles.None turns down signs, spaces and separators, so "+80"
    /// fails. "65536" parses but is out of range, and a number too large for an int fails in
    /// TryParse.
    /// </summary>
    private static int ParsePort(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            && value is >= LaunchOptions.LowestPort and <= LaunchOptions.HighestPort
        )
        {
            return value;
        }
        result.AddError(
            $"--port must be a whole number from {LaunchOptions.LowestPort} to {LaunchOptions.HighestPort}, not '{text}'."
        );
        // Just fills the return value: the error added above makes Parse refuse the request.
        return LaunchOptions.DefaultPort;
    }

    /// <summary>
    /// The scheme is checked as well as the form, because "localhost:5000" counts as an absolute
    /// address whose scheme is "localhost".
    /// </summary>
    private static Uri? ParseServer(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (
            Uri.TryCreate(text, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0
        )
        {
            // The sign-in and its session go with every call: in the clear only within this machine.
            if (BackendAddress.Refusal(text, "--server") is { } refusal)
            {
                result.AddError(refusal);
                return null;
            }
            return uri;
        }
        result.AddError(
            $"--server must be an absolute http or https address such as http://127.0.0.1:{LaunchOptions.DefaultPort}/, not '{text}'."
        );
        return null;
    }

    private static void RefuseBothBackends(
        CommandResult result,
        Option<int> port,
        Option<Uri?> server
    )
    {
        // A result exists for the port even when it was not typed, because of its default, so
        // Implicit has to be asked; the server has no default, and a null check is enough.
        var portGiven = result.GetResult(port) is { Implicit: false };
        // The developer tools' build runs its own backend beside the server, on that port.
        if (portGiven && result.GetResult(server) is not null && !BuildDefines.AreDebugToolsEnabled)
        {
            result.AddError(
                "--port sets the embedded backend's port and cannot be combined with --server."
            );
        }
    }
}
