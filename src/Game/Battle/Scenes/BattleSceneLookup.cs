using Brindor.Engine.Scenes;

namespace Brindor.Game.Battle.Scenes;

/// <summary>Finds a battle scene's behaviour by its type, as the battle's states do when they switch it.</summary>
public static class BattleSceneLookup
{
    /// <summary>The first <typeparamref name="T"/> in the loaded scenes, disabled ones included; none when no scene has one.</summary>
    public static T? Find<T>()
        where T : Component
    {
        foreach (var scene in SceneLoader.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.GetComponentInChildren<T>(true) is { } found)
                    return found;
            }
        }
        return null;
    }
}
