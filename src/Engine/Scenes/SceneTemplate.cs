using Brindor.Engine.Assets;

namespace Brindor.Engine.Scenes;

/// <summary>
/// A builder of a fresh object tree. The tree is whole before any of its components wakes, so components may
/// reach their siblings in Awake.
/// </summary>
public sealed class SceneTemplate : DataAsset
{
    private readonly Func<SceneObject> _build;

    public SceneTemplate(string name, Func<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        _build = build;
    }

    public SceneObject Instantiate(SceneObject? parent = null)
    {
        SceneWorld.SuspendAwake();
        try
        {
            var root = _build();
            if (parent is not null)
                root.SetParent(parent, worldPositionStays: false);
            return root;
        }
        finally
        {
            SceneWorld.ResumeAwake();
        }
    }

    /// <summary>Builds the tree and answers its root's component of type <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(SceneObject? parent = null)
        where T : class =>
        Instantiate(parent).GetComponent<T>()
        ?? throw new InvalidOperationException(
            $"Template \"{Name}\" has no {typeof(T).Name} on its root."
        );
}
