/*
 * Checks that RecordJson writes and reads account records as reflection-based System.Text.Json
 * does, null texts aside. Records supplies filled payloads, and the theory serialises each one
 * both ways, compares the texts, then reads the text back and writes it again. The type of a
 * record is known only at run time, so Write and Read close RecordJson's generic methods over it
 * by reflection.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Brindor.Core.Account.Json;
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.Portal.Payloads;
using Brindor.Core.Account.SingleSignOn;

namespace Brindor.Core.Tests.Account.Json;

public sealed class RecordJsonShapesTests
{
    /// <summary>
    /// System.Text.Json skips public fields by default; IncludeFields brings them into the
    /// comparison.
    /// </summary>
    private static readonly JsonSerializerOptions ByReflection = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    // The shapes described at build time must write what reflection writes, a missing text aside, which records
    // write as "": the peers read these bytes. Every member that is left null here is a text.
    public static TheoryData<object> Records() =>
        new()
        {
            new SingleSignOnErrorNative
            {
                Provider = SingleSignOnProvider.Apple,
                Error = new SingleSignOnError
                {
                    ErrorCode = SingleSignOnErrorCode.Cancelled,
                    NativeErrorCode = 7,
                    Message = "gone",
                },
            },
            new PortalDirectPlayPayload
            {
                worldId = "1",
                meta = new PortalMetaPayload { clientVersion = "0.1", locale = "en_US" },
            },
            new PortalPlayPayload { network = "MASTER_TOKEN", token = "a:b" },
            new PortalPlayResponsePayload
            {
                gameId = "g",
                worldId = 3,
                accountId = 9,
                guest = true,
                privacySettings = new PortalPrivacySettings { acceptedEmailsOption = true },
                socialLogins = ["x", null!],
            },
            new PortalErrorResponsePayload
            {
                errorCode = PortalErrorCode.ACCOUNT_CONFLICT,
                error = "E",
                additionalData = JsonDocument.Parse("""{"a":[1,"b"]}""").RootElement,
                existingAccountWorldDetails = [new AccountDetails { worldId = 2, text = "t" }],
                newAccountWorldDetails = [],
            },
        };

    [Theory]
    [MemberData(nameof(Records))]
    public void Records_a_start_reads_are_written_and_read_as_reflection_does(object record)
    {
        var written = Write(record);

        // The replacement runs over the whole text, so the null inside socialLogins changes as
        // well: ["x",null] becomes ["x",""]. A sample text that held the letters null would be
        // altered too and spoil the expected side.
        Assert.Equal(
            JsonSerializer
                .Serialize(record, record.GetType(), ByReflection)
                .Replace("null", "\"\"", StringComparison.Ordinal),
            written
        );
        // Comparing texts needs no equality on the records: a non-default value lost in reading
        // shows up as a difference in the second text.
        Assert.Equal(written, Write(Read(written, record.GetType())));
    }

    /// <summary>
    /// An exception thrown inside ToJson arrives here wrapped in a TargetInvocationException. The
    /// lookup goes by name alone, so a second public overload would make it ambiguous.
    /// </summary>
    private static string Write(object record) =>
        (string)
            typeof(RecordJson)
                .GetMethod(nameof(RecordJson.ToJson))!
                .MakeGenericMethod(record.GetType())
                .Invoke(null, [record])!;

    private static object Read(string text, Type type) =>
        typeof(RecordJson)
            .GetMethod(nameof(RecordJson.FromJson))!
            .MakeGenericMethod(type)
            .Invoke(null, [text])!;
}
