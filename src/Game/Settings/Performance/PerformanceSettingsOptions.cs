using Brindor.Game.Performance;

namespace Brindor.Game.Settings.Performance;

/// <summary>
/// The graphics options the performance screen offers, each named category "_" option: one per quality level,
/// fastest first as on the settings' slider, and automatic tuning last. Choosing one applies it and keeps it for the next start.
/// </summary>
public sealed class PerformanceSettingsOptions(PerformanceTuningService tuning)
{
    public const string TextPrefix = "Performance.";
    public const string Quality = "Quality";
    public const string Automatic = Quality + "_Automatic";

    /// <summary>The levels' own names, best first; a list longer than this numbers the rest.</summary>
    private static readonly string[] LevelNames = ["Prettiest", "Pretty", "Quick", "Fastest"];

    public IReadOnlyList<string> Names =>
        [.. Enumerable.Range(0, tuning.Levels.Count).Reverse().Select(LevelName), Automatic];

    public static string LevelName(int level) =>
        Quality + "_" + (level < LevelNames.Length ? LevelNames[level] : "Level" + (level + 1));

    public void Apply(string name)
    {
        if (name == Automatic)
        {
            tuning.SetAutomaticPerformanceTuning(true);
            return;
        }
        var level = Level(name);
        if (level < 0)
            return;
        tuning.SetAutomaticPerformanceTuning(false);
        tuning.SetPerformanceLevel(level);
    }

    public bool IsInForce(string name) =>
        name == Automatic
            ? tuning.IsAutomaticPerformanceTuningEnabled()
            : !tuning.IsAutomaticPerformanceTuningEnabled()
                && Level(name) == tuning.GetPerformanceLevel();

    private int Level(string name)
    {
        for (var level = 0; level < tuning.Levels.Count; level++)
        {
            if (LevelName(level) == name)
                return level;
        }
        return -1;
    }
}
