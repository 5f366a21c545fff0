using Brindor.Core.Assets.Bundles.Manifests;

namespace Brindor.Core.Assets.Bundles.Downloads;

/// <summary>A named package of files, as the content build describes it.</summary>
public interface IFileDownloadPackageDefinition
{
    string GetName();

    ISet<string> GetFiles();

    bool GetIsEmbedded();
}

/// <summary>Gives the content build the packages it writes into the name map.</summary>
public interface IFileDownloadPackageDefinitionProvider
{
    List<IFileDownloadPackageDefinition> GetDefinitions(
        IEnumerable<AssetItem> assets,
        IEnumerable<FileItem> files
    );
}

public sealed class FileDownloadPackageDefinition : IFileDownloadPackageDefinition
{
    public string Name { get; set; } = "";

    public HashSet<string> Files { get; } = new(StringComparer.Ordinal);

    public bool IsEmbedded { get; set; }

    public string GetName() => Name;

    public ISet<string> GetFiles() => Files;

    public bool GetIsEmbedded() => IsEmbedded;
}
