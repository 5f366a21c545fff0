using Brindor.Engine.Scenes;

namespace Brindor.Game.Localization.Components;

/// <summary>Finds the components of a type in every loaded scene, inactive ones included.</summary>
internal static class LoadedComponents
{
    public static List<T> FindAll<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var scene in SceneLoader.LoadedScenes.ToList())
        foreach (var root in scene.RootObjects.ToList())
            if (!root.IsDestroyed)
                found.AddRange(root.GetComponentsInChildren<T>(includeInactive: true));
        return found;
    }
}
