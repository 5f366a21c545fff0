using System.Numerics;
using Brindor.Game.Scenery.Terrain;

namespace Brindor.Game.Scenery;

/// <summary>Shows and hides the stage's grass and flowers and writes ground patches into them.</summary>
public interface IMicroVegetationService
{
    /// <summary>Asks for the vegetation to be shown or hidden; the quality level may still keep it hidden.</summary>
    void SetMicroVegetationVisible(bool visible);

    /// <summary>Paints the patch's vegetation at the place, or restores the loaded vegetation there.</summary>
    void ApplySplatMapPatch(SplatMapPatch? patch, Vector3 position, int rotationStep, bool remove);
}
