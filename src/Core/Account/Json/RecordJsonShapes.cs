using System.Text.Json.Serialization;
using Brindor.Core.Account.Portal.Payloads;
using Brindor.Core.Account.SingleSignOn;

namespace Brindor.Core.Account.Json;

/// <summary>
/// The records every start writes and reads, described at build time: reading their shapes by reflection emitted
/// and compiled accessors on the main thread while the player signed in. Other records are still read by reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SingleSignOnErrorNative))]
[JsonSerializable(typeof(PortalDirectPlayPayload))]
[JsonSerializable(typeof(PortalPlayPayload))]
[JsonSerializable(typeof(PortalPlayResponsePayload))]
[JsonSerializable(typeof(PortalErrorResponsePayload))]
internal sealed partial class RecordJsonShapes : JsonSerializerContext;
