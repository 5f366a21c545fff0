/*
 * Takes the interface faces out of an assembly that is embedded as a resource, reading it as a
 * file rather than loading it as code. Load opens the resource as a PE image, ReadBundle copies
 * out the one manifest resource that holds the font files, and ReadIndex maps each path in it to a
 * slice of those bytes. A missing resource or path throws, so the caller gets a complete set of
 * faces or none.
 */
using System.Buffers.Binary;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Brindor.Engine.Text;

/// <summary>
/// Reads the typeface files out of the font package's assembly, which this assembly carries as data. The package
/// keeps them in one resource: a length-prefixed index (version, count, then path, offset and size per file)
/// followed by the files themselves.
/// </summary>
internal static class InterFaces
{
    private const string ResourceName = "Brindor.Engine.Text.InterFaces";
    private const string BundleName = "!AvaloniaResources";

    private static readonly Dictionary<FontStyle, string> Paths = new()
    {
        [FontStyle.Regular] = "/Assets/Inter-Regular.ttf",
        [FontStyle.SemiBold] = "/Assets/Inter-SemiBold.ttf",
        [FontStyle.Bold] = "/Assets/Inter-Bold.ttf",
    };

    public static Dictionary<FontStyle, byte[]> Load()
    {
        using var stream =
            typeof(InterFaces).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException(
                $"The typeface resource \"{ResourceName}\" is missing from the engine."
            );
        using var pe = new PEReader(stream);
        var bundle = ReadBundle(pe);
        var files = ReadIndex(bundle);
        var faces = new Dictionary<FontStyle, byte[]>();
        foreach (var (style, path) in Paths)
        {
            if (!files.TryGetValue(path, out var range))
                throw new InvalidDataException($"The typeface bundle has no \"{path}\".");
            // The slice is copied so that a face owns just its own bytes and does not keep the
            // whole bundle in memory.
            faces[style] = range.ToArray();
        }
        return faces;
    }

    private static byte[] ReadBundle(PEReader pe)
    {
        var metadata = pe.GetMetadataReader();
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (!metadata.StringComparer.Equals(resource.Name, BundleName))
                continue;
            var directory = pe.PEHeaders.CorHeader!.ResourcesDirectory;
            // A resource's offset counts from the start of the resources directory, so the two are
            // added to get the address to look up.
            var block = pe.GetSectionData(directory.RelativeVirtualAddress + (int)resource.Offset);
            var reader = block.GetReader();
            // A resource's data starts with its own length, which is separate from the index
            // length that ReadIndex then finds at the start of the returned bytes.
            var length = reader.ReadInt32();
            return reader.ReadBytes(length);
        }
        throw new InvalidDataException($"The typeface assembly has no \"{BundleName}\" resource.");
    }

    private static Dictionary<string, ReadOnlyMemory<byte>> ReadIndex(byte[] bundle)
    {
        var indexLength = BinaryPrimitives.ReadInt32LittleEndian(bundle);
        // File offsets count from the end of the index: with an index of 100 bytes, offset 0 is
        // byte 104 of the bundle.
        var dataStart = sizeof(int) + indexLength;
        using var index = new BinaryReader(new MemoryStream(bundle, sizeof(int), indexLength));
        _ = index.ReadInt32(); // version
        var count = index.ReadInt32();
        var files = new Dictionary<string, ReadOnlyMemory<byte>>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var path = index.ReadString();
            var offset = index.ReadInt32();
            var size = index.ReadInt32();
            // The sum is made in long, so a huge offset and size cannot wrap round to a small
            // number and pass the check.
            if (offset < 0 || size < 0 || dataStart + (long)offset + size > bundle.Length)
                throw new InvalidDataException(
                    $"The typeface bundle entry \"{path}\" lies outside the bundle."
                );
            files[path] = new ReadOnlyMemory<byte>(bundle, dataStart + offset, size);
        }
        return files;
    }
}
