namespace Brindor.Core.Assets.References;

/// <summary>A reference to an asset by its path.</summary>
public class StringAssetReference(string path) : AssetReferenceBase
{
    private readonly string _path = path;

    public override string? GetData() => _path;

    public override AssetReferenceType GetReferenceType() => AssetReferenceType.Str;
}
