namespace Brindor.Core.Assets.Bundles.Manifests;

/// <summary>One asset of the name map: its path, its GUID (its name inside its bundle) and its file.</summary>
public sealed class AssetItem
{
    public string? Path { get; set; }

    public string? GUID { get; set; }

    public int FileLookupId { get; set; }
}
