namespace Brindor.Core.Assets.Bundles.Utility;

/// <summary>The platforms the application runs on, as far as bundles tell them apart.</summary>
public enum OSPlatform
{
    Other,
    OSX,
    Windows,
    IOS,
    Android,
    Browser,
}
