/*
 * Checks how a server address leads to a known environment, a current selection and a key prefix
 * for stored credentials. The definitions are fixed data, so their order, texts and uniqueness are
 * compared directly. NetworkModel builds a SelectedServer from an address, and the last test
 * creates one itself to look at the prefix alone.
 */
using Brindor.Game.Account.Servers;
using static Brindor.Game.Account.Servers.ServerDefinitions;

namespace Brindor.Game.Tests.Account.Servers;

public sealed class ServerSelectionTests
{
    /// <summary>
    /// The comparison is exact: a trailing slash or capital letters make the address invalid. Empty
    /// text is a valid entry meaning offline, while null finds nothing.
    /// </summary>
    [Theory]
    [InlineData("", ServerId.Offline)]
    [InlineData(ServerAddresses.Localhost, ServerId.Localhost)]
    [InlineData(ServerAddresses.Un, ServerId.Un)]
    [InlineData(ServerAddresses.Localhost + "/", ServerId.Invalid)]
    [InlineData("HTTPS://PLAY.BRINDOR.EXAMPLE", ServerId.Invalid)]
    [InlineData(null, ServerId.Invalid)]
    public void An_address_finds_only_its_exact_environment(string? url, ServerId id) =>
        Assert.Equal(id, FindByUrl(url));

    [Fact]
    public void Environments_are_listed_in_the_screens_order_with_one_offline_entry()
    {
        Assert.Equal(14, ServerDefinitions.Servers.Count);
        // The order is part of the contract, so inserting or moving an environment means changing
        // this list and the count above.
        Assert.Equal(
            [
                ServerId.Offline,
                ServerId.Localhost,
                ServerId.Xa,
                ServerId.Ya,
                ServerId.Yb,
                ServerId.Yc,
                ServerId.Yd,
                ServerId.Ye,
                ServerId.Xc,
                ServerId.Yf,
                ServerId.Xb,
                ServerId.Xx,
                ServerId.Zz,
                ServerId.Un,
            ],
            ServerDefinitions.Servers.Keys
        );
        // The leading space belongs to the expected text, so trimming it would fail the test.
        Assert.Equal(
            " Office Alpha + Early Retention Test (zz)",
            ServerDefinitions.Servers[ServerId.Zz].displayText
        );
        // An empty address marks the offline entry. The check below requires distinct addresses,
        // since two environments sharing one could not be told apart in a lookup by address.
        Assert.Single(ServerDefinitions.Servers.Values, server => server.url.Length == 0);
        Assert.Equal(
            ServerDefinitions.Servers.Count,
            ServerDefinitions.Servers.Values.Select(server => server.url).Distinct().Count()
        );
    }

    [Fact]
    public void Each_selection_is_new_and_starts_without_socket_credentials()
    {
        var model = new NetworkModel();
        Assert.Null(model.SelectedServer);

        model.SelectServer(ServerAddresses.Localhost);
        var first = model.SelectedServer!;
        // Puts credentials on the first selection, so that reusing the object for the same address
        // would show up as a leftover token below.
        first.SetSocketCredentials("token", "ws://127.0.0.1:1");
        model.SelectServer(ServerAddresses.Localhost);

        Assert.NotSame(first, model.SelectedServer);
        Assert.Null(model.SelectedServer!.SocketToken);
        Assert.Null(model.SelectedServer.SocketUrl);
        Assert.False(model.SelectedServer.IsOffline);
        // Selecting with empty text still creates a selection, one that reports itself as offline;
        // only a model that never selected has null.
        model.SelectServer("");
        Assert.True(model.SelectedServer.IsOffline);
    }

    /// <summary>
    /// For a loopback host the port is dropped, so two local runs on ports 47810 and 50123 share
    /// one prefix and find the same credentials. Other hosts keep their port, even on a private
    /// network, and empty text stays empty.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:47810", "http://127.0.0.1")]
    [InlineData("http://127.0.0.1:50123", "http://127.0.0.1")]
    [InlineData("http://localhost:8080", "http://localhost")]
    [InlineData("https://play.brindor.example", "https://play.brindor.example")]
    [InlineData("http://192.168.1.20:47810", "http://192.168.1.20:47810")]
    [InlineData("", "")]
    public void A_backend_on_this_machine_keeps_its_credentials_whatever_its_port(
        string masterUrl,
        string prefix
    ) => Assert.Equal(prefix, new SelectedServer(masterUrl).SecureKeyPrefix);
}
