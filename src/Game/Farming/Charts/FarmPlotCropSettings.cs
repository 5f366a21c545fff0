using System.Numerics;
using Brindor.Engine.Assets;
using Brindor.Engine.Rendering;
using Brindor.Game.Effects.Service;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Farming.Charts;

/// <summary>How a crop looks as it grows: its meshes, material and the layout of its plants on a plot.</summary>
public sealed class FarmPlotCropSettings : DataAsset
{
    public ZoneTypeNames.Key PlantType { get; set; }

    /// <summary>Scale of each plant along its local x and z.</summary>
    public float CropWidth { get; set; } = 1;

    /// <summary>Scale of each plant along its local y; also scales the elevation and the bounds' height.</summary>
    public float CropHeight { get; set; } = 1;

    public float CropsElevation { get; set; }

    /// <summary>Plants per row and per column.</summary>
    public int CropsPerLine { get; set; } = 3;

    /// <summary>Share of the grow area left free at the borders, half on each side.</summary>
    public float CropMargin { get; set; }

    /// <summary>Share of the plot's box width that plants grow on.</summary>
    public float CropGrowAreaRatio { get; set; } = 0.8f;

    /// <summary>Yaw in degrees added to the camera's.</summary>
    public float CropRotation { get; set; }

    public float CropRotationVariation { get; set; }

    public float CropPositionVariation { get; set; }

    public float CropHeightVariation { get; set; }

    public Vector4 CropVariationColor { get; set; } = Vector4.One;

    /// <summary>Per growth stage, then one for the grown mesh: whether its plants may be mirrored.</summary>
    public bool[] RandomHorizontalFlip { get; set; } = [];

    public float CropBendStrength { get; set; } = 0.5f;

    public Mesh? FullGrownMesh { get; set; }

    /// <summary>One mesh per growth stage, first to last.</summary>
    public Mesh[] GrowingMeshes { get; set; } = [];

    /// <summary>Shared by every plot of this crop.</summary>
    public Material? CropsMaterial { get; set; }

    public VisualEffectDefinition? HarvestParticleEffect { get; set; }
}
