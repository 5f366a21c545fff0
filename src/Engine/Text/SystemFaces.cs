/*
 * Asks the native fontconfig library which installed font file has a given character, and opens
 * that file with Skia. Find is the way in: under one lock it lets Match query the library for a
 * path and face index, then lets Open load the face or take it from the cache. Match frees the
 * native handles it creates and returns only managed values. If the library cannot be called, a
 * flag turns the lookup off for the rest of the process, and Find answers null from then on.
 */
using System.Runtime.InteropServices;
using Brindor.Engine.Diagnostics;
using SkiaSharp;

namespace Brindor.Engine.Text;

/// <summary>
/// The system's faces, found through fontconfig, for the characters the game's typeface lacks: a name typed in a
/// script of its own. Each face file is opened once and kept for the run.
/// </summary>
internal static partial class SystemFaces
{
    private const string Library = "libfontconfig.so.1";

    // The pattern property names and values fontconfig defines.
    private const string CharsetProperty = "charset";
    private const string WeightProperty = "weight";
    private const string FileProperty = "file";
    private const string IndexProperty = "index";
    private const int RegularWeight = 80;
    private const int SemiBoldWeight = 180;
    private const int BoldWeight = 200;
    private const int MatchPattern = 0;
    private const int ResultMatch = 0;

    // A face's index in its file; the bits above name an instance of a variable face.
    private const int FaceIndexMask = 0xFFFF;

    /// <summary>
    /// Guards both the cache and the flag below; Match and Open rely on Find holding it.
    /// </summary>
    private static readonly Lock Gate = new();
    /// <summary>
    /// The same typeface object is handed out again for the same file and index, so a caller must
    /// not dispose it.
    /// </summary>
    private static readonly Dictionary<(string File, int Index), SKTypeface?> Opened = [];
    private static bool s_unavailable;

    /// <summary>A face of the system's with a glyph for the character, nearest the style; null when none has one.</summary>
    public static SKTypeface? Find(int codepoint, FontStyle style)
    {
        lock (Gate)
        {
            if (s_unavailable)
                return null;
            try
            {
                // The pattern fails on a null match, so Open runs only when a file was found.
                return Match(codepoint, style) is var (file, index) ? Open(file, index) : null;
            }
            catch (Exception exception)
                when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                // Set before returning so that the message is logged once and later calls do not
                // try to load the library again.
                s_unavailable = true;
                EngineLog.Log(
                    $"The system's fonts cannot be asked ({Library} is missing): characters beyond the game's own typeface show as boxes."
                );
                return null;
            }
        }
    }

    private static (string File, int Index)? Match(int codepoint, FontStyle style)
    {
        var pattern = FcPatternCreate();
        var wanted = FcCharSetCreate();
        // From here each way out passes through the finally block, so neither handle leaks on an
        // early return.
        try
        {
            // fontconfig answers false only when it runs out of memory.
            if (
                FcCharSetAddChar(wanted, (uint)codepoint) == 0
                || FcPatternAddCharSet(pattern, CharsetProperty, wanted) == 0
                || FcPatternAddInteger(pattern, WeightProperty, Weight(style)) == 0
                || FcConfigSubstitute(0, pattern, MatchPattern) == 0
            )
                return null;
            // Fills in the properties still unset; it has to come after the configuration's
            // substitutions and before the match.
            FcDefaultSubstitute(pattern);
            // A configuration of 0 means the current one. The result code is not needed, as the
            // returned handle and the character check below decide.
            var match = FcFontMatch(0, pattern, out _);
            if (match == 0)
                return null;
            // The character set and the file name read here belong to the match, so they are not
            // freed themselves, and the path must be copied to a managed string before the match
            // is destroyed.
            try
            {
                // The best match is handed out even when no face has the character.
                if (
                    FcPatternGetCharSet(match, CharsetProperty, 0, out var covered) != ResultMatch
                    || FcCharSetHasChar(covered, (uint)codepoint) == 0
                    || FcPatternGetString(match, FileProperty, 0, out var file) != ResultMatch
                    || Marshal.PtrToStringUTF8(file) is not { Length: > 0 } path
                )
                    return null;
                // Keeps the low 16 bits, so 0x10002 becomes face 2; a match without an index uses
                // the file's first face.
                var index =
                    FcPatternGetInteger(match, IndexProperty, 0, out var found) == ResultMatch
                        ? found & FaceIndexMask
                        : 0;
                return (path, index);
            }
            finally
            {
                FcPatternDestroy(match);
            }
        }
        finally
        {
            FcCharSetDestroy(wanted);
            FcPatternDestroy(pattern);
        }
    }

    private static SKTypeface? Open(string file, int index)
    {
        if (!Opened.TryGetValue((file, index), out var typeface))
        {
            typeface = SKTypeface.FromFile(file, index);
            // A null is stored too, so a file that gave no face is not opened again for the next
            // character.
            Opened[(file, index)] = typeface;
        }
        return typeface;
    }

    private static int Weight(FontStyle style) =>
        style switch
        {
            FontStyle.Bold => BoldWeight,
            FontStyle.SemiBold => SemiBoldWeight,
            _ => RegularWeight,
        };

    /// <summary>
    /// The library is bound at the first call and not at start-up, so its absence shows up as an
    /// exception inside Find's try block.
    /// </summary>
    [LibraryImport(Library)]
    private static partial nint FcPatternCreate();

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(nint pattern);

    [LibraryImport(Library)]
    private static partial nint FcCharSetCreate();

    [LibraryImport(Library)]
    private static partial void FcCharSetDestroy(nint charset);

    [LibraryImport(Library)]
    private static partial int FcCharSetAddChar(nint charset, uint codepoint);

    [LibraryImport(Library)]
    private static partial int FcCharSetHasChar(nint charset, uint codepoint);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternAddCharSet(nint pattern, string name, nint charset);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternAddInteger(nint pattern, string name, int value);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(nint pattern);

    [LibraryImport(Library)]
    private static partial nint FcFontMatch(nint config, nint pattern, out int result);

    /// <summary>
    /// The index picks one of several values a property may hold; the callers here pass 0 for the
    /// first.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetCharSet(
        nint pattern,
        string name,
        int index,
        out nint charset
    );

    /// <summary>
    /// The text comes back as a raw pointer, because marshalling it to a string would also free
    /// memory that the pattern owns.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(
        nint pattern,
        string name,
        int index,
        out nint text
    );

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetInteger(
        nint pattern,
        string name,
        int index,
        out int value
    );
}
