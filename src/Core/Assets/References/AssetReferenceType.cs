namespace Brindor.Core.Assets.References;

/// <summary>What the text of an asset reference means.</summary>
public enum AssetReferenceType
{
    /// <summary>The text is an asset path.</summary>
    Str = 0,

    /// <summary>The text is the asset's GUID.</summary>
    Guid = 1,
}
