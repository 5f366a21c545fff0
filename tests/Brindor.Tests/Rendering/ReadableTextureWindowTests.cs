using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Tests.Support;

namespace Brindor.Tests.Rendering;

/// <summary>A texture read back through the graphics card in a real window keeps every byte and its rows' order.</summary>
[Collection(ProcessStatics.Name)]
public sealed class ReadableTextureWindowTests
{
    private const string Title = "Brindor read back";

    // The first frame draws and so makes the drawing layer; the next ones can read through it.
    private const int ReadFrame = 3;

    [SkippableFact]
    public void A_picture_read_back_through_a_render_target_comes_back_unchanged_and_the_right_way_up()
    {
        // Rows and columns differ, and half-transparent pixels would show any blending.
        var colour = new Texture2D(5, 3) { Name = "Colours" };
        for (var y = 0; y < colour.Height; y++)
        {
            for (var x = 0; x < colour.Width; x++)
                colour.SetPixel(x, y, new Vector4(x / 4f, y / 2f, 0.25f, (x + y + 1) / 7f));
        }
        colour.Apply();
        var mask = Texture2D.FromRawData(3, 2, TextureFormat.R8, [0, 40, 80, 120, 160, 255]);
        var colourCopy = new Texture2D(colour.Width, colour.Height);
        var maskCopy = new Texture2D(mask.Width, mask.Height, TextureFormat.R8);
        var read = (Colour: false, Mask: false);

        WindowFrames.Run(
            Title,
            ReadFrame,
            (frame, _, _) =>
            {
                if (frame != ReadFrame)
                    return;
                var readBack = ReadableTextures.ReadBack;
                Assert.NotNull(readBack);
                read = (
                    readBack(colour, new RenderTexture(5, 3, depthBuffer: false), colourCopy),
                    readBack(mask, new RenderTexture(3, 2, TextureFormat.R8, false), maskCopy)
                );
            }
        );

        Assert.Equal((true, true), read);
        Assert.Equal(colour.RawData.ToArray(), colourCopy.RawData.ToArray());
        Assert.Equal(mask.RawData.ToArray(), maskCopy.RawData.ToArray());
    }
}
