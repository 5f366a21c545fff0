using Brindor.Engine.Rendering;

namespace Brindor.Engine.UI.Effects;

/// <summary>The looks a UI material switches on by keyword: greyed out, highlighted, or both.</summary>
[Flags]
public enum UiMaterialEffects
{
    None = 0,
    Desaturate = 1,
    Highlight = 2,
}

/// <summary>Reads a material's UI keywords.</summary>
public static class UiMaterialKeywords
{
    public const string Desaturate = "Desaturate";
    public const string Highlight = "Highlight";

    public static UiMaterialEffects EffectsOf(Material? material) =>
        material is null
            ? UiMaterialEffects.None
            : (material.IsKeywordEnabled(Desaturate) ? UiMaterialEffects.Desaturate : 0)
                | (material.IsKeywordEnabled(Highlight) ? UiMaterialEffects.Highlight : 0);
}

/// <summary>A graphic drawn with a material, which a graphic may change before it is used.</summary>
public interface IMaterialGraphic
{
    Material? Material { get; set; }

    /// <summary>The material actually drawn with.</summary>
    Material? MaterialForRendering { get; }
}

/// <summary>The four corner colours of a quad whose corners a mesh effect coloured apart.</summary>
public readonly record struct UiCornerColors(
    System.Numerics.Vector4 BottomLeft,
    System.Numerics.Vector4 TopLeft,
    System.Numerics.Vector4 TopRight,
    System.Numerics.Vector4 BottomRight
);
