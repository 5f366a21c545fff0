using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brindor.Engine.Desktop.UI;

/// <summary>
/// The vertex buffers the interface's quads go through, many of them in turn. The window library's own batch has
/// one buffer, which each change of texture, effect or clip refills; a software renderer must first finish every
/// draw still reading it, so each refill split the frame into one more pass over the screen's tiles and a wait.
/// In turn, a buffer is refilled only once the ones after it have been used.
/// </summary>
internal sealed unsafe class UiBatch : IDisposable
{
    /// <summary>Buffers used in turn: more than a frame's runs of one state, usually.</summary>
    private const int Buffers = 64;

    /// <summary>Quads a buffer holds; a longer run goes on in the next buffer.</summary>
    private const int QuadsPerBuffer = 256;

    private RenderBatch* _batch;

    /// <summary>Sends what the window library's batch holds and makes this batch the one quads go into.</summary>
    public void Begin()
    {
        if (_batch is null)
        {
            _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
            *_batch = Rlgl.LoadRenderBatch(Buffers, QuadsPerBuffer);
        }
        Rlgl.SetRenderBatchActive(_batch);
    }

    /// <summary>Sends the quads still held and gives drawing back to the window library's batch.</summary>
    public void End() => Rlgl.SetRenderBatchActive(null);

    public void Dispose()
    {
        if (_batch is null)
            return;
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
        _batch = null;
    }
}
