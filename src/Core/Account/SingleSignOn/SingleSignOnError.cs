namespace Brindor.Core.Account.SingleSignOn;

/// <summary>A failure as the plugin reports it; absent fields keep these defaults.</summary>
public sealed class SingleSignOnError
{
    public SingleSignOnErrorCode ErrorCode = SingleSignOnErrorCode.None;
    public int NativeErrorCode = -1;
    public string Message = "Undefined";
}

/// <summary>The plugin's failure message: the provider and its error.</summary>
public sealed class SingleSignOnErrorNative
{
    public SingleSignOnProvider Provider;
    public SingleSignOnError Error = new();
}
