using Brindor.Engine.Rendering;

namespace Brindor.Engine.Scenes;

/// <summary>
/// A named node of a scene: it has a transform, ordered children and components. New objects go to the scene being
/// loaded, else to the active scene.
/// </summary>
public sealed partial class SceneObject
{
    public const int LayerCount = 32;

    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private SceneObject? _parent;
    private bool _activeSelf = true;
    private int _layer;
    private string _name;

    public SceneObject(string name = "SceneObject")
        : this(name, SceneWorld.CreationScene) { }

    /// <summary>Makes an object as a child of <paramref name="parent"/>, in the parent's scene.</summary>
    public SceneObject(string name, SceneObject parent)
        : this(name, SceneOfLiveParent(parent))
    {
        SetParent(parent, worldPositionStays: false);
    }

    private SceneObject(string name, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(name);
        _name = name;
        InstanceId = SceneWorld.NewObjectId();
        Transform = new Transform(this);
        Scene = scene;
        ActiveInHierarchy = true;
        scene.AddRoot(this);
    }

    public string Name
    {
        get => _name;
        set => _name = value ?? throw new ArgumentNullException(nameof(value));
    }

    public Transform Transform { get; }

    /// <summary>Unique among the objects of its game, and stable for the object's life.</summary>
    public int InstanceId { get; }

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene Scene { get; private set; }

    public SceneObject? Parent => _parent;

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>True once the object was destroyed; it then counts as absent.</summary>
    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and under active ancestors only; only then do its components get callbacks.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Objects so marked survive the unloading of their scene, moving to the lasting scene.</summary>
    public bool KeepOnSceneLoad { get; set; }

    /// <summary>A free label that content gives objects which code treats alike; empty by default.</summary>
    public string Tag { get; set; } = string.Empty;

    /// <summary>Layer number, 0 to 31, used by cameras and queries to select objects.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, LayerCount);
            if (value == _layer)
                return;
            _layer = value;
            // Cameras find renderers by the layers their cells hold.
            foreach (var component in _components)
            {
                if (component is MeshRenderer renderer)
                    renderer.LayerChanged();
            }
        }
    }

    /// <summary>Place among the siblings, or among the scene's roots for a root object.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            ThrowIfDestroyed();
            var siblings = Siblings;
            var target = Math.Clamp(value, 0, siblings.Count - 1);
            var current = siblings.IndexOf(this);
            if (target == current)
                return;
            siblings.RemoveAt(current);
            siblings.Insert(target, this);
            _parent?.NotifyChildrenChanged();
        }
    }

    private List<SceneObject> Siblings => _parent?._children ?? Scene.Roots;

    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Moves the object under <paramref name="parent"/> (null: to the roots of its scene), as the last child. With
    /// <paramref name="worldPositionStays"/> the world pose is kept, else the local one.
    /// </summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        ThrowIfDestroyed();
        if (parent is not null)
        {
            parent.ThrowIfDestroyed();
            for (var ancestor = parent; ancestor is not null; ancestor = ancestor._parent)
            {
                if (ReferenceEquals(ancestor, this))
                    throw new InvalidOperationException(
                        $"Cannot put \"{Name}\" under \"{parent.Name}\": that is the object itself or one of its children."
                    );
            }
        }
        if (ReferenceEquals(parent, _parent))
            return;
        var oldParent = _parent;
        Transform.Reparent(parent?.Transform, worldPositionStays);
        NotifyParentChanged();
        oldParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>Finds a descendant by a path of child names separated by '/', such as "Body/Arm/Hand".</summary>
    public SceneObject? FindChild(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current._children.Find(c => c.Name == name);
            if (current is null)
                return null;
        }
        return current;
    }

    public override string ToString() => Name;

    /// <summary>Moves the object in the graph without any callback or pose change.</summary>
    internal void ChangeParentRaw(SceneObject? parent)
    {
        Siblings.Remove(this);
        _parent = parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            parent._children.Add(this);
            if (!ReferenceEquals(parent.Scene, Scene))
                SetSceneRecursive(parent.Scene);
        }
        RefreshActiveInHierarchy();
    }

    /// <summary>Moves a root object to the roots of another scene.</summary>
    internal void MoveToScene(Scene scene)
    {
        if (_parent is not null)
            ChangeParentRaw(null);
        Scene.Roots.Remove(this);
        SetSceneRecursive(scene);
        scene.AddRoot(this);
    }

    internal void AddSubtree(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in _children)
            child.AddSubtree(into);
    }

    private static Scene SceneOfLiveParent(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        parent.ThrowIfDestroyed();
        return parent.Scene;
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children)
            child.SetSceneRecursive(scene);
    }

    private void RefreshActiveInHierarchy()
    {
        var active = _activeSelf && (_parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        foreach (var component in _components.ToArray())
        {
            if (component.IsDestroyed || ActiveInHierarchy != active)
                continue;
            if (!active)
                component.Deactivate();
            else if (!component.Awakened && SceneWorld.IsAwakeSuspended)
                SceneWorld.QueueAwake(component);
            else
                component.Activate();
        }
        foreach (var child in _children.ToArray())
        {
            if (ReferenceEquals(child._parent, this))
                child.RefreshActiveInHierarchy();
        }
    }

    private void NotifyParentChanged()
    {
        foreach (var component in _components.ToArray())
        {
            if (component.Awakened && !component.IsDestroyed)
                SceneWorld.Call(component, static c => c.OnParentChanged());
        }
        foreach (var child in _children.ToArray())
            child.NotifyParentChanged();
    }

    private void NotifyChildrenChanged()
    {
        foreach (var component in _components.ToArray())
        {
            if (component.Awakened && !component.IsDestroyed)
                SceneWorld.Call(component, static c => c.OnChildrenChanged());
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Scene object \"{Name}\" has been destroyed.");
    }
}
