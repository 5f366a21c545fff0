using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Playthrough.Driver;

/// <summary>Finds what a player sees: screen elements and world objects by what they are and what they show.</summary>
public static class ScreenFinder
{
    /// <summary>Every active component of the kind in the loaded scenes, in scene order.</summary>
    public static IEnumerable<T> Shown<T>()
        where T : Component =>
        SceneLoader
            .LoadedScenes.SelectMany(scene => scene.RootObjects)
            .Where(root => root.ActiveInHierarchy)
            .SelectMany(root => root.GetComponentsInChildren<T>());

    /// <summary>The one shown component of the kind that <paramref name="match"/> picks, or none yet.</summary>
    public static T? Find<T>(Func<T, bool>? match = null)
        where T : Component => Shown<T>().FirstOrDefault(found => match?.Invoke(found) ?? true);

    /// <summary>The shown button named <paramref name="name"/> inside <paramref name="screen"/>, or none yet.</summary>
    public static RectTransform? Button(Component? screen, string name) =>
        screen
            ?.SceneObject.GetComponentsInChildren<Button>()
            .FirstOrDefault(button => button.SceneObject.Name == name)
            ?.SceneObject.GetRect();

    /// <summary>Waits until <paramref name="find"/> answers, and answers that.</summary>
    public static T Await<T>(this Player player, Func<T?> find, string what)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(find);
        T? found = null;
        player.WaitUntil(() => (found = find()) is not null, what);
        return found!;
    }
}
