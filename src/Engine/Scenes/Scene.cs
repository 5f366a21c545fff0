namespace Brindor.Engine.Scenes;

/// <summary>A named set of root objects, loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    internal List<SceneObject> Roots { get; } = [];

    public override string ToString() => Name;

    internal void AddRoot(SceneObject sceneObject) => Roots.Add(sceneObject);
}
