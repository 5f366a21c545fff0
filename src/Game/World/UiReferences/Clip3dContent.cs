using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.World.UiReferences;

/// <summary>Clips 3-D models shown inside a masked UI area to the mask's rectangle.</summary>
public sealed class Clip3dContent : Component
{
    /// <summary>The clip rectangle as (min x, min y, max x, max y) in world units.</summary>
    public const string ClipRect = "_ClipRect";

    /// <summary>The shader keyword that switches clipping on.</summary>
    public const string ClipRectKeyword = "UI_CLIP_RECT";

    private readonly Vector3[] _corners = new Vector3[4];
    private MeshRenderer[] _renderers = [];
    private Material?[] _materials = [];

    public RectMask? ContentMask { get; set; }

    protected override void Awake()
    {
        _renderers = SceneObject.GetComponentsInChildren<MeshRenderer>(true);
        _materials = new Material?[_renderers.Length];
    }

    protected override void Update()
    {
        if (ContentMask?.SceneObject.GetComponent<RectTransform>() is not { } rect)
            return;
        if (_renderers.Length == 0)
            return;
        rect.GetWorldCorners(_corners);
        var clip = new Vector4(_corners[0].X, _corners[0].Y, _corners[2].X, _corners[2].Y);
        for (var i = 0; i < _renderers.Length; i++)
        {
            var renderer = _renderers[i];
            if (renderer.IsDestroyed)
                continue;
            if (!ReferenceEquals(renderer.SharedMaterial, _materials[i]))
            {
                // Someone gave the renderer another material; clip that one from now on.
                _materials[i] = renderer.Material;
            }
            if (_materials[i] is not { } material)
                continue;
            material.SetVector(ClipRect, clip);
            material.EnableKeyword(ClipRectKeyword);
        }
    }

    protected override void OnDestroy() => Array.Clear(_materials);
}
