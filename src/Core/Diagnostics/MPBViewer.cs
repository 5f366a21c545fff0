/*
 * Keeps an editable copy of a mesh renderer's property block beside its material. Refresh rebuilds
 * the lists from the scene object, and the SetValue overloads change the copy through Set, which
 * hands it back to the renderer. A successful Refresh must come before any SetValue, since the
 * lists start empty.
 */
using System.Numerics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Diagnostics;

/// <summary>
/// Shows and edits the per-renderer values laid over its renderer's materials; refreshes every
/// <see cref="AutoRefreshFreq"/> + 1 frames while <see cref="AutoRefresh"/> is set.
/// </summary>
public sealed class MPBViewer : Component
{
    private int _autoRefreshCount;

    public MeshRenderer? Renderer { get; private set; }

    /// <summary>The renderer's materials, by material index; a renderer here draws with one.</summary>
    public List<Material> SharedMaterialList { get; } = [];

    public List<PropertyBlock> BlockList { get; } = [];

    public List<bool> FoldoutList { get; } = [];

    public bool AutoRefresh { get; set; }

    public int AutoRefreshFreq { get; set; } = 10;

    public void Refresh()
    {
        try
        {
            RefreshLists();
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentException)
        {
            EngineLog.LogError(Line("Refresh Unknown Error"));
            EngineLog.LogError(Line(failure.Message));
        }
    }

    public void SetValue(int index, string name, Vector4 value) =>
        Set(index, block => block.SetVector(name, value));

    public void SetValue(int index, string name, float value) =>
        Set(index, block => block.SetFloat(name, value));

    public void SetValue(int index, string name, Texture2D? value) =>
        Set(index, block => block.SetTexture(name, value));

    protected override void Update()
    {
        if (!AutoRefresh)
            return;
        _autoRefreshCount++;
        // With a frequency of 10, counts 1 to 10 return here and the 11th refreshes; 0 refreshes
        // on every update.
        if (_autoRefreshCount <= AutoRefreshFreq)
            return;
        Refresh();
        _autoRefreshCount = 0;
    }

    private void RefreshLists()
    {
        // Cleared before the lookups, so a missing renderer or material leaves both lists empty
        // and a later SetValue throws ArgumentOutOfRangeException.
        BlockList.Clear();
        SharedMaterialList.Clear();
        Renderer = SceneObject.GetComponent<MeshRenderer>();
        if (Renderer is null)
        {
            EngineLog.LogWarning(Line("No Renderer Component Found"));
            return;
        }
        if (Renderer.SharedMaterial is not { } material)
        {
            EngineLog.LogWarning(Line("No Shared Material Found"));
            return;
        }
        // A renderer without a block gets an empty one here, which reaches it only with the first
        // SetValue.
        var block = new PropertyBlock();
        if (Renderer.PropertyBlock is { } current)
            block.CopyFrom(current);
        SharedMaterialList.Add(material);
        BlockList.Add(block);
        // Rebuilt only when the count differs, so open foldouts survive a refresh.
        if (FoldoutList.Count != SharedMaterialList.Count)
        {
            FoldoutList.Clear();
            FoldoutList.AddRange(SharedMaterialList.Select(_ => false));
        }
    }

    private void Set(int index, Action<PropertyBlock> change)
    {
        var block = BlockList[index];
        change(block);
        // The whole block is assigned, so a different block given to the renderer since the last
        // Refresh is replaced.
        Renderer?.PropertyBlock = block;
    }

    private string Line(string message) => $"SceneObject:{SceneObject.Name}. MPBViewer: {message}.";
}
