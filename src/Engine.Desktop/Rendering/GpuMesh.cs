using System.Buffers;
using System.Numerics;
using Raylib_cs;
using Mesh = Brindor.Engine.Rendering.Mesh;

namespace Brindor.Engine.Desktop.Rendering;

/// <summary>
/// A mesh's vertex arrays on the graphics card. Indices are 16-bit; a mesh with more vertices than they can
/// address is uploaded unindexed instead.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    private readonly List<uint> _buffers = [];

    private uint _positions;
    private uint _normals;

    private GpuMesh(uint vertexArray, int count, bool indexed, Mesh mesh)
    {
        VertexArray = vertexArray;
        Count = count;
        Indexed = indexed;
        Version = mesh.Version;
        ShapeVersion = mesh.ShapeVersion;
        VertexCount = mesh.VertexCount;
    }

    public uint VertexArray { get; }

    /// <summary>Indices to draw, or vertices when not indexed.</summary>
    public int Count { get; }

    public bool Indexed { get; }

    public int Version { get; private set; }

    public int ShapeVersion { get; }

    public int VertexCount { get; }

    public int LastUsedFrame { get; set; }

    public static GpuMesh Upload(Mesh mesh)
    {
        var indexed = mesh.VertexCount <= ushort.MaxValue + 1;
        var triangles = mesh.TriangleSpan;
        var vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        var gpu = new GpuMesh(vertexArray, triangles.Length, indexed, mesh);
        if (indexed)
        {
            gpu._positions = gpu.Attach(VertexLayout.Position, mesh.VertexSpan, 3, dynamic: true);
            gpu._normals = gpu.Attach(VertexLayout.Normal, mesh.NormalSpan, 3, dynamic: true);
            gpu.Attach(VertexLayout.Color, mesh.ColorSpan, 4);
            if (!mesh.UvSpan.IsEmpty)
                gpu.Attach(VertexLayout.TexCoord, mesh.UvSpan, 2);
            // The card copies the indices at once, so a rented buffer serves.
            var indices = ArrayPool<ushort>.Shared.Rent(triangles.Length);
            for (var i = 0; i < triangles.Length; i++)
                indices[i] = (ushort)triangles[i];
            gpu.AttachIndices(indices.AsSpan(0, triangles.Length));
            ArrayPool<ushort>.Shared.Return(indices);
        }
        else
        {
            gpu.Attach(VertexLayout.Position, Unindex(mesh.VertexSpan, triangles), 3);
            gpu.Attach(VertexLayout.Normal, Unindex(mesh.NormalSpan, triangles), 3);
            gpu.Attach(VertexLayout.Color, Unindex(mesh.ColorSpan, triangles), 4);
            if (!mesh.UvSpan.IsEmpty)
                gpu.Attach(VertexLayout.TexCoord, Unindex(mesh.UvSpan, triangles), 2);
        }
        Rlgl.DisableVertexArray();
        return gpu;
    }

    /// <summary>
    /// Writes the mesh's moved vertices and turned normals over those on the card; false when more than they
    /// changed, so that the whole mesh must be uploaded again.
    /// </summary>
    public unsafe bool TryMoveVertices(Mesh mesh)
    {
        if (!Indexed || mesh.ShapeVersion != ShapeVersion || mesh.VertexCount != VertexCount)
            return false;
        fixed (Vector3* positions = mesh.VertexSpan)
            Rlgl.UpdateVertexBuffer(_positions, positions, VertexCount * sizeof(Vector3), 0);
        fixed (Vector3* normals = mesh.NormalSpan)
            Rlgl.UpdateVertexBuffer(_normals, normals, VertexCount * sizeof(Vector3), 0);
        Version = mesh.Version;
        return true;
    }

    /// <summary>Draws the bound vertex array's instances; the instance attributes must already point at them.</summary>
    public unsafe void DrawInstances(int instances)
    {
        if (Indexed)
            Rlgl.DrawVertexArrayElementsInstanced(0, Count, null, instances);
        else
            Rlgl.DrawVertexArrayInstanced(0, Count, instances);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(VertexArray);
        foreach (var buffer in _buffers)
            Rlgl.UnloadVertexBuffer(buffer);
        _buffers.Clear();
    }

    // Dynamic data is written over later, as a deforming mesh's positions are.
    private unsafe uint Attach<T>(
        int location,
        ReadOnlySpan<T> data,
        int components,
        bool dynamic = false
    )
        where T : unmanaged
    {
        uint buffer;
        fixed (T* pointer = data)
        {
            buffer = Rlgl.LoadVertexBuffer(pointer, data.Length * sizeof(T), dynamic);
            _buffers.Add(buffer);
        }
        Rlgl.SetVertexAttribute((uint)location, components, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute((uint)location);
        return buffer;
    }

    private unsafe void AttachIndices(ReadOnlySpan<ushort> indices)
    {
        fixed (ushort* pointer = indices)
            _buffers.Add(
                Rlgl.LoadVertexBufferElement(pointer, indices.Length * sizeof(ushort), false)
            );
    }

    private static T[] Unindex<T>(ReadOnlySpan<T> values, ReadOnlySpan<int> triangles)
    {
        var result = new T[triangles.Length];
        for (var i = 0; i < triangles.Length; i++)
            result[i] = values[triangles[i]];
        return result;
    }
}

/// <summary>The attribute locations both shader programs declare, so one vertex array serves them both.</summary>
internal static class VertexLayout
{
    public const int Position = 0;
    public const int TexCoord = 1;
    public const int Normal = 2;
    public const int Color = 3;

    /// <summary>Four locations from here hold the rows of an instance's matrix.</summary>
    public const int InstanceRow0 = 4;
    public const int InstanceTint = 8;
}
