using Brindor.Engine.Rendering;

namespace Brindor.Core.Utilities.Textures;

/// <summary>Copies of textures that the program can read pixel by pixel.</summary>
public static class TextureUtils
{
    /// <summary>A new texture of the same size with the same pixels, kept in memory for reading.</summary>
    public static Texture2D GetReadableTexture(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        // The copy takes the default four-channel format, as drawing into a colour target would give.
        var copy = new Texture2D(texture.Width, texture.Height)
        {
            Name = texture.Name,
            FilterMode = texture.FilterMode,
            WrapMode = texture.WrapMode,
        };
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
                copy.SetPixel(x, y, texture.GetPixel(x, y));
        }
        copy.Apply();
        return copy;
    }
}
