using Brindor.Options;

namespace Brindor.Tests.Options;

/// <summary>The address given with --server is held to the rule every game server address is held to.</summary>
public sealed class ServerAddressTests
{
    private const string DefaultFolder = "/home/player/.local/share/Brindor";

    [Theory]
    [InlineData("http://127.8.0.1:47810/")]
    [InlineData("http://[::1]:47810/")]
    [InlineData("http://localhost:47810/")]
    [InlineData("https://play.example.org/")]
    public void This_machine_over_http_or_any_host_over_https_is_played_against(string server)
    {
        var play = Assert.IsType<LaunchRequest.Play>(Parse(server));

        Assert.Equal(new Uri(server), play.Options.Server);
    }

    [Theory]
    [InlineData("http://loopback:1/", "in the clear")]
    [InlineData("http://127.0.0.1.example.org/", "in the clear")]
    [InlineData("https://player:secret@play.example.org/", "no user or password")]
    [InlineData("http://player:secret@127.0.0.1:47810/", "no user or password")]
    public void Another_host_in_the_clear_or_an_address_with_a_password_is_refused_without_repeating_it(
        string server,
        string why
    )
    {
        var message = Assert.IsType<LaunchRequest.Refused>(Parse(server)).Message;

        Assert.Contains("--server must", message, StringComparison.Ordinal);
        Assert.Contains(why, message, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", message, StringComparison.Ordinal);
    }

    private static LaunchRequest Parse(string server) =>
        LaunchCommand.Parse(["--server", server], DefaultFolder, TextWriter.Null);
}
