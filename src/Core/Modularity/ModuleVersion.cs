/*
 * Holds a version as four fixed parts plus its text, built either from the parts directly or by
 * parsing a text. Parsing checks the shape first, then the generation, then major, minor and
 * fixes, so a bad text is reported by the first check it fails, with the resource name passed to
 * the exception.
 */
using System.Globalization;

namespace Brindor.Core.Modularity;

/// <summary>A module's version: its registry generation and major, minor and fixes numbers, as in Elm-1.4.2.</summary>
public sealed class ModuleVersion
{
    private readonly ModularityVersion _modularity;
    private readonly int _major;
    private readonly int _minor;
    private readonly int _fixes;
    private readonly string _fullVersion;

    public ModuleVersion(ModularityVersion modularity, int major, int minor, int fixes)
    {
        _modularity = modularity;
        _major = major;
        _minor = minor;
        _fixes = fixes;
        _fullVersion = FullVersion();
    }

    /// <summary>Parses a version text read from the resource <paramref name="fileName"/>.</summary>
    public ModuleVersion(string version, string fileName)
    {
        // "Elm-1.4.2" gives "Elm" and "1.4.2", while "Elm" alone gives one part and is refused. A
        // minus sign splits too: "Elm-1.-4.2" leaves "1." as the second part, which has two
        // numbers and fails the count below.
        var parts = version.Split('-');
        if (parts.Length < 2)
            throw new ModularityException(
                ModularityException.ModuleVersionCanNotBeParsed,
                fileName
            );
        // Anything after a second "-" is ignored.
        var numbers = parts[1].Split('.');
        if (numbers.Length != 3)
            throw new ModularityException(
                ModularityException.ModuleVersionCanNotBeParsed,
                fileName
            );
        // Spaces around the name are dropped, but its case must match exactly.
        var generation = parts[0].Trim();
        // Only a generation's name counts, not its number.
        if (!Enum.GetNames<ModularityVersion>().Contains(generation))
            throw new ModularityException(
                ModularityException.ModuleVersionCanNotParseModularity,
                fileName
            );
        _modularity = Enum.Parse<ModularityVersion>(generation);
        _major = ParseNumber(
            numbers[0],
            ModularityException.ModuleVersionCanNotParseMajor,
            fileName
        );
        _minor = ParseNumber(
            numbers[1],
            ModularityException.ModuleVersionCanNotParseMinor,
            fileName
        );
        _fixes = ParseNumber(
            numbers[2],
            ModularityException.ModuleVersionCanNotParseFixes,
            fileName
        );
        // Must follow the four assignments, since it reads those fields. The text is rebuilt
        // rather than kept, so "Elm - 1.04.2" reads back as "Elm-1.4.2".
        _fullVersion = FullVersion();
    }

    public ModularityVersion Modularity => _modularity;

    public int Major => _major;

    public int Minor => _minor;

    public int Fixes => _fixes;

    public override string ToString() => _fullVersion;

    private string FullVersion() => $"{_modularity}-{_major}.{_minor}.{_fixes}";

    /// <summary>
    /// Empty text, anything but a whole number, or a value outside the int range throws with the
    /// error of the number's own position.
    /// </summary>
    private static int ParseNumber(string text, string error, string fileName) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ModularityException(error, fileName);
}
