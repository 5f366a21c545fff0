using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Boat.Charts;

/// <summary>The ferry's model: its in-world interface, its swimming meshes and its arrival.</summary>
public interface IFerryView
{
    SceneObject SceneObject { get; }

    IReadOnlyList<MeshRenderer> SwimMeshes { get; }

    MeshRenderer? BoatMesh { get; }

    void Set3dUIActive(bool active);

    void SendBoatIn(bool instantly);
}

/// <summary>The signboard beside the ferry, which knows the ferry's model.</summary>
public interface IBoatSignboardView
{
    IFerryView? FerryView { get; }
}
