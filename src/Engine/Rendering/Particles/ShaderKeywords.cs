namespace Brindor.Engine.Rendering.Particles;

/// <summary>Material keywords the built-in lit shader understands beyond its properties.</summary>
public static class ShaderKeywords
{
    /// <summary>Shows the colour as it is, without sun, ambient light or fog: particles and glows.</summary>
    public const string Unlit = "UNLIT";
}
