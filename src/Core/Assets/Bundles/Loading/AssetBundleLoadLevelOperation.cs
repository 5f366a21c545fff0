using System.Collections;
using Brindor.Core.Assets.Bundles.Caching;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Utility;
using Brindor.Core.Routines;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Assets.Bundles.Loading;

/// <summary>Loads a scene, first bringing in its bundle when the application does not carry the scene itself.</summary>
public class AssetBundleLoadLevelOperation : AssetBundleLoadOperation
{
    private readonly FileItem? _fileItem;
    private readonly string _levelName;
    private readonly bool _isAdditive;
    private readonly IAssetBundleManager _assetBundleManager;
    private bool _loaded;
    private bool _failed;

    public AssetBundleLoadLevelOperation(
        string levelName,
        bool isAdditive,
        IAssetBundleManager assetBundleManager,
        ICoroutineService coroutineProvider
    )
    {
        _levelName = AssetBundleUtility.GetPathWithExtension(
            levelName,
            AssetBundleConstants.SceneFileExtension
        );
        _fileItem = assetBundleManager.GetBundleItemForAssetName(_levelName, true);
        _isAdditive = isAdditive;
        _assetBundleManager = assetBundleManager;
        coroutineProvider.StartCoroutineWithDirectChainPromise(
            Load(),
            AssetServiceConstants.DirectChainCoroutineProviderMaxIterationsInSameFrame
        );
    }

    /// <summary>A scene that could not be loaded is done too, with <see cref="IsError"/> set.</summary>
    public override bool IsDone => _loaded || _failed;

    public override bool IsError => _failed;

    /// <summary>The scene's name: the path's last segment without its scene extension.</summary>
    public static string SceneName(string path) =>
        AssetBundleUtility.GetFileName(path)[..^AssetBundleConstants.SceneFileExtension.Length];

    private IEnumerator Load()
    {
        var name = SceneName(_levelName);
        // A scene the name map lists comes from its bundle, even when an earlier copy of the bundle registered it.
        if (_fileItem is not null)
            yield return _assetBundleManager.PreloadAssetBundleEnum(
                _fileItem,
                loadIntoMemory: true
            );
        try
        {
            if (!_isAdditive)
                foreach (
                    var open in SceneLoader
                        .LoadedScenes.Where(scene =>
                            scene.Name != name && scene != SceneLoader.LastingScene
                        )
                        .ToList()
                )
                    SceneLoader.Unload(open.Name);
            var scene = SceneLoader.LoadAdditive(name);
            if (!_isAdditive)
                SceneLoader.ActiveScene = scene;
            _loaded = true;
        }
        catch (Exception exception)
            when (exception is ArgumentException or InvalidOperationException)
        {
            // A scene neither carried nor in a loadable bundle ends as failed instead of waiting for ever.
            EngineLog.LogError(
                "The scene " + _levelName + " could not be loaded: " + exception.Message
            );
            _failed = true;
        }
    }
}
