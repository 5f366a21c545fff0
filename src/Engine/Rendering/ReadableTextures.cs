using Brindor.Engine.Hosting;

namespace Brindor.Engine.Rendering;

/// <summary>
/// Copies of textures whose pixels code may read, made as the graphics card shows the texture: it is drawn into
/// a temporary render target and that target's pixels are read back. Without a drawing layer (tests, tools) the
/// copy takes the texture's own bytes, which are what the card would have been given.
/// </summary>
public static class ReadableTextures
{
    /// <summary>
    /// Set by the drawing layer while it can draw: draws the texture into the target and fills the copy with the
    /// target's pixels, returning false when the card could not.
    /// </summary>
    public static Func<Texture2D, RenderTexture, Texture2D, bool>? ReadBack
    {
        get => Current.ReadBack;
        set => Current.ReadBack = value;
    }

    // The drawing layer is the game's own window, so each game's engine holds its hook.
    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public Func<Texture2D, RenderTexture, Texture2D, bool>? ReadBack { get; set; }
    }

    public static Texture2D CopyOf(Texture2D source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var copy = new Texture2D(source.Width, source.Height, source.Format)
        {
            Name = $"{source.Name} (readable)",
            FilterMode = source.FilterMode,
            WrapMode = source.WrapMode,
        };
        var target = new RenderTexture(
            source.Width,
            source.Height,
            source.Format,
            depthBuffer: false
        )
        {
            Name = $"{source.Name} (read back)",
        };
        try
        {
            if (ReadBack is not { } readBack || !readBack(source, target, copy))
                copy.LoadRawData(source.RawData);
        }
        finally
        {
            target.Release();
        }
        return copy;
    }
}
