using Brindor.Core.Assets.Providers;
using Brindor.Core.Routines;

namespace Brindor.Core.Assets.Settings;

/// <summary>Makes the asset provider that start-up runs the game with.</summary>
public static class AssetProviderFactory
{
    /// <summary>A new catalogue-backed provider over <paramref name="coroutineProvider"/>; the setting is not used.</summary>
    public static IAssetProvider Create(
        ICoroutineService coroutineProvider,
        ServiceSetting? serviceSetting
    ) => new AddressableAssetProvider(coroutineProvider);
}
