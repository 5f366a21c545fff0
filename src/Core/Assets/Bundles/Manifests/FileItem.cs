namespace Brindor.Core.Assets.Bundles.Manifests;

/// <summary>
/// One bundle or raw file of the name map. Lookups key it by identity, so every part of the library passes the
/// one object that the name map holds.
/// </summary>
public sealed class FileItem
{
    public int LookupId { get; set; }

    /// <summary>Carried from the build; only download packages read it.</summary>
    public long ByteSize { get; set; }

    /// <summary>Positions in the name map's files of every file this one needs.</summary>
    public int[]? DependencyLookupIds { get; set; }

    public string? Name { get; set; }

    public FileType Type { get; set; }

    public override string ToString() => Name ?? "";
}
