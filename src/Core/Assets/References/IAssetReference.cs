namespace Brindor.Core.Assets.References;

/// <summary>Names one asset of the game's content without holding it.</summary>
public interface IAssetReference
{
    /// <summary>The reference's text: a GUID or a path.</summary>
    string? GetData();

    AssetReferenceType GetReferenceType();

    /// <summary>True when the reference names nothing.</summary>
    bool IsNone();
}
