/*
 * Keeps card copies of meshes and textures in two dictionaries keyed by object identity, with the
 * version uploaded and the frame last drawn. A lookup compares versions, uploads or refreshes on a
 * mismatch, and stamps the current frame. BeginFrame advances the frame counter those stamps come
 * from, and periodically sweeps out entries whose stamp is too old. The cache owns the card
 * objects, so callers must not free what they get back.
 */
using Brindor.Engine.Rendering;
using Raylib_cs;
using Mesh = Brindor.Engine.Rendering.Mesh;
using Texture2D = Brindor.Engine.Rendering.Texture2D;

namespace Brindor.Engine.Desktop.Rendering;

/// <summary>
/// Uploads meshes and textures the first time they are drawn and again after they change, and lets go of those
/// not drawn for a while.
/// </summary>
internal sealed class GpuCache : IDisposable
{
    /// <summary>Frames without a draw after which a mesh or texture leaves the card.</summary>
    private const int UnusedFramesBeforeRelease = 600;

    private readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture2D, GpuTexture> _textures = new(
        ReferenceEqualityComparer.Instance
    );
    /// <summary>
    /// Scratch list shared by both sweeps, so that a sweep need not allocate one.
    /// </summary>
    private readonly List<object> _released = [];
    private int _frame;

    public void BeginFrame()
    {
        // Sweeps run only on multiples of 600, so an entry last drawn in frame 601 survives the
        // sweep at 1200 (599 frames unused) and goes at 1800.
        _frame++;
        if (_frame % UnusedFramesBeforeRelease != 0)
            return;
        ReleaseUnused(_meshes, m => m.LastUsedFrame, m => m.Dispose());
        ReleaseUnused(_textures, t => t.LastUsedFrame, t => Rlgl.UnloadTexture(t.Id));
    }

    public GpuMesh Mesh(Mesh mesh)
    {
        // A version change that only moved vertices is written into the existing buffers;
        // TryMoveVertices then updates the version itself. Only a missing mesh or a failed move
        // reaches the full upload.
        if (
            !_meshes.TryGetValue(mesh, out var gpu)
            || (gpu.Version != mesh.Version && !gpu.TryMoveVertices(mesh))
        )
        {
            gpu?.Dispose();
            gpu = GpuMesh.Upload(mesh);
            _meshes[mesh] = gpu;
        }
        gpu.LastUsedFrame = _frame;
        return gpu;
    }

    /// <summary>Whether the mesh is on the card, in any version.</summary>
    public bool Holds(Mesh mesh) => _meshes.ContainsKey(mesh);

    /// <summary>The texture's id on the card; the window library's white pixel stands in for none.</summary>
    public uint Texture(Texture2D? texture)
    {
        if (texture is null)
            return Rlgl.GetTextureIdDefault();
        if (!_textures.TryGetValue(texture, out var gpu) || gpu.Version != texture.Version)
        {
            // A missed lookup leaves the default struct with id 0, so only a stale texture is
            // unloaded here.
            if (gpu.Id != 0)
                Rlgl.UnloadTexture(gpu.Id);
            gpu = new GpuTexture(Upload(texture), texture.Version, _frame);
        }
        // The entry is a struct, so the new frame stamp has to be stored back as a whole value.
        _textures[texture] = gpu with { LastUsedFrame = _frame };
        return gpu.Id;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
            mesh.Dispose();
        foreach (var texture in _textures.Values)
            Rlgl.UnloadTexture(texture.Id);
        _meshes.Clear();
        _textures.Clear();
    }

    private static unsafe uint Upload(Texture2D texture)
    {
        var format =
            texture.Format == TextureFormat.R8
                ? PixelFormat.UncompressedGrayscale
                : PixelFormat.UncompressedR8G8B8A8;
        // The single mip level is why the minifying filter below can be the same as the magnifying
        // one.
        uint id;
        fixed (byte* pixels = texture.RawData)
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, format, 1);
        var filter =
            texture.FilterMode == FilterMode.Point
                ? Rlgl.TEXTURE_FILTER_NEAREST
                : Rlgl.TEXTURE_FILTER_LINEAR;
        var wrap =
            texture.WrapMode == TextureWrapMode.Repeat
                ? Rlgl.TEXTURE_WRAP_REPEAT
                : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        return id;
    }

    private void ReleaseUnused<TKey, TValue>(
        Dictionary<TKey, TValue> cache,
        Func<TValue, int> lastUsed,
        Action<TValue> release
    )
        where TKey : notnull
    {
        // Keys are gathered first and removed afterwards, which keeps the dictionary unchanged
        // while it is enumerated.
        _released.Clear();
        foreach (var (key, value) in cache)
        {
            if (_frame - lastUsed(value) >= UnusedFramesBeforeRelease)
                _released.Add(key);
        }
        foreach (var key in _released)
        {
            release(cache[(TKey)key]);
            cache.Remove((TKey)key);
        }
    }

    private readonly record struct GpuTexture(uint Id, int Version, int LastUsedFrame);
}
