namespace Brindor.Engine.Rendering;

/// <summary>The property and shader names that the built-in lit shader reads.</summary>
public static class ShaderProperties
{
    /// <summary>The lit shader: sun, ambient, shadows, fog, vertex colours times the colour and texture.</summary>
    public const string LitShader = "Lit";

    /// <summary>Multiplies the vertex colours; its alpha is the opacity of transparent materials.</summary>
    public const string Color = "_Color";

    /// <summary>
    /// A fade over the tint: x is the opacity, y how far the object is fogged (darkened towards
    /// <see cref="FoggedBrightness"/>).
    /// </summary>
    public const string FadeParams = "_FadeParams";

    /// <summary>What is left of an object's brightness when it is fogged all the way.</summary>
    public const float FoggedBrightness = 0.55f;

    /// <summary>A second tint over <see cref="Color"/>, which variants of one material set apart from it.</summary>
    public const string BaseColor = "_BaseColor";

    /// <summary>Under the channel-tint keyword, the colour of the surface as far as the vertex colours' red says.</summary>
    public const string ColorR = "_ColorR";

    /// <summary>Under the channel-tint keyword, the colour the vertex colours' green weighs in.</summary>
    public const string ColorG = "_ColorG";

    /// <summary>Under the channel-tint keyword, the colour the vertex colours' blue weighs in.</summary>
    public const string ColorB = "_ColorB";

    /// <summary>Under the channel-tint keyword, the colour the vertex colours' alpha weighs in.</summary>
    public const string ColorA = "_ColorA";

    /// <summary>Sampled at the mesh's texture coordinates and multiplied in, when set.</summary>
    public const string MainTexture = "_MainTex";

    /// <summary>Under the glow keyword, the surface turns towards this colour's RGB by its alpha.</summary>
    public const string GlowColor = "_GlowColor";

    /// <summary>1 marks the surface of the selected object, which the lit shader turns towards the selection glow.</summary>
    public const string StencilMask = "_StencilMask";

    /// <summary>0 keeps the material bright while the world is darkened: how a highlight stands out. 1 by default.</summary>
    public const string ApplyDarkening = "_ApplyDarkening";

    /// <summary>A <see cref="Rendering.DepthTest"/> stored as its number; the normal test when unset.</summary>
    public const string DepthTest = "_ZTest";

    /// <summary>Global: the haze towards the horizon, its alpha how much of it the farthest ground takes.</summary>
    public const string FogColor = "_FogColor";

    /// <summary>Global picture whose red channel is the sunlight that drifting clouds let through.</summary>
    public const string CloudsTexture = "_CloudsTexture";

    /// <summary>Global (drift x, drift z, repeats a metre, strength) of <see cref="CloudsTexture"/>.</summary>
    public const string CloudsTextureTransform = "_CloudsTextureTransform";

    /// <summary>Global tint over the water's own colours.</summary>
    public const string WaterColor = "_WaterColor";

    /// <summary>Global colour of the sun's glint on water.</summary>
    public const string SunReflectionColor = "_SunReflectionColor";

    /// <summary>Global direction the sunlight travels for the glint on water.</summary>
    public const string SunReflectionDirection = "_SunReflectionDirection";

    /// <summary>Global share of the sky and sun that water mirrors; 0 while reflections are off.</summary>
    public const string ReflectionOpacity = "_ReflectionOpacity";

    /// <summary>
    /// Global picture of the world mirrored in the water, drawn from the screen camera's own view: 0 where the sky
    /// is mirrored, else 0.2 plus 0.8 times the lightness of what is.
    /// </summary>
    public const string ReflectionTexture = "_ReflectionTexture";
}

/// <summary>When a material's pixels pass against what is drawn already, by the numbers that <c>_ZTest</c> holds.</summary>
public enum DepthTest
{
    /// <summary>Hidden behind nearer geometry.</summary>
    Less = 2,

    /// <summary>Drawn over whatever was drawn before it.</summary>
    Always = 8,
}
