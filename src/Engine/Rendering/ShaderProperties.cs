namespace Brindor.Engine.Rendering;

/// <summary>The property and shader names that the built-in lit shader reads.</summary>
public static class ShaderProperties
{
    /// <summary>The lit shader: sun, ambient, shadows, fog, vertex colours times the colour and texture.</summary>
    public const string LitShader = "Lit";

    /// <summary>Multiplies the vertex colours; its alpha is the opacity of transparent materials.</summary>
    public const string Color = "_Color";

    /// <summary>Sampled at the mesh's texture coordinates and multiplied in, when set.</summary>
    public const string MainTexture = "_MainTex";
}
