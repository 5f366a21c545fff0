namespace Brindor.Engine.Desktop.Rendering;

/// <summary>What a lit draw needs of the shader; each combination is a program of its own.</summary>
[Flags]
internal enum LitFeatures
{
    None = 0,

    /// <summary>The material's colour alone: no light, shadow or haze.</summary>
    Unlit = 1,
    Shadows = 2,
    Clouds = 4,
    Water = 8,

    /// <summary>Water that shows the world's mirrored picture.</summary>
    Reflection = 16,

    /// <summary>Vertex colours are masks that mix four channel colours.</summary>
    ChannelTint = 32,

    /// <summary>The material has a picture to look up; without one the white default is left out.</summary>
    Textured = 64,

    /// <summary>
    /// The haze worked out per pixel instead of per vertex: for water, whose view changes across each face, and for
    /// faces so wide that the haze would bend across them.
    /// </summary>
    PixelHaze = 128,
}
