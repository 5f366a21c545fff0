namespace Brindor.Game.Device;

/// <summary>The screen as the window reports it: pixels and dots per inch, 0 where unknown.</summary>
public readonly record struct DeviceScreen(int WidthPixels, int HeightPixels, float Dpi)
{
    /// <summary>The density that a screen counts as at a scale of one.</summary>
    public const float DensityDefault = 160.0f;

    /// <summary>From this density on, a screen counts as a tablet's.</summary>
    public const int TabletDensity = 600;

    /// <summary>The desktop's own density at a scale of one.</summary>
    public const float DesktopDpi = 96.0f;

    public const string Phone = "PHONE";
    public const string Tablet = "TABLET";

    /// <summary>The shorter side in density-independent pixels, truncated; a screen without dots per inch counts at the default density.</summary>
    public int PixelDensity
    {
        get
        {
            var dpi = Dpi > 0 ? Dpi : DensityDefault;
            return (int)(Math.Min(WidthPixels, HeightPixels) * DensityDefault / dpi);
        }
    }

    public string DeviceType => PixelDensity < TabletDensity ? Phone : Tablet;

    public float ScaleFactor => Dpi > 0 ? Dpi / DesktopDpi : 1.0f;
}
