/*
 * Builds the battle pictures as named vector drawings. Units and Marks are filled once, when the
 * class is initialised, while All joins them into a new list at every read. An entry passes
 * through an Icon helper, which pairs a name with a drawing delegate and the shared GameIcons
 * size; the threat shields pass through Shield first. Inside a delegate the calls paint in order,
 * later shapes over earlier ones, so the order of the lines is part of the picture. A default
 * colour is fully transparent: as a fill it leaves only the stroke, as an outline only the body.
 */
using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Models;
using SkiaSharp;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Icons;

/// <summary>
/// The faces of the units that fight beside and against the player, named after their zone types, and the army's
/// banner for the HUD; the swordsmen and archers show their weapons (<see cref="TradeIcons"/>).
/// </summary>
public static class BattleIcons
{
    /// <summary>
    /// These names tie the pictures in Marks to the code that shows them. All puts Marks and Units
    /// under one set of names, so a new constant must also differ from the text of the zone type
    /// keys.
    /// </summary>
    public const string Army = "Army";
    public const string Pause = "BattlePause";
    public const string Cancel = "BattleCancel";
    public const string ReadyRing = "BattleReadyRing";
    public const string Spark = "BattleSpark";
    public const string Deselect = "BattleDeselect";
    public const string Victory = "BattleVictory";
    public const string Defeat = "BattleDefeat";

    /// <summary>The picture of a threat rating: a shield from green to red.</summary>
    public static string Threat(Brindor.Battle.Model.BattleThreat threat) =>
        "BattleThreat" + threat;

    /// <summary>
    /// Line goes round the large bodies, Thin round small parts. An eye of radius 2.4 keeps 1.6 of
    /// its colour inside a Thin stroke, but would keep only 1.1 inside a Line stroke, as half the
    /// width falls inward.
    /// </summary>
    private const float Line = 2.6f;
    private const float Thin = 1.6f;

    private static readonly Vector4 Ink = GameIcons.Outline;
    /// <summary>
    /// White at 55 per cent, so the body's colour shows through. A highlight has to be painted
    /// after the body it lies on.
    /// </summary>
    private static readonly Vector4 Shine = new(1, 1, 1, 0.55f);
    private static readonly Vector4 Fur = new(0.55f, 0.55f, 0.6f, 1);
    private static readonly Vector4 FurLight = new(0.82f, 0.82f, 0.86f, 1);
    /// <summary>
    /// Shared by the wolf and the goblin; the troll and the giant have plain ink dots instead.
    /// </summary>
    private static readonly Vector4 Eye = new(0.98f, 0.8f, 0.2f, 1);
    private static readonly Vector4 TrollSkin = new(0.45f, 0.62f, 0.38f, 1);
    private static readonly Vector4 GoblinSkin = new(0.62f, 0.74f, 0.3f, 1);

    /// <summary>Every battle picture, for the kit's atlas.</summary>
    public static IReadOnlyList<Picture> All => [.. Units, .. Marks];

    /// <summary>The units' faces and the abilities' signs, each named after its zone type.</summary>
    public static IReadOnlyList<Picture> Units { get; } =
    [
        Icon(
            Key.Wolves,
            c =>
            {
                // Ears up, muzzle down: a wolf's head from the front.
                c.Shape("M10 6 L19 16 L12 22 Z M38 6 L29 16 L36 22 Z", Fur, Ink, Line);
                // The head is mirrored about x = 24: 38 on the right answers 10 on the left, and
                // 30 answers 18. Move a point on one side and its partner must move too. Painted
                // after the ears, it covers their roots.
                c.Shape(
                    "M24 12 Q38 12 38 24 Q38 32 30 36 L24 44 L18 36 Q10 32 10 24 Q10 12 24 12 Z",
                    Fur,
                    Ink,
                    Line
                );
                c.Shape("M24 28 Q30 30 28 38 L24 43 L20 38 Q18 30 24 28 Z", FurLight, Ink, Thin);
                c.Circle(18, 24, 2.4f, Eye, Ink, Thin);
                c.Circle(30, 24, 2.4f, Eye, Ink, Thin);
                // Fill and outline are both ink, which makes a plain dot; it comes after the
                // muzzle, which would otherwise hide it.
                c.Circle(24, 38, 2.2f, Ink, Ink, 0);
                c.Shape("M16 15 Q20 13 24 13", default, Shine, 2.2f);
            }
        ),
        Icon(
            Key.BAC_EN_Trolls,
            c =>
            {
                c.Shape(
                    "M24 6 Q40 6 40 22 Q40 40 24 42 Q8 40 8 22 Q8 6 24 6 Z",
                    TrollSkin,
                    Ink,
                    Line
                );
                // Since y grows downward, the inner ends at 22 sit lower than the outer ends at
                // 20, which gives the brows their frown.
                c.Shape("M14 20 L21 22 M34 20 L27 22", default, Ink, Line);
                c.Circle(18, 25, 2.2f, Ink, Ink, 0);
                c.Circle(30, 25, 2.2f, Ink, Ink, 0);
                c.Shape("M16 34 Q24 30 32 34 L30 37 Q24 35 18 37 Z", Palette.DarkWood, Ink, Thin);
                // Two open paths: filling closes each across its base, while the stroke leaves
                // that side without a line, so the tusks seem to grow out of the mouth. Their tips
                // at y = 29 and 30 point up.
                c.Shape("M18 34 L19 30 L21 33 M30 34 L29 30 L27 33", Palette.Plaster, Ink, Thin);
                c.Shape("M15 11 Q20 8 26 8", default, Shine, 2.2f);
            }
        ),
        Icon(
            Key.BAC_EN_GoblinArchers,
            c =>
            {
                // Long ears and a hood, the bow's tip over the shoulder.
                c.Shape("M40 4 Q46 24 38 42", default, Palette.Bark, Line);
                // The inner ends reach x = 16 and 32, inside the head painted next, so no gap
                // shows where ear meets face.
                c.Shape("M4 18 L16 22 L14 28 Z M44 18 L32 22 L34 28 Z", GoblinSkin, Ink, Line);
                c.Shape(
                    "M24 12 Q34 12 34 26 Q34 38 24 40 Q14 38 14 26 Q14 12 24 12 Z",
                    GoblinSkin,
                    Ink,
                    Line
                );
                // The path goes out over the crown and returns through a lower curve, which leaves
                // the face open below it. It must follow the head but precede the eyes.
                c.Shape(
                    "M13 24 Q12 8 24 6 Q36 8 35 24 Q30 16 24 16 Q18 16 13 24 Z",
                    Palette.Moss,
                    Ink,
                    Line
                );
                c.Circle(20, 27, 2.2f, Eye, Ink, Thin);
                c.Circle(28, 27, 2.2f, Eye, Ink, Thin);
                c.Shape("M20 34 Q24 36 28 34", default, Ink, Thin);
            }
        ),
        Icon(
            Key.BAC_PL_Giants,
            c =>
            {
                // A bearded head under a big round helmet.
                c.Shape("M10 22 Q10 6 24 6 Q38 6 38 22 Z", Palette.Slate, Ink, Line);
                c.Shape("M24 6 L24 22", default, Ink, Thin);
                c.Shape(
                    "M12 22 L36 22 L36 30 Q36 34 32 34 L16 34 Q12 34 12 30 Z",
                    Palette.Skin,
                    Ink,
                    Line
                );
                // Painted over the lower face. Its upper edge starts at y = 30 at the sides and
                // sags toward the middle, clear of the eyes at y = 27.
                c.Shape(
                    "M12 30 Q14 44 24 44 Q34 44 36 30 Q30 36 24 36 Q18 36 12 30 Z",
                    Palette.Hair,
                    Ink,
                    Line
                );
                c.Circle(19, 27, 2, Ink, Ink, 0);
                c.Circle(29, 27, 2, Ink, Ink, 0);
                c.Shape("M15 12 Q19 9 24 9", default, Shine, 2.2f);
            }
        ),
        Icon(
            Key.Firestorm,
            c =>
            {
                // A ball of burning pitch falling from the top right, flames streaming behind it.
                c.Shape(
                    "M42 4 Q36 16 30 18 Q40 20 34 30 L26 30 Q30 22 24 22 Q34 12 42 4 Z",
                    Palette.Butter,
                    Ink,
                    Thin
                );
                c.Shape(
                    "M38 8 Q26 14 22 20 Q30 20 26 26 Q18 24 18 30 Q12 26 16 18 Q26 10 38 8 Z",
                    Palette.Poppy,
                    Ink,
                    Thin
                );
                // The ball comes after both flames and hides their lower ends, so they seem to
                // stream from behind it.
                c.Circle(18, 32, 10, Palette.DarkWood, Ink, Line);
                c.Shape("M12 28 Q16 23 22 24", default, Palette.Butter, 2.4f);
                c.Shape("M6 44 Q18 38 30 44", default, Palette.Poppy, 3);
            }
        ),
        Icon(
            Key.Mend,
            c =>
            {
                // A green heart with a white cross: the healers' blessing.
                c.Shape(
                    "M24 42 Q6 30 6 18 Q6 8 15 8 Q21 8 24 14 Q27 8 33 8 Q42 8 42 18 Q42 30 24 42 Z",
                    Palette.Grass,
                    Ink,
                    Line
                );
                // Both arms run from 16 to 32 and are 6 wide, from 21 to 27, so the cross is
                // centred on 24, 24.
                c.Shape(
                    "M21 16 L27 16 L27 21 L32 21 L32 27 L27 27 L27 32 L21 32 L21 27 L16 27 L16 21 L21 21 Z",
                    Palette.Snow,
                    Ink,
                    Thin
                );
                c.Shape("M11 16 Q12 11 17 11", default, Shine, 2.2f);
            }
        ),
    ];

    /// <summary>The army's banner, the threat shields and the marks of the battle's panels.</summary>
    public static IReadOnlyList<Picture> Marks { get; } =
    [
        Icon(
            Army,
            c =>
            {
                // A banner on its pole with crossed swords on the cloth.
                c.Shape("M12 4 L12 44", default, Palette.DarkWood, 4);
                // The cloth begins at x = 13, inside the pole's 10 to 14, so the two stay joined.
                // The point at 34, 16 cuts the notch in the free edge.
                c.Shape("M13 7 L40 7 L34 16 L40 25 L13 25 Z", Palette.Poppy, Ink, Line);
                c.Shape("M18 11 L30 21 M30 11 L18 21", default, Palette.Plaster, 2.4f);
                c.Circle(12, 4, 2.6f, Palette.Butter, Ink, Thin);
                c.Shape("M16 10 L28 10", default, Shine, 2f);
            }
        ),
        Shield(Threat(Brindor.Battle.Model.BattleThreat.Easy), Palette.Grass, 1),
        // Amber, not butter: the medium shield stands between the power bars' gold.
        Shield(Threat(Brindor.Battle.Model.BattleThreat.Medium), Palette.Timber, 2),
        Shield(Threat(Brindor.Battle.Model.BattleThreat.Hard), Palette.Poppy, 3),
        Icon(
            Pause,
            c =>
            {
                c.Circle(24, 24, 19, Palette.Plaster, Ink, Line);
                // The bars span 16 to 21 and 27 to 32: each 5 wide with a gap of 6, balanced about
                // the disc's centre at 24.
                c.RoundRect(new SKRect(16, 14, 21, 34), 2, Ink);
                c.RoundRect(new SKRect(27, 14, 32, 34), 2, Ink);
            }
        ),
        Icon(
            Cancel,
            c =>
            {
                c.Circle(24, 24, 19, Palette.Poppy, Ink, Line);
                c.Shape("M16 16 L32 32 M32 16 L16 32", default, Palette.Plaster, 5);
            }
        ),
        Icon(
            ReadyRing,
            c =>
            {
                // A warm halo round the ability's button: a soft glow outside an inked gold rim.
                c.Circle(24, 24, 21.5f, default, new Vector4(1, 0.85f, 0.3f, 0.4f), 5);
                // This stroke covers radii 17 to 22 and the gold one after it 18 to 21, leaving
                // one unit of ink on either side of the gold. The glow painted before reaches from
                // 19 to 24, so only its part beyond 22 shows softly. The middle stays empty for
                // what lies beneath the ring.
                c.Circle(24, 24, 19.5f, default, Ink, 5);
                c.Circle(24, 24, 19.5f, default, new Vector4(1, 0.9f, 0.45f, 1), 3);
            }
        ),
        Icon(
            Spark,
            c =>
            {
                // A plump four-pointed twinkle with a white heart.
                c.Shape(
                    "M24 3 Q28 20 45 24 Q28 28 24 45 Q20 28 3 24 Q20 20 24 3 Z",
                    new Vector4(1, 0.88f, 0.4f, 1),
                    Ink,
                    Thin
                );
                c.Circle(24, 24, 6, Palette.Plaster, default, 0);
            }
        ),
        Icon(
            Deselect,
            c =>
            {
                // A bent arrow back: put the ability down again.
                c.Circle(24, 24, 19, Palette.Plaster, Ink, Line);
                // The shaft stops at x = 17, short of the arrowhead's tip at 15, so its end does
                // not poke out beyond the point.
                c.Shape("M33 31 Q34 18 22 18 L17 18", default, Ink, 4);
                c.Shape("M21 12 L15 18 L21 24", default, Ink, 4);
            }
        ),
        Icon(
            Victory,
            c =>
            {
                // A laurel-framed gold cup.
                c.Shape("M14 8 L34 8 Q34 28 24 30 Q14 28 14 8 Z", Palette.Butter, Ink, Line);
                // Two open curves that start and end on the cup's sides; coming after the cup,
                // their ends merge with its outline.
                c.Shape(
                    "M14 12 Q6 12 8 20 Q10 24 15 22 M34 12 Q42 12 40 20 Q38 24 33 22",
                    default,
                    Ink,
                    Line
                );
                c.Shape("M21 30 L27 30 L28 38 L20 38 Z", Palette.Butter, Ink, Line);
                c.Shape("M14 38 L34 38 L34 43 L14 43 Z", Palette.Oak, Ink, Line);
                c.Shape("M18 11 L20 22", default, Shine, 2.2f);
            }
        ),
        Icon(
            Defeat,
            c =>
            {
                // A torn banner on a bent pole.
                c.Shape("M12 44 L14 24 L20 6", default, Palette.DarkWood, 4);
                c.Shape("M19 8 L38 12 L32 18 L37 26 L26 22 L16 26 Z", Palette.Slate, Ink, Line);
            }
        ),
    ];

    /// <summary>
    /// The name comes from Threat, which appends the rating, as in "BattleThreatEasy". Marks calls
    /// this once each for Easy, Medium and Hard, so a further rating needs its own entry there or
    /// its name will have no picture in this class.
    /// </summary>
    private static Picture Shield(string name, Vector4 colour, int swords) =>
        Icon(
            name,
            c =>
            {
                c.Shape("M24 4 L40 10 Q40 32 24 44 Q8 32 8 10 Z", colour, Ink, Line);
                for (var i = 0; i < swords; i++)
                {
                    // Spaces the strokes 8 apart about x = 24: one stands at 24, two at 20 and 28,
                    // three at 16, 24 and 32. Dividing by 2f matters, as whole-number division
                    // would put two at 24 and 32. A fourth would push the outer ones to 12 and 36,
                    // where the shield's edge curves in above their lower ends.
                    var x = 24 + (i - (swords - 1) / 2f) * 8;
                    // Half of 8 is 4, so x is a whole number for any count and its text has no
                    // decimal separator, which would vary with the culture and could spoil the
                    // path.
                    c.Shape($"M{x} 14 L{x} 34", default, Palette.Plaster, 3.2f);
                }
                c.Shape("M13 12 L22 9", default, Shine, 2.2f);
            }
        );

    /// <summary>
    /// The key's own text becomes the picture's name, so renaming a key renames its picture as
    /// well.
    /// </summary>
    private static Picture Icon(Key type, Action<SKCanvas> draw) => Icon(type.ToString(), draw);

    private static Picture Icon(string name, Action<SKCanvas> draw) =>
        new(name, new Vector2(GameIcons.Size), draw);
}
