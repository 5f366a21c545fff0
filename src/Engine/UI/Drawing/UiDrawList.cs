using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Effects;

namespace Brindor.Engine.UI.Drawing;

/// <summary>
/// The quads of every visible graphic, in drawing order: canvases by sorting order, then each tree depth first
/// in sibling order, so later siblings cover earlier ones. Rebuilt into the same buffer each frame.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiQuad> _quads = [];
    private readonly List<Component> _components = [];
    private readonly UiMeshBuilder _builder;
    private readonly UiMeshModification _modification = new();

    // Maps the tree's world space to device pixels: the screen's pixels, or a world-space canvas's picture.
    private Matrix4x4 _toDevice = Matrix4x4.Identity;

    public UiDrawList() => _builder = new UiMeshBuilder(_quads);

    public IReadOnlyList<UiQuad> Quads => _quads;

    /// <summary>Lays out what changed, then collects the quads of all enabled root canvases.</summary>
    public void Build()
    {
        _quads.Clear();
        _toDevice = Matrix4x4.Identity;
        var canvases = Canvas.AllByOrder;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            canvas.UpdateCanvas();
            // A canvas drawn in its own turn still fades with the groups above it.
            var alpha = canvas.SortsOnItsOwn ? InheritedAlpha(canvas.SceneObject) : 1;
            Walk(canvas.SceneObject, alpha, null);
        }
    }

    private static float InheritedAlpha(SceneObject sceneObject) =>
        sceneObject.Parent is { } parent ? CanvasGroup.Effective(parent).Alpha : 1;

    /// <summary>Lays out a world-space canvas if it changed, then collects its quads in its picture's pixels.</summary>
    public void Build(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        _quads.Clear();
        canvas.UpdateCanvas();
        _toDevice = canvas.WorldToPicture;
        Walk(canvas.SceneObject, 1, null);
    }

    private void Walk(SceneObject sceneObject, float alpha, Rect? clip)
    {
        if (
            !sceneObject.ActiveInHierarchy
            || sceneObject.GetComponent<RectTransform>() is not { } rect
        )
            return;
        if (sceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0)
            return;
        _components.Clear();
        sceneObject.GetComponents(_components);
        var count = _components.Count;
        var modified = _modification.Gather(_components);
        for (var i = 0; i < count; i++)
        {
            if (_components[i] is IGraphic graphic && _components[i].IsActiveAndEnabled)
            {
                var effects = UiMaterialKeywords.EffectsOf(
                    (graphic as IMaterialGraphic)?.MaterialForRendering
                );
                _builder.Begin(
                    rect.Transform.LocalToWorldMatrix * _toDevice,
                    new Vector4(1, 1, 1, alpha),
                    clip,
                    effects,
                    modified ? _modification.Captured : null
                );
                graphic.Populate(rect, _builder);
                if (modified)
                    _modification.Apply(_builder);
            }
        }
        if (sceneObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            var own = DeviceRect(rect);
            clip = clip is { } outer ? outer.Intersect(own) : own;
            if (clip.Value.Width <= 0 || clip.Value.Height <= 0)
                return;
        }
        for (var c = 0; c < sceneObject.Children.Count; c++)
        {
            var child = sceneObject.Children[c];
            // Drawn in its own turn.
            if (child.GetComponent<Canvas>() is { IsActiveAndEnabled: true, SortsOnItsOwn: true })
                continue;
            Walk(child, alpha, clip);
        }
    }

    private Rect DeviceRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetLocalCorners(corners);
        var matrix = rect.Transform.LocalToWorldMatrix * _toDevice;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var point = Vector3.Transform(corner, matrix);
            min = Vector2.Min(min, new Vector2(point.X, point.Y));
            max = Vector2.Max(max, new Vector2(point.X, point.Y));
        }
        return Rect.FromMinMax(min, max);
    }
}
