namespace Brindor.Engine.Assets.Catalogue;

/// <summary>No content is registered under the key that was asked for.</summary>
public sealed class ContentNotFoundException(string key)
    : KeyNotFoundException($"No content is registered under the key \"{key}\".")
{
    public string Key { get; } = key;
}
