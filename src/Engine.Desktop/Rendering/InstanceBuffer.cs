/*
 * Holds a draw list's instances in one growing vertex buffer. Upload fills it from the start, then
 * Bind aims the instance attributes at a batch's slice by byte offset, so Upload must come before
 * the Binds that read its data.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Brindor.Engine.Rendering;
using Raylib_cs;

namespace Brindor.Engine.Desktop.Rendering;

/// <summary>One vertex buffer of a draw list's instances, uploaded once and shared by all its batches.</summary>
internal sealed class InstanceBuffer : IDisposable
{
    public static readonly int Stride = Unsafe.SizeOf<DrawInstance>();

    private const int FirstCapacity = 1024;

    private uint _buffer;
    /// <summary>
    /// Counted in instances, not bytes.
    /// </summary>
    private int _capacity;

    public unsafe void Upload(ReadOnlySpan<DrawInstance> instances)
    {
        if (instances.Length > _capacity)
        {
            if (_buffer != 0)
                Rlgl.UnloadVertexBuffer(_buffer);
            // Rounding up to a power of two spares reallocation as lists grow: 1500 instances get
            // room for 2048, and 10 get 1024.
            _capacity = Math.Max(
                FirstCapacity,
                (int)BitOperations.RoundUpToPowerOf2((uint)instances.Length)
            );
            _buffer = Rlgl.LoadVertexBuffer(null, _capacity * Stride, true);
        }
        if (instances.IsEmpty)
            return;
        fixed (DrawInstance* data = instances)
            Rlgl.UpdateVertexBuffer(_buffer, data, instances.Length * Stride, 0);
    }

    /// <summary>Points the bound vertex array's instance attributes at a batch's first instance.</summary>
    public void Bind(int firstInstance)
    {
        // Attribute pointers are recorded against the buffer bound at that moment, so this comes
        // first.
        Rlgl.EnableVertexBuffer(_buffer);
        var offset = firstInstance * Stride;
        const int RowBytes = 16;
        for (var row = 0; row < 4; row++)
            Point(VertexLayout.InstanceRow0 + row, offset + row * RowBytes);
        // The tint follows the four 16-byte matrix rows, 64 bytes into the instance.
        Point(VertexLayout.InstanceTint, offset + 4 * RowBytes);
    }

    public void Dispose()
    {
        if (_buffer != 0)
            Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
        _capacity = 0;
    }

    private static void Point(int location, int offset)
    {
        Rlgl.EnableVertexAttribute((uint)location);
        Rlgl.SetVertexAttribute((uint)location, 4, Rlgl.FLOAT, false, Stride, offset);
        // A divisor of 1 advances the attribute once per instance instead of per vertex.
        Rlgl.SetVertexAttributeDivisor((uint)location, 1);
    }
}
