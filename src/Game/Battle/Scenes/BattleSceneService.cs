using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Tags;
using Brindor.Game.Assets.Service;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.Battle.Scenes;

/// <summary>Loads and unloads the battle's two scenes: the main battle scene and the battlefield of the fight.</summary>
public interface IBattleSceneService
{
    void LoadMainBattleScene(Action<SceneInstance?> onLoaded);

    void LoadBattleFieldScene(string battlefieldId, Action<SceneInstance?> onLoaded);

    void UnloadMainBattleScene(Action onUnloaded);

    void UnloadBattleFieldScene(string battlefieldId, Action onUnloaded);
}

/// <summary>The battle's scenes by key: one main scene, and one battlefield scene per battlefield id.</summary>
public sealed class BattleSceneService : BaseService, IBattleSceneService
{
    public IAssetService? AssetService { get; set; }

    /// <summary>The key of the main battle scene, which holds the battle's presenters and controllers.</summary>
    public string MainBattleSceneKey { get; set; } = string.Empty;

    /// <summary>The scene of each battlefield, by its id.</summary>
    public BattlefieldScenesCatalogue BattlefieldScenes { get; set; } = new();

    public void LoadMainBattleScene(Action<SceneInstance?> onLoaded) =>
        Assets.LoadSceneInstance(Reference(MainBattleSceneKey), true, onLoaded);

    public void LoadBattleFieldScene(string battlefieldId, Action<SceneInstance?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        if (BattlefieldScenes.Find(battlefieldId) is not { } scene)
        {
            CoreLogger.Error(
                BrindorLoggerCategories.Game_Battle,
                $"No battlefield scene is known for \"{battlefieldId}\""
            );
            onLoaded(null);
            return;
        }
        Assets.LoadSceneInstance(scene, true, onLoaded);
    }

    public void UnloadMainBattleScene(Action onUnloaded) =>
        Assets.UnloadScene(Reference(MainBattleSceneKey), onUnloaded);

    public void UnloadBattleFieldScene(string battlefieldId, Action onUnloaded)
    {
        ArgumentNullException.ThrowIfNull(onUnloaded);
        if (BattlefieldScenes.Find(battlefieldId) is { } scene)
            Assets.UnloadScene(scene, onUnloaded);
        else
            onUnloaded();
    }

    private static SceneAssetReference Reference(string key) => new() { GUID = key };

    private IAssetService Assets =>
        AssetService
        ?? throw new InvalidOperationException("The battle scenes have no asset service");
}
