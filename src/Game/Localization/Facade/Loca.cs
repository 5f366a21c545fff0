using Brindor.Core.Localization.Service;

namespace Brindor.Game.Localization.Facade;

/// <summary>Short ways to the localized texts of the running language, and durations as localized time texts.</summary>
public static class Loca
{
    public const string DaysKey = "Base.Days";
    public const string HoursKey = "Base.Hours";
    public const string HoursMinutesKey = "Base.HoursMinutes";
    public const string MinutesKey = "Base.Minutes";
    public const string MinutesSecondsKey = "Base.MinutesSeconds";
    public const string SecondsKey = "Base.Seconds";
    public const string HoursMinutesSecondsKey = "Base.HoursMinutesSeconds";
    public const string DaysHoursMinutesSecondsKey = "Base.DaysHoursMinutesSeconds";

    public static string GetText(string key) => LocalizationService.Instance.GetText(key, 0);

    public static string GetText(string key, params object?[] parameters) =>
        LocalizationService.Instance.GetText(key, parameters, 0);

    public static string GetPluralText(string key, int pluralCount) =>
        LocalizationService.Instance.GetText(key, pluralCount);

    public static string GetPluralText(string key, int pluralCount, params object?[] parameters) =>
        LocalizationService.Instance.GetText(key, parameters, pluralCount);

    /// <summary>True for a key of the developer texts as well as of the running language.</summary>
    public static bool HasKey(string key) =>
        LocalizationSettings.Instance?.DevLocaData?.ContainsKey(key) == true
        || LocalizationService.Instance.IsValidKey(key);

    /// <summary>Rounded up to the next whole second, in single precision; a negative span rounds toward zero.</summary>
    public static TimeSpan GetHumanizedDuration(TimeSpan duration) =>
        TimeSpan.FromSeconds(MathF.Ceiling((float)duration.TotalSeconds));

    /// <summary>The largest unit the duration reaches, with the next one where it is not zero.</summary>
    public static string GetTime(TimeSpan duration)
    {
        var rounded = GetHumanizedDuration(duration);
        var key =
            rounded.Days > 0 ? DaysKey
            : rounded.Hours > 0 ? (rounded.Minutes == 0 ? HoursKey : HoursMinutesKey)
            : rounded.Minutes > 0 ? (rounded.Seconds == 0 ? MinutesKey : MinutesSecondsKey)
            : SecondsKey;
        return GetText(key, rounded);
    }

    /// <summary>Every unit from the largest the duration reaches down to seconds.</summary>
    public static string GetMilitaryTime(TimeSpan duration)
    {
        var rounded = GetHumanizedDuration(duration);
        var key =
            rounded.Days > 0 ? DaysHoursMinutesSecondsKey
            : rounded.Hours > 0 ? HoursMinutesSecondsKey
            : rounded.Minutes > 0 ? MinutesSecondsKey
            : SecondsKey;
        return GetText(key, rounded);
    }
}
