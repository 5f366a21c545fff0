namespace Brindor.Core.Network.Stomp;

/// <summary>One frame of the messaging protocol.</summary>
public interface IStompMessage
{
    string? Command { get; }

    string? Body { get; }

    bool HasHeader(string headerName);

    /// <summary>Replaces a value already there.</summary>
    void SetHeader(string key, string value);

    bool TryGetHeader(string key, out string? value);

    /// <summary>None when absent.</summary>
    string? this[string key] { get; }

    /// <summary>The wire form.</summary>
    string ToString();
}
