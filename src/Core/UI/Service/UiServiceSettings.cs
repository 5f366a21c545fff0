namespace Brindor.Core.UI.Service;

/// <summary>How the UI service places its layers in depth.</summary>
public sealed class UiServiceSettings
{
    /// <summary>Canvas plane distance of ordinal 0 for camera-seen layers, in world units.</summary>
    public float StartPlaneDistance { get; set; } = 1;

    /// <summary>Plane distance added per ordinal; also the depth band over which a layer spreads its screens.</summary>
    public float PlaneDistanceBetweenLayerOrdinals { get; set; } = 1;

    /// <summary>Spreads the screens of a layer in depth by their order.</summary>
    public bool UseZAxisForLayerSort { get; set; }

    /// <summary>Gives each layer's canvas the sorting order minus its ordinal.</summary>
    public bool AssignCanvasSortingOrder { get; set; } = true;
}
