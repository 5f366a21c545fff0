using System.Numerics;
using Brindor.Engine.Rendering;
using Raylib_cs;
using Mesh = Brindor.Engine.Rendering.Mesh;
using Texture2D = Brindor.Engine.Rendering.Texture2D;

namespace Brindor.Engine.Desktop.Rendering;

/// <summary>
/// A mesh's vertex arrays on the graphics card. Indices are 16-bit; a mesh with more vertices than they can
/// address is uploaded unindexed instead.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    private readonly List<uint> _buffers = [];

    private GpuMesh(uint vertexArray, int count, bool indexed, int version)
    {
        VertexArray = vertexArray;
        Count = count;
        Indexed = indexed;
        Version = version;
    }

    public uint VertexArray { get; }

    /// <summary>Indices to draw, or vertices when not indexed.</summary>
    public int Count { get; }

    public bool Indexed { get; }

    public int Version { get; }

    public int LastUsedFrame { get; set; }

    public static GpuMesh Upload(Mesh mesh)
    {
        var indexed = mesh.VertexCount <= ushort.MaxValue + 1;
        var triangles = mesh.TriangleSpan;
        var vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        var gpu = new GpuMesh(vertexArray, triangles.Length, indexed, mesh.Version);
        if (indexed)
        {
            gpu.Attach(VertexLayout.Position, mesh.VertexSpan, 3);
            gpu.Attach(VertexLayout.Normal, mesh.NormalSpan, 3);
            gpu.Attach(VertexLayout.Color, mesh.ColorSpan, 4);
            if (!mesh.UvSpan.IsEmpty)
                gpu.Attach(VertexLayout.TexCoord, mesh.UvSpan, 2);
            var indices = new ushort[triangles.Length];
            for (var i = 0; i < indices.Length; i++)
                indices[i] = (ushort)triangles[i];
            gpu.AttachIndices(indices);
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

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(VertexArray);
        foreach (var buffer in _buffers)
            Rlgl.UnloadVertexBuffer(buffer);
        _buffers.Clear();
    }

    private unsafe void Attach<T>(int location, ReadOnlySpan<T> data, int components)
        where T : unmanaged
    {
        fixed (T* pointer = data)
        {
            var buffer = Rlgl.LoadVertexBuffer(pointer, data.Length * sizeof(T), false);
            _buffers.Add(buffer);
        }
        Rlgl.SetVertexAttribute((uint)location, components, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private unsafe void AttachIndices(ushort[] indices)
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
