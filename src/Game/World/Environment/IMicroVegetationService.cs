using System.Numerics;
using Brindor.Game.World.Splatmaps;

namespace Brindor.Game.World.Environment;

/// <summary>Writes the vegetation values of ground patches into the stage's grass and flowers.</summary>
public interface IMicroVegetationService
{
    /// <summary>Paints the patch's vegetation at the place, or restores the loaded vegetation there.</summary>
    void ApplySplatMapPatch(SplatMapPatch? patch, Vector3 position, int rotationStep, bool remove);
}
