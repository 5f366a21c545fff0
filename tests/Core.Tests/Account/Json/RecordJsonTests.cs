/*
 * Pins the text form of account records and how forgiving reading is: unknown members are passed
 * over, while text that does not fit the record makes TryFromJson return false instead of
 * throwing.
 */
using Brindor.Core.Account.Json;
using Brindor.Core.Account.Portal.Payloads;

namespace Brindor.Core.Tests.Account.Json;

public sealed class RecordJsonTests
{
    [Fact]
    public void Records_are_written_compact_in_declaration_order_with_missing_texts_empty()
    {
        var body = new PortalSocialDisconnectPayload { network = "MASTER_TOKEN" };

        Assert.Equal(
            """{"authToken":"","network":"MASTER_TOKEN","networkToRemove":""}""",
            body.ToJson()
        );
    }

    [Fact]
    public void Reading_ignores_unknown_members_and_keeps_defaults_for_absent_ones()
    {
        // "Name" differs from "name" only in case and counts as unknown, so "ada" stays. The
        // absent worldId keeps 0 and socialLogins keeps null.
        var read = PortalPlayResponsePayload.FromJson(
            """{"name":"ada","extra":{"deep":[1,2]},"Name":"other","guest":true}"""
        )!;

        Assert.Equal(
            ("ada", true, 0, null),
            (read.name, read.guest, read.worldId, read.socialLogins)
        );
    }

    /// <summary>
    /// Besides missing text and broken JSON, this covers valid JSON of the wrong shape: a number
    /// where error is a text, and an array as the root.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"error\":")]
    [InlineData("{\"error\":5}")]
    [InlineData("[1]")]
    [InlineData("<html></html>")]
    public void Text_that_is_no_record_is_not_read(string? text) =>
        Assert.False(RecordJson.TryFromJson<PortalErrorResponsePayload>(text, out _));
}
