namespace Brindor.Core.Assets.Bundles.Manifests;

/// <summary>A manifest record, with the format version and platform it was written for.</summary>
public interface IAssetManifest
{
    string? BuildVersion { get; }

    string? TargetVersion { get; }

    string? TargetPlatform { get; }

    bool IsVersionCompatible { get; }

    bool IsPlatformCompatible { get; }
}
