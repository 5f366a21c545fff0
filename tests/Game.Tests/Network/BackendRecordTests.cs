/*
 * Pins how the network records cross their borders: JSON read and written through Json.NET, text
 * forms, and conversions from other types. Each test builds its own values and compares them with
 * literals, so a renamed member or changed format fails here.
 */
using Brindor.Game.Network.BackendDataTypes;
using Brindor.Game.Network.MessageTypes;
using Brindor.Game.Network.Tracking;
using Newtonsoft.Json;
using AccountPair = Brindor.Game.Network.BackendDataTypes.Account;

namespace Brindor.Game.Tests.Network;

public sealed class BackendRecordTests
{
    [Fact]
    public void Records_read_the_backend_s_json_member_names()
    {
        // The casing is mixed on purpose of the check: outer names are capitalised, inner ones are
        // not. A state is a string that may itself hold JSON, so "{}" arrives as two characters
        // and not as an object.
        const string json =
            "{\"PlayerCharacter\":{\"id\":{\"id\":\"p1\"},\"state\":\"{}\"},"
            + "\"ConnectedPlayerCharacters\":[{\"id\":{\"id\":\"p2\"},\"state\":\"\"}],"
            + "\"Zone\":{\"owner\":{\"id\":\"p1\"},\"state\":\"z\"},\"ServerMillisecondsSinceEpoch\":42}";

        var zone = JsonConvert.DeserializeObject<RespGetZone>(json)!;

        Assert.Equal(("p1", "{}"), (zone.PlayerCharacter.id.id, zone.PlayerCharacter.state));
        Assert.Equal("p2", Assert.Single(zone.ConnectedPlayerCharacters).id.id);
        Assert.Equal(
            ("p1", "z", 42L),
            (zone.Zone.owner.id, zone.Zone.state, zone.ServerMillisecondsSinceEpoch)
        );
        // Compares the whole text, so an additional serialized member would fail it as well as a
        // renamed one.
        Assert.Equal(
            "{\"actions\":[{\"action\":\"a\"}]}",
            JsonConvert.SerializeObject(
                new ReqTutorialActions { actions = [new DataZoneAction { action = "a" }] }
            )
        );
    }

    [Fact]
    public void Text_forms_name_the_record_and_keep_json_well_formed()
    {
        Assert.Equal("DataZoneAction: {}", new DataZoneAction { action = "{}" }.ToString());
        // The quotes inside the message must come out escaped, or the result would not parse as
        // JSON.
        Assert.Equal(
            "{\"message\":\"say \\\"no\\\"\"}",
            new ReqThrowException { message = "say \"no\"" }.ToString()
        );
        Assert.Equal("Received STOMP error ERROR", new StompErrorException("ERROR").Message);
    }

    [Fact]
    public void Conversions_copy_what_they_carry()
    {
        // The assignment runs a conversion from DataAccount, and the expected pair is built from
        // name and password without the nickname.
        AccountPair account = new DataAccount
        {
            Username = "ann",
            Password = "pw",
            Nickname = "A",
        };
        var vector = DataVector3.From(new System.Numerics.Vector3(1, 2, 3));
        var table = new Dictionary<string, object?> { ["k"] = 1 };
        var tracking = DataTrackingEvent.From(new Sample("Shop-Open", table));

        Assert.Equal(new AccountPair("ann", "pw"), account);
        Assert.Equal((1f, 2f, 3f), (vector.x, vector.y, vector.z));
        // Names are lowered on the way: "Shop-Open" becomes "shop-open", and the enum values
        // Premium and User become "premium" and "user".
        Assert.Equal(
            ("shop-open", "premium", "user"),
            (tracking.EventName, tracking.EventType, tracking.EventScope)
        );
        // The tables are handed over by reference, so a later change to the dictionary shows in
        // the tracking record too.
        Assert.Same(table, tracking.Payload);
        Assert.Same(table, tracking.Context);
    }

    private sealed record Sample(string EventName, IReadOnlyDictionary<string, object?> Table)
        : ITrackingEvent
    {
        public TrackingEventType EventType => TrackingEventType.Premium;

        public TrackingEventScope EventScope => TrackingEventScope.User;

        public IReadOnlyDictionary<string, object?> Payload => Table;

        public IReadOnlyDictionary<string, object?> Context => Table;
    }
}
