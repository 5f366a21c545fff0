namespace Brindor.Core.Assets.References;

/// <summary>
/// A reference to a data asset made in code, which holds the asset itself: no catalogue key names it, and a provider
/// answers that very object, with nothing to load.
/// </summary>
public sealed class HeldDataAssetReference : DataAssetReference
{
    public HeldDataAssetReference(object asset)
        : base(false) => Asset = asset ?? throw new ArgumentNullException(nameof(asset));

    public object Asset { get; }

    public override bool IsNone() => false;

    public override string? GetData() => null;

    public override string ToString() => $"held {Asset.GetType().Name}";
}
