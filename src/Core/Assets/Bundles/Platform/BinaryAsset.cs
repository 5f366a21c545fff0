using Brindor.Engine.Assets;

namespace Brindor.Core.Assets.Bundles.Platform;

/// <summary>A block of bytes taken out of a bundle.</summary>
public sealed class BinaryAsset(byte[] bytes) : DataAsset
{
    public byte[] Bytes { get; } = bytes;
}
