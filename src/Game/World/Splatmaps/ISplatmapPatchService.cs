using Brindor.Game.Scenery.Terrain;

namespace Brindor.Game.World.Splatmaps;

/// <summary>Queues ground-paint requests, carried out together once per frame.</summary>
public interface ISplatmapPatchService
{
    SplatmapPatchService.PatchTask AddTask(
        SplatMapPatch? patch,
        System.Numerics.Vector3 position,
        int rotationStep,
        bool apply
    );
}
