namespace Brindor.Engine.Rendering.Particles;

/// <summary>Material keywords the built-in lit shader understands beyond its properties.</summary>
public static class ShaderKeywords
{
    /// <summary>Shows the colour as it is, without sun, ambient light or fog: particles and glows.</summary>
    public const string Unlit = "UNLIT";

    /// <summary>Mixes in the material's glow colour; see <see cref="ShaderProperties.GlowColor"/>.</summary>
    public const string Glow = "_GLOW";

    /// <summary>Shows the surface almost grey, as a fallen unit is.</summary>
    public const string Desaturate = "_DESATURATE";

    /// <summary>A global keyword that darkens every material whose darkening is not switched off.</summary>
    public const string Darken = "_DARKEN";

    /// <summary>Water: tinted by the weather, it mirrors the sky and glints in the sun.</summary>
    public const string Water = "_WATER";

    /// <summary>
    /// Reads the vertex colours as four masks that mix the material's channel colours; see
    /// <see cref="ShaderProperties.ColorR"/>. A character's body parts are tinted this way.
    /// </summary>
    public const string ChannelTint = "_CHANNEL_TINT";

    /// <summary>Terrain: the ground the world stands on, which a global keyword can draw cheaply.</summary>
    public const string Terrain = "_TERRAIN";

    /// <summary>A global keyword that draws water as a plain lit surface: no mirrored world, sky or glint.</summary>
    public const string WaterReplace = "WATER_REPLACE_FRAG";

    /// <summary>A global keyword that draws terrain in its bare colours: no light, shadow or haze.</summary>
    public const string TerrainReplace = "TERRAIN_REPLACE_FRAG";
}
