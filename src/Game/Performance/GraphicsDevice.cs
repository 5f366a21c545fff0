namespace Brindor.Game.Performance;

/// <summary>The machine as the quality defaults see it.</summary>
public readonly record struct GraphicsDevice(
    DevicePlatform Platform,
    string Model,
    string GraphicsDeviceName,
    int SystemMemoryMegabytes
)
{
    public static GraphicsDevice Desktop { get; } = new(DevicePlatform.Desktop, "", "", 0);
}

/// <summary>The platform families the device tests tell apart.</summary>
public enum DevicePlatform
{
    Desktop,
    Ios,
    Android,
    Editor,
}
