using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering;
using Brindor.Engine.UI;

namespace Brindor.Content.Battle;

/// <summary>
/// The rings an aimed ability lays on the field, one unit across before the ability's reach scales them: a
/// target with cross-hairs for what strikes the enemy, a plain soft ring for what helps the player's own.
/// </summary>
public static class AbilityMarkers
{
    public const string Target = "Battle/Markers/Target";
    public const string Circle = "Battle/Markers/Circle";

    // Texels along the side of each ring's picture.
    private const int Side = 128;

    // The ring's band, as fractions of the radius.
    private const float BandInner = 0.84f;
    private const float BandOuter = 0.98f;

    // A faint fill inside the ring, so the whole reach reads, not just its edge.
    private const float Fill = 0.16f;

    // The cross-hairs: their half width and how far in from the band they stop.
    private const float HairHalfWidth = 0.025f;
    private const float HairGap = 0.28f;

    public static IReadOnlyDictionary<string, Sprite> Build() =>
        new Dictionary<string, Sprite>(StringComparer.Ordinal)
        {
            [Target] = Ring(Target, crossHairs: true),
            [Circle] = Ring(Circle, crossHairs: false),
        };

    private static Sprite Ring(string name, bool crossHairs)
    {
        var texture = new Texture2D(Side, Side) { Name = name, WrapMode = TextureWrapMode.Clamp };
        const float Half = Side / 2f;
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var u = (x + 0.5f - Half) / Half;
                var v = (y + 0.5f - Half) / Half;
                var r = MathF.Sqrt(u * u + v * v);
                var alpha =
                    r > BandOuter ? 0
                    : r >= BandInner ? 1
                    : Fill;
                if (
                    crossHairs
                    && r < BandInner
                    && r > HairGap
                    && (MathF.Abs(u) < HairHalfWidth || MathF.Abs(v) < HairHalfWidth)
                )
                    alpha = 1;
                texture.SetPixel(x, y, new Vector4(1, 1, 1, alpha));
            }
        }
        texture.Apply();
        return new Sprite(name, new Vector2(Side), texture, new Rect(0, 0, 1, 1));
    }
}
