/*
 * Start takes the material from the MeshRenderer on the same object, and Update writes the source
 * object's position into it.
 */
using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Effects.Fx;

/// <summary>Tells its own material where another object is, for effects that reach towards it.</summary>
public class FxGetTransform : Component
{
    public const string PositionProperty = "_SetPos";

    private Material? _material;

    public SceneObject? SourceTransform { get; set; }

    protected override void Start()
    {
        if (SceneObject.GetComponent<MeshRenderer>() is { } renderer)
            _material = renderer.Material;
    }

    protected override void Update()
    {
        // Without a renderer or a source nothing is written, so the last position stays; the
        // fourth component is 1, as for a point.
        if (_material is not null && SourceTransform is { } source)
            _material.SetVector(PositionProperty, new Vector4(source.Transform.Position, 1));
    }
}
