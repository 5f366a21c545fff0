using System.Text.Json;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// A copy of a game's and its backend's folders at a level, with the game time it was left at and how far into the
/// account's play that was, so that a later run can take the story up from there.
/// </summary>
public sealed record LevelSave(int Level, DateTime LeftAt, double GameHours)
{
    private const string ClientFolder = "client";
    private const string BackendFolder = "backend";
    private const string FileName = "level.json";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
    };

    /// <summary>The folder a save at <paramref name="level"/> is kept in, below <paramref name="root"/>.</summary>
    public static string FolderOf(string root, int level) => Path.Combine(root, $"level-{level}");

    public static string ClientOf(string folder) => Path.Combine(folder, ClientFolder);

    public static string BackendOf(string folder) => Path.Combine(folder, BackendFolder);

    public static LevelSave Read(string folder) =>
        JsonSerializer.Deserialize<LevelSave>(
            File.ReadAllText(Path.Combine(folder, FileName)),
            Json
        ) ?? throw new InvalidDataException($"{folder} holds no level save");

    /// <summary>
    /// Closes the game, copies both folders while no backend holds its save, and starts both again on the same
    /// folders, so that play goes on.
    /// </summary>
    public static void Keep(HeadlessPlayer player, string folder, int level, double gameHours)
    {
        var leftAt =
            player.GameNow ?? throw new PlaythroughException("The game has no clock to keep");
        player.Restart(() =>
        {
            player.StopBackend();
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            Copy(player.DataFolder, ClientOf(folder));
            Copy(player.BackendFolder, BackendOf(folder));
            File.WriteAllText(
                Path.Combine(folder, FileName),
                JsonSerializer.Serialize(new LevelSave(level, leftAt, gameHours), Json)
            );
            player.StartBackend();
        });
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
