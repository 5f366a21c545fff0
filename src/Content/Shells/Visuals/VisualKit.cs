using Brindor.Content.Models.Placement;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Shells.Visuals;

/// <summary>What visuals are made with: the shared materials, so they batch, and the shells' services.</summary>
public sealed class VisualKit(ModelMaterials materials, ShellServices services)
{
    public ModelMaterials Materials => materials;

    public ShellServices Services => services;

    /// <summary>A visual of one model, its foot at the shell's origin.</summary>
    public SceneObject Model(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var root = new SceneObject(mesh.Name);
        materials.Place(mesh, default, parent: root);
        return root;
    }
}
