using Brindor.Core.Assets.References;
using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Assets.Bundles.Provider;

/// <summary>Turns asset references into the asset paths of the name map.</summary>
public interface IAssetReferencePathProvider
{
    string? GetPath(IAssetReference assetReference);
}

public sealed class AssetReferencePathProvider(IAssetProviderSubSystem assetProviderSubSystem)
    : IAssetReferencePathProvider
{
    public string? GetPath(IAssetReference assetReference)
    {
        switch (assetReference.GetReferenceType())
        {
            case AssetReferenceType.Str:
                return assetReference.GetData();
            case AssetReferenceType.Guid:
                var path = assetProviderSubSystem.GetAssetPathForGUID(
                    assetReference.GetData() ?? ""
                );
                if (path is null)
                    EngineLog.LogError(
                        "AssetBundleSyncService::GetPathFromGUID() Could not get guid for "
                            + assetReference
                    );
                return path;
            default:
                throw new InvalidOperationException(
                    "AssetReferencePathProvider::GetPath assetReference returned unhandled type "
                        + assetReference.GetReferenceType()
                );
        }
    }
}
