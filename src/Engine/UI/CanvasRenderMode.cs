namespace Brindor.Engine.UI;

/// <summary>How a root canvas meets the screen.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, in device pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>In device pixels as well, but seen by the canvas's user-interface camera, which casts the rays.</summary>
    ScreenSpaceCamera,
}
