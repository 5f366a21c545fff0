using System.Buffers.Binary;

namespace Brindor.WindowTesting;

/// <summary>A picture of one window, kept as a PNG beside the test output and read as RGB pixels.</summary>
public sealed class Screenshot
{
    private const int Channels = 3;

    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(250);

    private readonly byte[] _rgb;

    private Screenshot(string path, int width, int height, byte[] rgb)
    {
        Path = path;
        Width = width;
        Height = height;
        _rgb = rgb;
    }

    private const int ImportAttempts = 10;

    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    public static Screenshot Take(VirtualScreen screen, string windowId, string name)
    {
        var folder = System.IO.Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        var path = System.IO.Path.Combine(folder, name + ".png");
        Import(screen, windowId, path);
        var (width, height) = PngSize(path);
        var rgb = Tool.RunForBytes(screen.Display, "convert", path, "-depth", "8", "rgb:-");
        Assert.Equal(width * height * Channels, rgb.Length);
        return new Screenshot(path, width, height, rgb);
    }

    // The PNG's own header holds its size, which spares starting another tool for every picture.
    private const int PngSizeAt = 16;
    private const int PngHeaderLength = PngSizeAt + 2 * sizeof(int);

    private static (int Width, int Height) PngSize(string path)
    {
        Span<byte> header = stackalloc byte[PngHeaderLength];
        using (var file = File.OpenRead(path))
            file.ReadExactly(header);
        return (
            BinaryPrimitives.ReadInt32BigEndian(header[PngSizeAt..]),
            BinaryPrimitives.ReadInt32BigEndian(header[(PngSizeAt + sizeof(int))..])
        );
    }

    // A window that has just been mapped or resized can refuse to be read for a moment.
    private static void Import(VirtualScreen screen, string windowId, string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Tool.Run(screen.Display, "import", "-window", windowId, path);
                return;
            }
            catch (InvalidOperationException) when (attempt < ImportAttempts)
            {
                Thread.Sleep(RetryPause);
            }
        }
    }

    /// <summary>Takes pictures until one is <paramref name="ready"/> or the wait is over, and returns the last.</summary>
    public static Screenshot TakeWhen(
        VirtualScreen screen,
        string windowId,
        string name,
        Func<Screenshot, bool> ready,
        TimeSpan wait
    )
    {
        ArgumentNullException.ThrowIfNull(ready);
        var deadline = DateTime.UtcNow + wait;
        while (true)
        {
            var shot = Take(screen, windowId, name);
            if (ready(shot) || DateTime.UtcNow >= deadline)
                return shot;
            Thread.Sleep(RetryPause);
        }
    }

    /// <summary>Row 0 is the top of the window.</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var at = (y * Width + x) * Channels;
            return (_rgb[at], _rgb[at + 1], _rgb[at + 2]);
        }
    }

    /// <summary>The smallest box around every pixel within <paramref name="tolerance"/> of the colour.</summary>
    public (int Count, int Left, int Top, int Right, int Bottom) FindColour(
        (byte R, byte G, byte B) colour,
        int tolerance
    )
    {
        int count = 0,
            left = int.MaxValue,
            top = int.MaxValue,
            right = -1,
            bottom = -1;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (IsNear(this[x, y], colour, tolerance))
                {
                    count++;
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }
        return (count, left, top, right, bottom);
    }

    public static bool IsNear(
        (byte R, byte G, byte B) a,
        (byte R, byte G, byte B) b,
        int tolerance
    ) =>
        Math.Abs(a.R - b.R) <= tolerance
        && Math.Abs(a.G - b.G) <= tolerance
        && Math.Abs(a.B - b.B) <= tolerance;
}
