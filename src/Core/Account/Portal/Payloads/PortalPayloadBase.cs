using Brindor.Core.Account.Json;

namespace Brindor.Core.Account.Portal.Payloads;

/// <summary>An account server body, written and read as compact record JSON.</summary>
public abstract class PortalPayloadBase<T>
    where T : PortalPayloadBase<T>
{
    public string ToJson() => RecordJson.ToJson((T)this);

    /// <summary>A new record read from <paramref name="json"/>; malformed text is an error.</summary>
    public static T? FromJson(string json) => RecordJson.FromJson<T>(json);
}
