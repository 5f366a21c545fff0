using Brindor.Game.Cameras;
using Brindor.Game.Scenery.MicroVegetation;

namespace Brindor.Game.Scenery;

/// <summary>What the scenery reads of the world: whether the stage is in, its fog and vegetation, the camera.</summary>
public interface ISceneryReferences
{
    bool AreStageScenesLoaded { get; }

    FogView? Fog { get; }

    MicroVegetationView? MicroVegetation { get; }

    /// <summary>None while the world is not active.</summary>
    GameCamera? GameCamera { get; }
}
