namespace Brindor.Core.Account.SingleSignOn;

/// <summary>A failure as the plugin reports it; absent fields keep these defaults.</summary>
public sealed class SingleSignOnError
{
    public SingleSignOnErrorCode ErrorCode { get; set; } = SingleSignOnErrorCode.None;
    public int NativeErrorCode { get; set; } = -1;
    public string Message { get; set; } = "Undefined";
}

/// <summary>The plugin's failure message: the provider and its error.</summary>
public sealed class SingleSignOnErrorNative
{
    public SingleSignOnProvider Provider { get; set; }
    public SingleSignOnError Error { get; set; } = new();
}
