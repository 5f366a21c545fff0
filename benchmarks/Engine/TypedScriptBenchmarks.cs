using System.Diagnostics;
using Brindor.Engine.Text;

namespace Brindor.Benchmarks.Engine;

/// <summary>
/// What a name beyond the game's own typeface costs, each a first time, as nothing is asked or drawn twice: the
/// first ask of the system's fonts, a further character of a face found before, a character no face has, and a
/// glyph rasterised from a system face against one of the game's face.
/// </summary>
[Suite("engine")]
public static class TypedScriptBenchmarks
{
    private const int PixelSize = 24;
    private const int Characters = 100;

    // Blocks the game's face lacks: one the machine's fonts have, one they lack; and one the game's face has.
    private const int Chinese = 0x4E00;
    private const int Ethiopic = 0x1200;
    private const int Cyrillic = 0x0410;

    public static void Report()
    {
        var font = Fonts.Get(FontStyle.Regular);
        var clock = Stopwatch.StartNew();
        font.Advance(Chinese);
        Print("first_ask_ms", clock.Elapsed.TotalMilliseconds);
        Print("found_face_character_us", PerCharacter(c => font.Advance(c), Chinese + 1));
        Print("missing_character_us", PerCharacter(c => font.Advance(c), Ethiopic));
        var atlas = new GlyphAtlas();
        Print(
            "own_face_glyph_us",
            PerCharacter(c => atlas.Get(FontStyle.Regular, c, PixelSize), Cyrillic)
        );
        Print(
            "system_face_glyph_us",
            PerCharacter(c => atlas.Get(FontStyle.Regular, c, PixelSize), Chinese + 1)
        );
    }

    private static double PerCharacter(Action<int> use, int first)
    {
        var clock = Stopwatch.StartNew();
        for (var codepoint = first; codepoint < first + Characters; codepoint++)
            use(codepoint);
        return clock.Elapsed.TotalMicroseconds / Characters;
    }

    private static void Print(string name, double value) =>
        Console.WriteLine($"TypedScript.{name}: {value:F1}");
}
