namespace Brindor.Engine.Rendering;

/// <summary>Drawing order of materials: lower queues first; from <see cref="Transparent"/> up, back to front and blended.</summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;

    /// <summary>Queues from here up are blended over what is drawn before them.</summary>
    public const int Transparent = 3000;

    public const int Overlay = 4000;

    /// <summary>Materials below this queue are opaque.</summary>
    internal const int FirstTransparent = 2501;
}
