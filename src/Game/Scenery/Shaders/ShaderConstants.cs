namespace Brindor.Game.Scenery.Shaders;

/// <summary>Shader keywords and property names shared by the game's materials.</summary>
public static class ShaderConstants
{
    public const string DarkenShaderKeyword = "_DARKEN";
    public const string DesaturateShaderKeyword = "_DESATURATE";
    public const string GlowShaderKeyword = "_GLOW";
    public const string AcquiredShaderKeyword = "_ACQUIRED";
    public const string LockedShaderKeyword = "_LOCKED";
    public const string UiModeKeyword = "UI_MODE";

    // Our renderer addresses material properties by name, so a property's id is its name.
    public const string ApplyDarkeningPropertyId = "_ApplyDarkening";
    public const string ColorPropertyId = "_Color";
    public const string GlowColorPropertyId = "_GlowColor";
    public const string BaseColorPropertyId = "_BaseColor";
}
