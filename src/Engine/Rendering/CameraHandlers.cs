using Brindor.Engine.Cameras;
using Brindor.Engine.Diagnostics;

namespace Brindor.Engine.Rendering;

/// <summary>
/// Handlers called for a camera while the frame is built. A handler may subscribe or leave while called, so the
/// calls go over a copy kept from frame to frame; one that throws is logged and the others still run.
/// </summary>
internal sealed class CameraHandlers
{
    private readonly List<Action<Camera>> _handlers = [];
    private Action<Camera>[] _calls = [];

    public void Add(Action<Camera>? handler)
    {
        if (handler is not null)
            _handlers.Add(handler);
    }

    /// <summary>As with a plain event, the last subscription of the handler goes.</summary>
    public void Remove(Action<Camera>? handler)
    {
        var at = handler is null ? -1 : _handlers.LastIndexOf(handler);
        if (at >= 0)
            _handlers.RemoveAt(at);
    }

    public void Invoke(Camera camera)
    {
        var count = _handlers.Count;
        if (count == 0)
            return;
        if (_calls.Length < count)
            _calls = new Action<Camera>[count];
        _handlers.CopyTo(_calls);
        for (var i = 0; i < count; i++)
        {
            try
            {
                _calls[i](camera);
            }
            catch (Exception exception)
            {
                EngineLog.LogException(exception, camera);
            }
        }
        Array.Clear(_calls, 0, count);
    }

    public void Clear()
    {
        _handlers.Clear();
        _calls = [];
    }
}
