using System.Numerics;
using Brindor.Engine.UI.Effects;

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
    private UiMaterialEffects _effects;
    private List<UiQuad>? _capture;

    internal UiMeshBuilder(List<UiQuad> target) => _target = target;

    // A capture list collects the quads untinted in local units, for mesh modifiers to change first.
    internal void Begin(
        Matrix4x4 localToScreen,
        Vector4 tint,
        Rect? clip,
        UiMaterialEffects effects = UiMaterialEffects.None,
        List<UiQuad>? capture = null
    )
    {
        _localToScreen = localToScreen;
        _tint = tint;
        _clip = clip;
        _effects = effects;
        _capture = capture;
    }

    /// <summary>Device pixels per local unit upwards, for graphics that rasterise at the size they cover.</summary>
    public float PixelsPerUnit =>
        new Vector3(_localToScreen.M21, _localToScreen.M22, _localToScreen.M23).Length();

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
        if (_capture is not null)
        {
            _capture.Add(new UiQuad(a, b, c, d, color, texture, _clip));
            return;
        }
        var tinted = color * _tint;
        if (tinted.W <= 0)
            return;
        _target.Add(
            new UiQuad(Map(a), Map(b), Map(c), Map(d), tinted, texture, _clip)
            {
                Effects = _effects,
            }
        );
    }

    /// <summary>Adds a quad in local units whose corners carry colours of their own.</summary>
    internal void AddQuad(
        UiVertex a,
        UiVertex b,
        UiVertex c,
        UiVertex d,
        UiCornerColors colors,
        UiTexture texture
    )
    {
        var corners = new UiCornerColors(
            colors.BottomLeft * _tint,
            colors.TopLeft * _tint,
            colors.TopRight * _tint,
            colors.BottomRight * _tint
        );
        var average =
            (corners.BottomLeft + corners.TopLeft + corners.TopRight + corners.BottomRight) / 4;
        if (
            MathF.Max(
                MathF.Max(corners.BottomLeft.W, corners.TopLeft.W),
                MathF.Max(corners.TopRight.W, corners.BottomRight.W)
            ) <= 0
        )
            return;
        _target.Add(
            new UiQuad(Map(a), Map(b), Map(c), Map(d), average, texture, _clip)
            {
                Effects = _effects,
                CornerColors = corners,
            }
        );
    }

    private UiVertex Map(UiVertex vertex) =>
        vertex with
        {
            Position = Vector2.Transform(vertex.Position, _localToScreen),
        };
}
