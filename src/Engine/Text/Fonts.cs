using Brindor.Engine.Hosting;
using SkiaSharp;

namespace Brindor.Engine.Text;

/// <summary>The typeface's faces, loaded at first use, and the atlas their glyphs are drawn into.</summary>
public static class Fonts
{
    // Read once for the process and never changed: the faces are alike in every game.
    private static readonly Lazy<Dictionary<FontStyle, Font>> Faces = new(LoadFaces);

    /// <summary>The glyph rasters of the current run; the desktop renderer uploads its changed pages.</summary>
    public static GlyphAtlas Atlas => EngineContext.Current.Get<State>().Atlas;

    public static Font Get(FontStyle style) => Faces.Value[style];

    private static Dictionary<FontStyle, Font> LoadFaces()
    {
        var faces = new Dictionary<FontStyle, Font>();
        foreach (var (style, data) in InterFaces.Load())
        {
            var typeface =
                SKTypeface.FromData(SKData.CreateCopy(data))
                ?? throw new InvalidDataException($"The {style} typeface could not be read.");
            faces[style] = new Font(style, typeface);
        }
        return faces;
    }

    // Only the rasters belong to a game; the faces stay, since they never change.
    private sealed class State
    {
        public GlyphAtlas Atlas { get; } = new();
    }
}
