/*
 * Stores each text as a file named after its asset and reads a folder back into a dictionary keyed
 * by asset name, the shape CatalogueTextReader takes.
 */
namespace Brindor.Design.Texts;

/// <summary>Puts generated texts into a folder of the build output, one file per asset; they are never committed.</summary>
public static class GameDesignTextFiles
{
    public static void WriteTo(string directory, IEnumerable<GameDesignText> texts)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        ArgumentNullException.ThrowIfNull(texts);
        Directory.CreateDirectory(directory);
        foreach (var text in texts)
        {
            // Overwrites a file of the same name; other files in the folder stay, and ReadFrom
            // picks them up if they end in .json.
            File.WriteAllText(Path.Combine(directory, text.FileName), text.Json);
        }
    }

    public static IReadOnlyDictionary<string, string> ReadFrom(string directory)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        return Directory
            .EnumerateFiles(directory, "*" + GameDesignText.FileExtension)
            .ToDictionary(
                path => Path.GetFileNameWithoutExtension(path),
                File.ReadAllText,
                StringComparer.Ordinal
            );
    }
}
