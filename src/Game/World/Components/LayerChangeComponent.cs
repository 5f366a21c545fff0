/*
 * Moves a subtree to another layer on enable and puts the old layers back on disable. OnEnable
 * records the former layer of each moved object under its instance id, and OnDisable walks the
 * tree again and restores from that record.
 */
using Brindor.Engine.Scenes;

namespace Brindor.Game.World.Components;

/// <summary>Moves its object and everything below it from some layers to another while it is enabled.</summary>
public sealed class LayerChangeComponent : Component
{
    private readonly Dictionary<int, int> _objectLayerMap = [];

    public int OverrideLayer { get; set; }

    /// <summary>Bit per layer that is moved.</summary>
    public int AffectedLayerMask { get; set; }

    protected override void OnEnable()
    {
        // A filled map means the override is already applied; a second pass could record the
        // override layer as the former one.
        if (_objectLayerMap.Count > 0)
            return;
        foreach (var sceneObject in SelfAndDescendants(SceneObject))
        {
            // Layer 3 is tested as 1 << 3 = 8, so a mask of 8 moves only objects on layer 3.
            if ((AffectedLayerMask & (1 << sceneObject.Layer)) == 0)
                continue;
            _objectLayerMap[sceneObject.InstanceId] = sceneObject.Layer;
            sceneObject.Layer = OverrideLayer;
        }
    }

    protected override void OnDisable()
    {
        if (_objectLayerMap.Count == 0)
            return;
        foreach (var sceneObject in SelfAndDescendants(SceneObject))
        {
            // Objects without an entry were not moved by OnEnable and keep their present layer.
            if (_objectLayerMap.TryGetValue(sceneObject.InstanceId, out var layer))
                sceneObject.Layer = layer;
        }
        _objectLayerMap.Clear();
    }

    private static IEnumerable<SceneObject> SelfAndDescendants(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Children)
        {
            foreach (var descendant in SelfAndDescendants(child))
                yield return descendant;
        }
    }
}
