namespace Brindor.Core.Assets.References;

/// <summary>The base of asset references; a plain string converts into a path reference.</summary>
public abstract class AssetReferenceBase : IAssetReference
{
    public virtual bool IsNone() => string.IsNullOrEmpty(GetData());

    public abstract string? GetData();

    public abstract AssetReferenceType GetReferenceType();

    public static implicit operator AssetReferenceBase(string path) =>
        new StringAssetReference(path);
}
