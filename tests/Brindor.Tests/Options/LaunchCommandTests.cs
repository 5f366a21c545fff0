using Brindor.Options;

namespace Brindor.Tests.Options;

public class LaunchCommandTests
{
    private const string DefaultFolder = "/home/player/.local/share/Brindor";

    public static TheoryData<string[], string, int, string?> GoodLines =>
        new()
        {
            { [], DefaultFolder, LaunchOptions.DefaultPort, null },
            { ["--data", "/srv/brindor"], "/srv/brindor", LaunchOptions.DefaultPort, null },
            { ["--port", "1"], DefaultFolder, 1, null },
            { ["--port", "65535"], DefaultFolder, 65535, null },
            { ["--port=5000"], DefaultFolder, 5000, null },
            {
                ["--server", "https://play.example.org:8443/"],
                DefaultFolder,
                LaunchOptions.DefaultPort,
                "https://play.example.org:8443/"
            },
            {
                ["--server", "http://127.0.0.1:9000", "--data", "/tmp/b"],
                "/tmp/b",
                LaunchOptions.DefaultPort,
                "http://127.0.0.1:9000/"
            },
            {
                ["--server", "http://localhost:9000/"],
                DefaultFolder,
                LaunchOptions.DefaultPort,
                "http://localhost:9000/"
            },
            {
                ["--server", "http://[::1]:9000/"],
                DefaultFolder,
                LaunchOptions.DefaultPort,
                "http://[::1]:9000/"
            },
        };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_lines_give_checked_options(
        string[] args,
        string folder,
        int port,
        string? server
    )
    {
        var request = Parse(args);

        var options = Assert.IsType<LaunchRequest.Play>(request).Options;
        Assert.Equal(Path.GetFullPath(folder), options.DataFolder);
        Assert.Equal(port, options.Port);
        Assert.Equal(server, options.Server?.ToString());
        // Only a port the player named is held to; otherwise a taken default gives way to a free port.
        Assert.Equal(
            args.Any(arg => arg.StartsWith("--port", StringComparison.Ordinal)),
            options.PortChosen
        );
    }

    [Theory]
    [InlineData(new[] { "--port", "0" }, "--port must be a whole number from 1 to 65535, not '0'.")]
    [InlineData(new[] { "--port", "65536" }, "not '65536'")]
    [InlineData(new[] { "--port", "-5" }, "--port must be a whole number")]
    [InlineData(new[] { "--port", "12ab" }, "not '12ab'")]
    [InlineData(new[] { "--port", " 80" }, "--port must be a whole number")]
    [InlineData(new[] { "--port" }, "--port")]
    [InlineData(
        new[] { "--server", "ftp://example.org" },
        "--server must be an absolute http or https address"
    )]
    [InlineData(new[] { "--server", "play.example.org" }, "not 'play.example.org'")]
    [InlineData(new[] { "--server", "/game" }, "--server must be")]
    [InlineData(new[] { "--server", "file:///etc/passwd" }, "--server must be")]
    [InlineData(new[] { "--server" }, "--server")]
    [InlineData(
        new[] { "--server", "http://play.example.org/" },
        "--server must be an https address"
    )]
    [InlineData(
        new[] { "--server", "http://192.168.1.20:47810/" },
        "not 'http://192.168.1.20:47810/'"
    )]
    [InlineData(new[] { "--server", "http://127.0.0.1.example.org/" }, "in the clear")]
    [InlineData(new[] { "--data" }, "--data")]
    [InlineData(
        new[] { "--port", "5000", "--server", "https://a.example" },
        "cannot be combined with --server"
    )]
    [InlineData(new[] { "--fullscreen" }, "--fullscreen")]
    [InlineData(new[] { "island" }, "'island'")]
    public void Bad_lines_are_refused_in_one_line_that_says_why(string[] args, string why)
    {
        var request = Parse(args);

        var message = Assert.IsType<LaunchRequest.Refused>(request).Message;
        Assert.StartsWith("Brindor", message, StringComparison.Ordinal);
        Assert.Contains(why, message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void Without_a_user_data_folder_the_player_is_told_to_choose_one()
    {
        var request = LaunchCommand.Parse([], "", TextWriter.Null);

        var message = Assert.IsType<LaunchRequest.Refused>(request).Message;
        Assert.Contains("--data DIR", message, StringComparison.Ordinal);
        Assert.IsType<LaunchRequest.Play>(
            LaunchCommand.Parse(["--data", "/tmp/b"], "", TextWriter.Null)
        );
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--version")]
    public void Help_and_version_are_written_and_nothing_is_played(string flag)
    {
        using var output = new StringWriter();

        var request = LaunchCommand.Parse([flag], DefaultFolder, output);

        Assert.IsType<LaunchRequest.InfoShown>(request);
        Assert.NotEmpty(output.ToString());
    }

    [Fact]
    public void Help_names_every_option_and_the_default_port()
    {
        using var output = new StringWriter();

        LaunchCommand.Parse(["--help"], DefaultFolder, output);

        var help = output.ToString();
        foreach (
            var part in new[]
            {
                "--data <DIR>",
                "--port <N>",
                "--server <URL>",
                "27810",
                DefaultFolder,
            }
        )
        {
            Assert.Contains(part, help, StringComparison.Ordinal);
        }
    }

    private static LaunchRequest Parse(string[] args) =>
        LaunchCommand.Parse(args, DefaultFolder, TextWriter.Null);
}
