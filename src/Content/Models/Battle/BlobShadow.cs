using System.Drawing;
using System.Numerics;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Sprites;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Content.Models.Battle;

/// <summary>
/// The soft dark disc a unit stands on in place of a cast shadow: cheap for a field of fighters, and it marks where
/// each one stands from the battle camera however low the sun is.
/// </summary>
public static class BlobShadow
{
    public const string Name = "Blob shadow";

    private const int Texels = 64;

    // Fully dark in the middle, fading out from this share of the radius to nothing at the rim.
    private const float SolidShare = 0.35f;

    // A hair above the ground, so the field never shows through it.
    private const float Lift = 0.01f;

    private static readonly Color Shade = Color.FromArgb(170, 0, 0, 0);

    // The soft rim reaches past the unit's footprint, so the shadow shows round a figure seen from above.
    private const float Spread = 1.8f;

    // First of what is blended: whatever blended stands above the ground and covers a shadow on the screen lies
    // nearer than it, and dark shadows darken each other alike in any order, so the field's shadows draw in one
    // call rather than one each between the health bars.
    private const int GroundQueue = RenderQueue.Transparent - 1;

    private static readonly object MaterialKey = new();

    /// <summary>
    /// The shadow of a unit of <paramref name="radius"/>, lying on the ground under <paramref name="parent"/>; one
    /// disc serves every shadow drawn with <paramref name="materials"/>.
    /// </summary>
    public static SpriteRenderer Build(SceneObject parent, float radius, ModelMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(materials);
        var renderer = new SceneObject(Name, parent).AddComponent<SpriteRenderer>();
        var sprite = materials.Shared(
            typeof(BlobShadow),
            _ => new Sprite(Name, new Vector2(Texels), SoftDisc(), new Rect(0, 0, 1, 1))
        );
        renderer.Sprite = sprite;
        renderer.Material = materials.Shared(MaterialKey, _ => ShadowMaterial(sprite));
        renderer.Color = Shade;
        // The sprite's x-y plane turned onto the ground's x-z.
        renderer.Transform.LocalPosition = new Vector3(0, Lift, 0);
        renderer.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        renderer.Transform.LocalScale = new Vector3(radius * 2 * Spread, radius * 2 * Spread, 0);
        return renderer;
    }

    private static Material ShadowMaterial(Sprite sprite) =>
        new(SpriteRenderer.MaterialFor(sprite.Texture)) { RenderQueue = GroundQueue };

    private static Texture2D SoftDisc()
    {
        var texture = new Texture2D(Texels, Texels) { Name = Name };
        for (var y = 0; y < Texels; y++)
        {
            for (var x = 0; x < Texels; x++)
            {
                var offset = (new Vector2(x, y) + new Vector2(0.5f)) / (Texels / 2f) - Vector2.One;
                var fade = Math.Clamp((offset.Length() - SolidShare) / (1 - SolidShare), 0, 1);
                texture.SetPixel(x, y, new Vector4(1, 1, 1, 1 - fade * fade * (3 - 2 * fade)));
            }
        }
        texture.Apply();
        return texture;
    }
}
