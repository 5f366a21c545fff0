namespace Brindor.Engine.Navigation;

/// <summary>The registration of a surface with the navigation queries; removing it takes the surface out of use.</summary>
public sealed class NavigationMeshInstance
{
    internal NavigationMeshInstance(NavigationMeshData data) => Data = data;

    public NavigationMeshData Data { get; }

    public bool IsValid => NavigationMesh.IsRegistered(this);

    public void Remove() => NavigationMesh.Remove(this);
}
