/*
 * Copies a tree in two passes while Awake is suspended. CopyTree first builds the objects and
 * their bare components, recording each original and its copy in a shared map. Field values are
 * copied only afterwards, since a field may refer to something later in the tree whose copy must
 * already be in the map.
 */
namespace Brindor.Engine.Scenes.Copying;

/// <summary>Deep copies of object trees, with references into the copied tree pointed at the copies.</summary>
internal static class SceneObjectCopier
{
    public static SceneObject Copy(SceneObject original, SceneObject? parent)
    {
        // Keys are compared by identity, so two originals that count as equal still get their own
        // copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Original, Component Copy)>();
        SceneWorld.SuspendAwake();
        try
        {
            var root = new SceneObject(original.Name);
            if (parent is null)
            {
                // A copy without a parent takes the world pose, so copying a nested object leaves
                // the new root where the original stands; under a parent the local values are kept
                // instead.
                root.Transform.SetPositionAndRotation(
                    original.Transform.Position,
                    original.Transform.Rotation
                );
                root.Transform.LocalScale = original.Transform.LossyScale;
            }
            else
            {
                root.SetParent(parent, worldPositionStays: false);
                root.Transform.CopyLocalFrom(original.Transform);
            }
            CopyTree(original, root, map, pairs);
            foreach (var (source, copy) in pairs)
                FieldCopyPlan.Of(source.GetType()).Copy(source, copy, map);
            return root;
        }
        finally
        {
            SceneWorld.ResumeAwake();
        }
    }

    private static void CopyTree(
        SceneObject original,
        SceneObject copy,
        Dictionary<object, object> map,
        List<(Component, Component)> pairs
    )
    {
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        copy.Layer = original.Layer;
        copy.Tag = original.Tag;
        // Set before the components are attached, so that AttachComponent queues no Awake for
        // those of an inactive object.
        copy.SetActive(original.ActiveSelf);
        foreach (var child in original.Children)
        {
            var childCopy = new SceneObject(child.Name, copy);
            childCopy.Transform.CopyLocalFrom(child.Transform);
            CopyTree(child, childCopy, map, pairs);
        }
        foreach (var component in original.Components)
        {
            if (component.IsDestroyed)
                continue;
            var componentCopy = (Component)
                Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            componentCopy.Enabled = component.Enabled;
            map[component] = componentCopy;
            pairs.Add((component, componentCopy));
            copy.AttachComponent(componentCopy);
        }
    }
}
