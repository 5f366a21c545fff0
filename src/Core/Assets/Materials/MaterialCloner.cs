using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Assets.Materials;

/// <summary>
/// Gives every renderer under one object private copies of its materials, so that changing a copy (a keyword, a
/// colour) leaves the shared material alone, and puts the shared materials back afterwards. Renderers that share
/// an original share its one copy.
/// </summary>
public sealed class MaterialCloner
{
    private readonly Dictionary<Material, Material> _clonedByOriginal = [];
    private readonly Dictionary<Material, Material> _originalByCloned = [];
    private readonly List<Material> _clonedMaterials = [];

    /// <summary>Every copy made, in the order made.</summary>
    public IReadOnlyList<Material> ClonedMaterials => _clonedMaterials;

    /// <summary>Copies the materials of the active renderers under <paramref name="root"/>, itself included.</summary>
    public void CreateMaterials(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var slot in Slots(root))
        {
            if (slot.Material is not { } original)
                continue;
            if (!_clonedByOriginal.TryGetValue(original, out var copy))
            {
                copy = new Material(original);
                _clonedMaterials.Add(copy);
                _clonedByOriginal[original] = copy;
                _originalByCloned[copy] = original;
            }
            slot.Material = copy;
        }
    }

    /// <summary>Puts the originals back under <paramref name="root"/> and forgets every copy.</summary>
    public void DestroyMaterials(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (_clonedMaterials.Count == 0)
            return;
        foreach (var slot in Slots(root))
        {
            if (slot.Material is not { } material)
                continue;
            if (_originalByCloned.TryGetValue(material, out var original))
                slot.Material = original;
            else
                EngineLog.LogError(
                    $"No original material found for '{material.Name}' for renderer on game object '{slot.Owner.Name}'"
                );
        }
        // Materials hold no engine resources of their own; once unreferenced they are gone.
        _clonedMaterials.Clear();
        _clonedByOriginal.Clear();
        _originalByCloned.Clear();
    }

    /// <summary>The shared-material slot of each active renderer, mesh renderers first.</summary>
    private static IEnumerable<MaterialSlot> Slots(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
            yield return new MaterialSlot(
                renderer.SceneObject,
                () => renderer.SharedMaterial,
                m => renderer.SharedMaterial = m
            );
        foreach (var renderer in root.GetComponentsInChildren<SkinnedMeshRenderer>())
            yield return new MaterialSlot(
                renderer.SceneObject,
                () => renderer.SharedMaterial,
                m => renderer.SharedMaterial = m
            );
    }

    private sealed class MaterialSlot(
        SceneObject owner,
        Func<Material?> read,
        Action<Material?> write
    )
    {
        public SceneObject Owner => owner;

        public Material? Material
        {
            get => read();
            set => write(value);
        }
    }
}
