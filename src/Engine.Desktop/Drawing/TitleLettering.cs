/*
 * Draws a word from thick lines, rings and discs instead of a font. Width and Draw both step
 * through the word by Advance, so a caller can centre the word with the one and paint it with the
 * other. Draw hands each letter a Pen whose origin is that letter's left end on the baseline, and
 * the Pen scales letter units to pixels. LetterWidth and DrawLetter must know the same letters and
 * agree on their extents.
 */
using System.Numerics;
using Raylib_cs;

namespace Brindor.Engine.Desktop.Drawing;

/// <summary>
/// The game's name drawn as round monoline strokes, so it stays smooth at any window size.
/// Lengths are in cap heights; angles in degrees clockwise from the right, as on screen.
/// </summary>
internal static class TitleLettering
{
    public const float Stroke = 0.17f;
    private const float XHeight = 0.68f;
    /// <summary>
    /// Measured between stroke centre lines: one stroke's thickness plus 0.15 of clear space, 0.32
    /// in all.
    /// </summary>
    private const float Gap = Stroke + 0.15f;
    /// <summary>
    /// Puts the dot's centre at 0.68 + 0.22 = 0.90; its lower edge, near 0.795, just clears the
    /// stem's round cap, which ends at 0.765.
    /// </summary>
    private const float DotLift = 0.22f;
    private const float DotRadius = Stroke * 0.62f;
    private const int ArcSegments = 40;

    private const float BowlRadius = XHeight / 2;
    private const float ArchRadius = 0.25f;
    private const float UpperBowlReach = 0.25f;
    private const float LowerBowlReach = 0.3f;
    private const float BRadius = 0.25f;
    /// <summary>
    /// The arch of the r stops 42 degrees short of its right end, leaving an open shoulder.
    /// </summary>
    private const float ShoulderEnd = 318;

    /// <summary>Width of the stroke centre lines of the word; the strokes add half a stroke on each side.</summary>
    public static float Width(string word)
    {
        var width = 0f;
        foreach (var letter in word)
        {
            width += Advance(letter);
        }
        // The last letter has no neighbour, so its gap comes off again.
        return width - Gap;
    }

    /// <summary>Draws the word from the left end of its baseline; the cap height is in pixels.</summary>
    public static void Draw(string word, Vector2 baseline, float capHeight, Color colour)
    {
        var pen = new Pen(baseline, capHeight, colour);
        foreach (var letter in word)
        {
            DrawLetter(pen, letter);
            pen = pen.Moved(Advance(letter));
        }
    }

    private static float Advance(char letter) => LetterWidth(letter) + Gap;

    private static float LetterWidth(char letter) =>
        letter switch
        {
            'B' => LowerBowlReach + BRadius,
            'r' => ArchRadius + ArchRadius * MathF.Cos(ShoulderEnd * MathF.PI / 180),
            'i' => 0,
            'n' => 2 * ArchRadius,
            'd' or 'o' => 2 * BowlRadius,
            _ => throw new ArgumentOutOfRangeException(nameof(letter), letter, "No stroke shapes."),
        };

    private static void DrawLetter(Pen pen, char letter)
    {
        switch (letter)
        {
            case 'B':
                pen.Line(0, 0, 0, 1);
                pen.Line(0, 1, UpperBowlReach, 1);
                // From 270 to 450 degrees runs from the top through the right to the bottom. With
                // radius 0.25 the two bowls meet at height 0.5.
                pen.Arc(UpperBowlReach, 1 - BRadius, BRadius, 270, 450);
                pen.Line(UpperBowlReach, 0.5f, 0, 0.5f);
                // Goes back over the middle bar and 0.05 beyond it, since the lower bowl starts
                // further right than the upper one.
                pen.Line(0, 0.5f, LowerBowlReach, 0.5f);
                pen.Arc(LowerBowlReach, BRadius, BRadius, 270, 450);
                pen.Line(LowerBowlReach, 0, 0, 0);
                break;
            case 'r':
                pen.Line(0, 0, 0, XHeight);
                pen.Arc(ArchRadius, XHeight - ArchRadius, ArchRadius, 180, ShoulderEnd);
                break;
            case 'i':
                pen.Line(0, 0, 0, XHeight);
                pen.Dot(0, XHeight + DotLift, DotRadius);
                break;
            case 'n':
                pen.Line(0, 0, 0, XHeight);
                pen.Arc(ArchRadius, XHeight - ArchRadius, ArchRadius, 180, 360);
                pen.Line(2 * ArchRadius, XHeight - ArchRadius, 2 * ArchRadius, 0);
                break;
            case 'd':
                pen.Arc(BowlRadius, BowlRadius, BowlRadius, 0, 360);
                // The stem touches the bowl's rightmost point, so the letter is no wider than an
                // o.
                pen.Line(2 * BowlRadius, 0, 2 * BowlRadius, 1);
                break;
            case 'o':
                pen.Arc(BowlRadius, BowlRadius, BowlRadius, 0, 360);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(letter), letter, "No stroke shapes.");
        }
    }

    /// <summary>Turns letter units into pixels from a moving letter origin and draws round-capped strokes.</summary>
    private readonly struct Pen(Vector2 origin, float unit, Color colour)
    {
        private float HalfStroke => Stroke * unit / 2;

        public Pen Moved(float letterUnits) =>
            new(origin + new Vector2(letterUnits * unit, 0), unit, colour);

        public void Line(float x1, float y1, float x2, float y2)
        {
            var from = At(x1, y1);
            var to = At(x2, y2);
            Raylib.DrawLineEx(from, to, Stroke * unit, colour);
            // DrawLineEx ends square; the discs round the ends and fill the corners where strokes
            // meet.
            Raylib.DrawCircleV(from, HalfStroke, colour);
            Raylib.DrawCircleV(to, HalfStroke, colour);
        }

        public void Arc(float x, float y, float radius, float fromAngle, float toAngle)
        {
            var centre = At(x, y);
            var middle = radius * unit;
            Raylib.DrawRing(
                centre,
                middle - HalfStroke,
                middle + HalfStroke,
                fromAngle,
                toAngle,
                ArcSegments,
                colour
            );
            // A ring's ends are cut flat, so they get discs as well.
            Raylib.DrawCircleV(centre + OnCircle(fromAngle, middle), HalfStroke, colour);
            Raylib.DrawCircleV(centre + OnCircle(toAngle, middle), HalfStroke, colour);
        }

        public void Dot(float x, float y, float radius) =>
            Raylib.DrawCircleV(At(x, y), radius * unit, colour);

        /// <summary>
        /// Letter heights grow upwards but screen y grows downwards, hence the minus.
        /// </summary>
        private Vector2 At(float x, float y) => origin + new Vector2(x * unit, -y * unit);

        private static Vector2 OnCircle(float degrees, float radius)
        {
            // The sine is not negated, which keeps angles clockwise on screen as DrawRing has
            // them: 270 degrees lands above the centre.
            var radians = degrees * MathF.PI / 180;
            return new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius;
        }
    }
}
