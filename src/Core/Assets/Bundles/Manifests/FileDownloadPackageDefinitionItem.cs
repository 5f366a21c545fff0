namespace Brindor.Core.Assets.Bundles.Manifests;

/// <summary>A named group of files that can be downloaded together.</summary>
public sealed class FileDownloadPackageDefinitionItem
{
    public string? Name { get; set; }

    /// <summary>Positions in the name map's files.</summary>
    public List<int> Files { get; set; } = [];
}
