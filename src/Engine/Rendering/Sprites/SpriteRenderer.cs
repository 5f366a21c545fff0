using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.UI;

namespace Brindor.Engine.Rendering.Sprites;

/// <summary>
/// Shows its sprite in the world as a flat, tinted square one unit wide in its object's x-y plane, seen from both
/// sides: a marker on the ground, a blob shadow under a unit. Renderers of one sprite share a batch.
/// </summary>
public sealed class SpriteRenderer : SpriteDisplay
{
    private static State Current => EngineContext.Current.Get<State>();

    private static CameraDrawers<SpriteRenderer> Drawers => Current.Drawers;

    private static Dictionary<Rect, Mesh> Quads => Current.Quads;
    private static Dictionary<Texture2D, Material> TextureMaterials => Current.TextureMaterials;

    /// <summary>Drawn instead of the shared unlit, blended material of the sprite's texture, when set.</summary>
    public Material? Material { get; set; }

    /// <summary>The material sprites of <paramref name="texture"/> share: unlit, blended, after the opaque world, never darkened.</summary>
    public static Material MaterialFor(Texture2D? texture)
    {
        if (texture is null)
            return Current.PlainMaterial ??= MakeMaterial(null);
        if (!TextureMaterials.TryGetValue(texture, out var material))
        {
            material = MakeMaterial(texture);
            TextureMaterials[texture] = material;
        }
        return material;
    }

    /// <summary>The quad a sprite is drawn with: its texture region, centred on the object.</summary>
    public static Mesh QuadFor(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (!Quads.TryGetValue(sprite.TextureRegion, out var quad))
        {
            quad = BuildQuad(sprite.TextureRegion);
            Quads[sprite.TextureRegion] = quad;
        }
        return quad;
    }

    protected internal override void OnEnable() => Drawers.Add(this);

    protected internal override void OnDisable() => Drawers.Remove(this);

    private void Draw(Camera camera)
    {
        if (Sprite is not { } sprite || (camera.CullingMask & (1 << SceneObject.Layer)) == 0)
            return;
        var pose = Transform.LocalToWorldMatrix;
        var tint = new Vector4(Color.R, Color.G, Color.B, Color.A) / byte.MaxValue;
        Graphics.DrawMeshInstanced(
            QuadFor(sprite),
            Material ?? MaterialFor(sprite.Texture),
            new ReadOnlySpan<Matrix4x4>(in pose),
            new ReadOnlySpan<Vector4>(in tint),
            SceneObject.Layer,
            camera,
            castShadows: false
        );
    }

    private static Mesh BuildQuad(Rect region)
    {
        var (left, bottom) = (region.X, region.Y);
        var (right, top) = (region.X + region.Width, region.Y + region.Height);
        Vector3[] corners =
        [
            new(-0.5f, -0.5f, 0),
            new(-0.5f, 0.5f, 0),
            new(0.5f, 0.5f, 0),
            new(0.5f, -0.5f, 0),
        ];
        Vector2[] uvs = [new(left, bottom), new(left, top), new(right, top), new(right, bottom)];
        var mesh = new Mesh("Sprite quad");
        // Both windings: a marker turned to lie on the ground shows whichever side faces up.
        mesh.SetData(corners, [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2], uv: uvs);
        return mesh;
    }

    private static Material MakeMaterial(Texture2D? texture)
    {
        var material = new Material(name: texture is null ? "Sprite" : $"Sprite {texture.Name}")
        {
            RenderQueue = RenderQueue.Transparent,
        };
        material.EnableKeyword(ShaderKeywords.Unlit);
        material.SetTexture(ShaderProperties.MainTexture, texture);
        // A marker must stand out when the world is darkened for aiming; a shadow is dark already.
        material.SetInt(ShaderProperties.ApplyDarkening, 0);
        return material;
    }

    private sealed class State
    {
        public CameraDrawers<SpriteRenderer> Drawers { get; } =
            new((renderer, camera) => renderer.Draw(camera));
        public Dictionary<Rect, Mesh> Quads { get; } = [];
        public Dictionary<Texture2D, Material> TextureMaterials { get; } =
            new(ReferenceEqualityComparer.Instance);
        public Material? PlainMaterial { get; set; }
    }
}
