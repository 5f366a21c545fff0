using Brindor.Engine.Assets;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Scenery.MicroVegetation;

/// <summary>The kinds of vegetation a stage grows; splat value n picks preset n − 1.</summary>
public class MicroVegetationSet : DataAsset
{
    public List<MicroVegetationPreset?> Presets { get; } = [];
}

/// <summary>One kind of vegetation: how likely a grid point grows a plant and which plants it may be.</summary>
public class MicroVegetationPreset : DataAsset
{
    public float SpawnProbability { get; set; } = 1;

    public MicroVegetationEntry[] Entries { get; set; } = [];
}

/// <summary>A plant model and how it varies from point to point.</summary>
public readonly record struct MicroVegetationEntry(
    SceneObject Model,
    int Weight,
    float HeightOffset,
    float Scale,
    float Rotation,
    float RandomFlip,
    float RandomScale,
    float RandomOffset,
    float RandomRotation,
    bool PlaceOnWaterSurface,
    float FollowSlope,
    float RemoveFromSlope,
    float PickupColorFromTerrain,
    float RandomColorPickup
)
{
    /// <summary>A plant of the model at full weight and scale, turning freely and keeping upright.</summary>
    public static MicroVegetationEntry Plain(SceneObject model, int weight = 1) =>
        new(model, weight, 0, 1, 0, 0.5f, 0.2f, 0.4f, 1, false, 0.5f, 0.8f, 0.5f, 0.3f);
}
