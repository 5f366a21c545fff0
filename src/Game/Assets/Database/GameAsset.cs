using Brindor.Core.Assets.References;

namespace Brindor.Game.Assets.Database;

/// <summary>One database entry: its keys in any order, the asset, and the kind of asset.</summary>
[Serializable]
public sealed class GameAsset
{
    public int[] Filters { get; set; } = [];

    /// <summary>Stored plain; replaced by a reference of the class <see cref="AssetType"/> chooses when the lookup is built.</summary>
    public AssetReference AssetReference { get; set; } = AssetReference.Empty;

    public AssetType AssetType { get; set; }

    public override string ToString() =>
        $"[{string.Join(", ", Filters)}] {AssetType} {AssetReference}";
}
