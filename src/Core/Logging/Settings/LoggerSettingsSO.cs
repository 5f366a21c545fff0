using Brindor.Engine.Assets;
using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Logging.Settings;

/// <summary>The logger's settings asset: every tag's colour and level switches, category by category.</summary>
public abstract class LoggerSettingsSO : DataAsset
{
    public const string SettingsPath = "CorvaCore/Settings/Logger/";

    /// <summary>The asset's own name; <see cref="DataAsset.Name"/> already names the instance.</summary>
    public const string AssetName = "LoggerSettings";

    public const string ResourcePath = SettingsPath + AssetName;

    protected LoggerSettingsSO()
    {
        Name = AssetName;
    }

    /// <summary>The asset at <see cref="ResourcePath"/>; looked for again on every access until found.</summary>
    public static LoggerSettingsSO? Instance => Current.Instance ??= Load();

    /// <summary>Kept for the settings editor; not read at run time.</summary>
    public LoggerCategory NewCategory { get; set; } = new(string.Empty);

    public List<LoggerCategory> LoggerCategories { get; set; } = [];

    /// <summary>Handlers put a time stamp in front of every line.</summary>
    public bool LogTime { get; set; }

    /// <summary>Kept for the settings editor; not read at run time.</summary>
    public bool EnableLogHistory { get; set; }

    /// <summary>Loads the asset at <see cref="ResourcePath"/> afresh; none when there is no such asset.</summary>
    public static LoggerSettingsSO? Load() => Resources.Load<LoggerSettingsSO>(ResourcePath);

    private static State Current => Brindor.Engine.Hosting.EngineContext.Current.Get<State>();

    private sealed class State
    {
        public LoggerSettingsSO? Instance { get; set; }
    }
}
