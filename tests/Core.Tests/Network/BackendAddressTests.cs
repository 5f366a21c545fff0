/*
 * Pins which backend addresses may be used: BackendAddress.Refusal returns null for an accepted
 * address and otherwise a sentence saying what is wrong. The rows accept https, and plain http
 * only for loopback hosts, while a user name in the address or another scheme is refused. Each row
 * pairs an address with a fragment of the expected refusal, or with null.
 */
using Brindor.Core.Network;

namespace Brindor.Core.Tests.Network;

public sealed class BackendAddressTests
{
    [Theory]
    [InlineData("https://play.example.org/", null)]
    [InlineData("https://play.example.org:8443/game", null)]
    [InlineData("http://127.0.0.1:47810", null)]
    [InlineData("http://127.8.9.10:1/", null)]
    [InlineData("http://[::1]:47810/", null)]
    [InlineData("http://localhost:47810/", null)]
    [InlineData("http://LOCALHOST/", null)]
    [InlineData("http://loopback:1/", "in the clear")]
    [InlineData("http://localhost.example.org/", "in the clear")]
    [InlineData("http://127.0.0.1.example.org/", "in the clear")]
    [InlineData("http://128.0.0.1/", "in the clear")]
    [InlineData("http://192.168.1.20:47810/", "in the clear")]
    [InlineData("http://[::ffff:127.0.0.1]/", "in the clear")]
    [InlineData("http://[::2]/", "in the clear")]
    [InlineData("http://play.example.org/", "in the clear")]
    [InlineData("https://user:pw@play.example.org/", "no user or password")]
    [InlineData("http://user:pw@127.0.0.1:47810/", "no user or password")]
    [InlineData("https://user@play.example.org/", "no user or password")]
    [InlineData("ftp://play.example.org/", "absolute http or https")]
    [InlineData("file:///etc/passwd", "absolute http or https")]
    [InlineData("/game", "absolute http or https")]
    [InlineData("", "absolute http or https")]
    [InlineData(null, "absolute http or https")]
    public void Only_https_or_http_on_this_machine_without_a_user_may_carry_the_sign_in(
        string? address,
        string? why
    )
    {
        var refusal = BackendAddress.Refusal(address, "The address");

        if (why is null)
        {
            Assert.Null(refusal);
            return;
        }
        Assert.NotNull(refusal);
        Assert.StartsWith("The address must", refusal, StringComparison.Ordinal);
        Assert.Contains(why, refusal, StringComparison.Ordinal);
        // The message must not repeat the password from the address.
        Assert.DoesNotContain("pw", refusal, StringComparison.Ordinal);
    }
}
