namespace Brindor.Engine.UI.Effects;

/// <summary>
/// A component that changes the geometry of the graphics on its object each time they are drawn, in the order
/// the components were added.
/// </summary>
public interface IUiMeshModifier
{
    void ModifyMesh(UiVertexHelper vertexHelper);
}
