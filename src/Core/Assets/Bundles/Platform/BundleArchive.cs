using System.IO.Compression;
using System.Text;

namespace Brindor.Core.Assets.Bundles.Platform;

/// <summary>
/// The bundle file: a signature, a format number and named entries, each a text, a byte block or a scene, the
/// whole deflated. Assets are named by their GUIDs, scenes by their scene names.
/// </summary>
public static class BundleArchive
{
    private const uint Signature = 0x4C444E42; // "BNDL"
    private const int FormatVersion = 1;

    public static byte[] Write(IEnumerable<BundleEntry> entries)
    {
        using var output = new MemoryStream();
        using (var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Signature);
            writer.Write(FormatVersion);
        }
        using (var deflate = new DeflateStream(output, CompressionLevel.Optimal, leaveOpen: true))
        using (var writer = new BinaryWriter(deflate, Encoding.UTF8))
        {
            var list = entries.ToList();
            writer.Write(list.Count);
            foreach (var entry in list)
            {
                writer.Write(entry.Name);
                writer.Write((byte)entry.Kind);
                writer.Write(entry.Data.Length);
                writer.Write(entry.Data);
            }
        }
        return output.ToArray();
    }

    /// <summary>The entries of a bundle file; anything else is refused with <see cref="InvalidDataException"/>.</summary>
    public static IReadOnlyList<BundleEntry> Read(byte[] bytes)
    {
        try
        {
            using var input = new MemoryStream(bytes);
            using var header = new BinaryReader(input, Encoding.UTF8, leaveOpen: true);
            if (header.ReadUInt32() != Signature || header.ReadInt32() != FormatVersion)
                throw new InvalidDataException("The file is not an asset bundle.");
            using var reader = new BinaryReader(
                new DeflateStream(input, CompressionMode.Decompress),
                Encoding.UTF8
            );
            var count = reader.ReadInt32();
            var entries = new List<BundleEntry>();
            for (var i = 0; i < count; i++)
            {
                var name = reader.ReadString();
                var kind = (BundleEntryKind)reader.ReadByte();
                if (!Enum.IsDefined(kind))
                    throw new InvalidDataException(
                        $"The bundle entry \"{name}\" has no known kind."
                    );
                var length = reader.ReadInt32();
                var data = reader.ReadBytes(length);
                if (data.Length != length)
                    throw new InvalidDataException("The asset bundle is cut short.");
                entries.Add(new BundleEntry(name, kind, data));
            }
            return entries;
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("The asset bundle is cut short.");
        }
    }
}

/// <summary>What a bundle entry holds.</summary>
public enum BundleEntryKind : byte
{
    Text = 0,
    Bytes = 1,

    /// <summary>A scene: its objects' names, one a line.</summary>
    Scene = 2,
}

/// <summary>One entry of a bundle file.</summary>
public sealed record BundleEntry(string Name, BundleEntryKind Kind, byte[] Data)
{
    public static BundleEntry Text(string name, string text) =>
        new(name, BundleEntryKind.Text, Encoding.UTF8.GetBytes(text));

    public static BundleEntry Scene(string sceneName, IEnumerable<string> objectNames) =>
        new(
            sceneName,
            BundleEntryKind.Scene,
            Encoding.UTF8.GetBytes(string.Join('\n', objectNames))
        );
}
