using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering;

namespace Brindor.Engine.UI.Drawing;

/// <summary>What a quad samples: nothing (plain colour), a sprite, a page of the glyph atlas, or a camera's picture.</summary>
public readonly record struct UiTexture(UiTextureKind Kind, Sprite? Sprite, int AtlasPage)
{
    public RenderTexture? Picture { get; init; }

    public static UiTexture Of(RenderTexture? picture) =>
        picture is null
            ? White
            : new UiTexture(UiTextureKind.RenderTexture, null, 0) { Picture = picture };

    public static UiTexture White => default;

    public static UiTexture Of(Sprite? sprite) =>
        sprite is null ? White : new UiTexture(UiTextureKind.Sprite, sprite, 0);

    public static UiTexture Glyphs(int page) => new(UiTextureKind.GlyphAtlas, null, page);
}

/// <summary>The kinds of texture a quad can sample.</summary>
public enum UiTextureKind
{
    White,
    Sprite,
    GlyphAtlas,

    /// <summary>What a camera drew into a picture of its own, rows from the bottom.</summary>
    RenderTexture,
}
