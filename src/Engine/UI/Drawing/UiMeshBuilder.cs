using System.Numerics;

namespace Brindor.Engine.UI.Drawing;

/// <summary>
/// Collects the quads of one graphic in its local space and maps them to device pixels through the graphic's
/// transform, with its tint, alpha and clip rectangle applied.
/// </summary>
public sealed class UiMeshBuilder
{
    private readonly List<UiQuad> _target;
    private Matrix4x4 _localToScreen;
    private Vector4 _tint;
    private Rect? _clip;

    internal UiMeshBuilder(List<UiQuad> target) => _target = target;

    internal void Begin(Matrix4x4 localToScreen, Vector4 tint, Rect? clip)
    {
        _localToScreen = localToScreen;
        _tint = tint;
        _clip = clip;
    }

    /// <summary>Adds an axis-aligned rectangle given in local units, with texture coordinates over it.</summary>
    public void AddRect(Rect rect, Rect uv, Vector4 color, UiTexture texture)
    {
        if (rect.Width == 0 || rect.Height == 0)
            return;
        AddQuad(
            new UiVertex(rect.Min, uv.Min),
            new UiVertex(new Vector2(rect.X, rect.YMax), new Vector2(uv.X, uv.YMax)),
            new UiVertex(rect.Max, uv.Max),
            new UiVertex(new Vector2(rect.XMax, rect.Y), new Vector2(uv.XMax, uv.Y)),
            color,
            texture
        );
    }

    /// <summary>Adds a quad given in local units; corners go bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddQuad(
        UiVertex a,
        UiVertex b,
        UiVertex c,
        UiVertex d,
        Vector4 color,
        UiTexture texture
    )
    {
        var tinted = color * _tint;
        if (tinted.W <= 0)
            return;
        _target.Add(new UiQuad(Map(a), Map(b), Map(c), Map(d), tinted, texture, _clip));
    }

    private UiVertex Map(UiVertex vertex) =>
        vertex with
        {
            Position = Vector2.Transform(vertex.Position, _localToScreen),
        };
}
