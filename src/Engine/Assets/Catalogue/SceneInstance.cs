using Brindor.Engine.Scenes;

namespace Brindor.Engine.Assets.Catalogue;

/// <summary>A scene loaded from the catalogue: the key it came from and the scene with its root objects.</summary>
public sealed class SceneInstance
{
    internal SceneInstance(string key, Scene scene)
    {
        Key = key;
        Scene = scene;
    }

    public string Key { get; }

    public Scene Scene { get; }

    public IReadOnlyList<SceneObject> RootObjects => Scene.RootObjects;

    public override string ToString() => $"{Scene.Name} ({Key})";
}
