using Brindor.Engine.Scenes;

namespace Brindor.Game.UI.Restriction;

/// <summary>The tags a scene object carries, such as those that keep it usable under input restrictions.</summary>
public sealed class SceneTags : Component
{
    private readonly HashSet<string> _tags = new(StringComparer.Ordinal);

    public void Add(string tag) => _tags.Add(tag);

    public bool Has(string tag) => _tags.Contains(tag);
}

/// <summary>Reads the tags of scene objects.</summary>
public static class SceneTagExtensions
{
    public static bool HasTag(this SceneObject sceneObject, string tag) =>
        sceneObject?.GetComponent<SceneTags>()?.Has(tag) == true;

    /// <summary>Adds the tag, giving the object its tag list when it has none.</summary>
    public static SceneObject Tag(this SceneObject sceneObject, string tag)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        (sceneObject.GetComponent<SceneTags>() ?? sceneObject.AddComponent<SceneTags>()).Add(tag);
        return sceneObject;
    }
}
