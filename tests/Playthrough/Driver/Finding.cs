using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Playthrough.Driver;

/// <summary>Finds what a player sees by name: screen elements and world objects of the loaded scenes.</summary>
public static class Finding
{
    /// <summary>The root objects of the loaded scenes and of the scene that outlasts scene loads.</summary>
    public static IEnumerable<SceneObject> Roots() =>
        SceneLoader
            .LoadedScenes.Append(SceneLoader.ActiveScene)
            .Append(SceneLoader.LastingScene)
            .OfType<Scene>()
            .Distinct()
            .SelectMany(scene => scene.RootObjects);

    /// <summary>Every object of the loaded scenes, the inactive ones too.</summary>
    public static IEnumerable<SceneObject> AllObjects() => Roots().SelectMany(WithDescendants);

    /// <summary>The shown card of the quest in the quest log, when the log shows it.</summary>
    public static RectTransform? QuestCard(ZoneSimulation.Ids.EntityId quest) =>
        AllObjects()
            .Where(o => o.ActiveInHierarchy)
            .Select(o => o.GetComponent<Game.Quests.QuestOverviewItem>())
            .FirstOrDefault(item => item?.QuestId == quest)
            ?.SceneObject.GetRect();

    /// <summary>The object and everything below it, the inactive ones too.</summary>
    public static IEnumerable<SceneObject> WithDescendants(SceneObject root)
    {
        var stack = new Stack<SceneObject>([root]);
        while (stack.TryPop(out var next))
        {
            yield return next;
            foreach (var child in next.Children)
                stack.Push(child);
        }
    }

    /// <summary>The shown screen element of that name on the screen that <typeparamref name="TScreen"/> presents, or none.</summary>
    public static RectTransform? Element<TScreen>(string name)
        where TScreen : Component =>
        AllObjects()
            .Where(o => o.ActiveInHierarchy && o.GetComponent<TScreen>() is not null)
            .SelectMany(o => o.GetComponentsInChildren<RectTransform>())
            .FirstOrDefault(rect => rect.SceneObject.Name == name);

    /// <summary>The shown component of that type, or none.</summary>
    public static T? Shown<T>()
        where T : Component =>
        AllObjects()
            .Where(o => o.ActiveInHierarchy)
            .Select(o => o.GetComponent<T>())
            .FirstOrDefault(c => c is not null);

    /// <summary>The active world objects whose name starts with <paramref name="prefix"/>.</summary>
    public static IEnumerable<SceneObject> WorldObjects(string prefix) =>
        AllObjects()
            .Where(o => o.ActiveInHierarchy && o.GetComponent<RectTransform>() is null)
            .Where(o => o.Name.StartsWith(prefix, StringComparison.Ordinal));
}
