using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Logging.Settings;

/// <summary>The concrete logger settings asset.</summary>
public sealed class CoreLoggerSettings : LoggerSettingsSO
{
    /// <summary>Settings that show every level of every tag of the game's tag enumerations, time-stamped.</summary>
    public static CoreLoggerSettings CreateDefault() =>
        CreateFor(LoggerTagCatalog.FindTagEnumerations());

    /// <summary>Settings that show every level of the given enumerations' tags, time-stamped.</summary>
    public static CoreLoggerSettings CreateFor(IEnumerable<Type> tagEnumerations) =>
        new()
        {
            LogTime = true,
            LoggerCategories = LoggerTagCatalog.CreateCategories(
                tagEnumerations,
                CoreLoggerEngineHelpers.GetDefaultColor()
            ),
        };
}
