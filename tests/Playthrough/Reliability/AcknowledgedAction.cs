namespace Brindor.Playthrough.Reliability;

/// <summary>One action the backend took: the key every attempt to send it carried, and its JSON as uploaded.</summary>
public sealed record AcknowledgedAction(string Key, string Json);
