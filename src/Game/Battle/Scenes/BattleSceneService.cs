/*
 * Passes scene loads and unloads on to the asset service. The main scene has one fixed reference,
 * while a battlefield's reference is looked up in the catalogue by id. An unknown id is logged and
 * still answered through the callback, so a caller waiting for it is not left hanging.
 */
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Tags;
using Brindor.Game.Assets.Service;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Battle.Scenes;

/// <summary>Loads and unloads the battle's two scenes: the main battle scene and the battlefield of the fight.</summary>
public interface IBattleSceneService
{
    void LoadMainBattleScene(Action<SceneInstance?> onLoaded);

    /// <summary>
    /// Calls back with null, before returning, when the id has no scene.
    /// </summary>
    void LoadBattleFieldScene(string battlefieldId, Action<SceneInstance?> onLoaded);

    void UnloadMainBattleScene(Action onUnloaded);

    void UnloadBattleFieldScene(string battlefieldId, Action onUnloaded);
}

/// <summary>The battle's scenes: one main scene, and one battlefield scene per battlefield id.</summary>
public sealed class BattleSceneService : BaseService, IBattleSceneService
{
    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    /// <summary>The main battle scene, which holds the battle's presenters and controllers.</summary>
    public SceneAssetReference MainBattleScene { get; init; } = new();

    /// <summary>
    /// Must hold the battlefields before the first battlefield load; an empty catalogue knows no
    /// id.
    /// </summary>
    public BattlefieldScenesCatalogue BattlefieldScenes { get; set; } = new();

    public void LoadMainBattleScene(Action<SceneInstance?> onLoaded) =>
        Assets.LoadSceneInstance(MainBattleScene, true, onLoaded);

    public void LoadBattleFieldScene(string battlefieldId, Action<SceneInstance?> onLoaded)
    {
        // Checked up front because the unknown-id branch calls it directly.
        ArgumentNullException.ThrowIfNull(onLoaded);
        if (GetBattlefieldReference(battlefieldId) is not { } scene)
        {
            onLoaded(null);
            return;
        }
        Assets.LoadSceneInstance(scene, true, onLoaded);
    }

    public void UnloadMainBattleScene(Action onUnloaded) =>
        Assets.UnloadScene(MainBattleScene, onUnloaded);

    public void UnloadBattleFieldScene(string battlefieldId, Action onUnloaded)
    {
        ArgumentNullException.ThrowIfNull(onUnloaded);
        // With no scene to unload, the callback runs at once, so the caller goes on as after a
        // real unload.
        if (GetBattlefieldReference(battlefieldId) is { } scene)
            Assets.UnloadScene(scene, onUnloaded);
        else
            onUnloaded();
    }

    internal SceneAssetReference? GetBattlefieldReference(string battlefieldId)
    {
        // Ids must match in case too, and the first of two equal ids wins.
        var scene = BattlefieldScenes.Find(battlefieldId);
        if (scene is null)
            CoreLogger.Error(
                BrindorLoggerCategories.Game_Asset,
                "Could not find battle field '" + battlefieldId + "'!"
            );
        return scene;
    }

    /// <summary>
    /// Fails with a clear message on first use if the service was not injected; an unknown
    /// battlefield id returns before reaching this.
    /// </summary>
    private IAssetService Assets =>
        AssetService
        ?? throw new InvalidOperationException("The battle scenes have no asset service");
}
