using Brindor.Engine.Assets.Catalogue;

namespace Brindor.Engine.UI.Drawing;

/// <summary>What a quad samples: nothing (plain colour), a sprite, or a page of the glyph atlas.</summary>
public readonly record struct UiTexture(UiTextureKind Kind, Sprite? Sprite, int AtlasPage)
{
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
}
