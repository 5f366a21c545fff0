using Brindor.Engine.Cameras;

namespace Brindor.Engine.Rendering;

/// <summary>
/// The enabled renderers of one kind that draw themselves for each camera just before it culls; <c>drawn</c>, when
/// given, follows once they all have, to submit what they gathered together.
/// </summary>
/// <typeparam name="T">The renderer kind.</typeparam>
internal sealed class CameraDrawers<T>(Action<T, Camera> draw, Action<Camera>? drawn = null)
    where T : class
{
    private readonly List<T> _renderers = [];

    public void Add(T renderer)
    {
        if (!_renderers.Contains(renderer))
            _renderers.Add(renderer);
        // Subscribing again after a reset of the frame builder; removing first keeps one subscription.
        FrameRenderer.BeforeCull -= DrawAll;
        FrameRenderer.BeforeCull += DrawAll;
    }

    public void Remove(T renderer) => _renderers.Remove(renderer);

    public void Clear() => _renderers.Clear();

    private void DrawAll(Camera camera)
    {
        try
        {
            foreach (var renderer in _renderers)
                draw(renderer, camera);
        }
        finally
        {
            drawn?.Invoke(camera);
        }
    }
}
