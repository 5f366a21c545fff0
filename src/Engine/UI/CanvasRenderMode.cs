namespace Brindor.Engine.UI;

/// <summary>How a root canvas meets the screen.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, in device pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>In device pixels as well, but seen by the canvas's user-interface camera, which casts the rays.</summary>
    ScreenSpaceCamera,

    /// <summary>
    /// Into a picture of its own, <see cref="Canvas.TargetTexture"/>, which a material shows in the world: lit,
    /// shaded and hidden like any surface. Not drawn over the screen, and not hit by the pointer.
    /// </summary>
    WorldSpace,
}
