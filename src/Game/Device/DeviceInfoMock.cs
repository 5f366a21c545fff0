namespace Brindor.Game.Device;

/// <summary>
/// Fixed device facts for a run without the platform's own: the same operations as the desktop's, each answering
/// a set value, the density from the screen's width. Nothing in the game uses it; a test or tool may.
/// </summary>
public sealed class DeviceInfoMock(Func<DeviceScreen> screen, Func<SystemLocale> locale)
    : IDeviceInfoNative,
        IDeviceInfoExtras
{
    public const string UserAgent = "mock-user-agent";
    public const string ModelIdentifier = "mock-model";
    public const string OsVersion = "mock-os-version";
    public const string OsType = "Editor";
    public const string DeviceName = "mock-device-name";
    public const string Brand = "mock-brand";
    public const string Platform = "android";
    public const string CountryCode = "DE";

    // The language's name when the locale names none the table knows.
    private const string UnknownLanguage = "Unknown";

    // The game runs with invariant globalization, so the names of the languages are its own.
    private static readonly Dictionary<string, string> LanguageNames = new(StringComparer.Ordinal)
    {
        ["cs"] = "Czech",
        ["da"] = "Danish",
        ["de"] = "German",
        ["el"] = "Greek",
        ["en"] = "English",
        ["es"] = "Spanish",
        ["fi"] = "Finnish",
        ["fr"] = "French",
        ["hu"] = "Hungarian",
        ["it"] = "Italian",
        ["nl"] = "Dutch",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ru"] = "Russian",
        ["sv"] = "Swedish",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
    };

    public DeviceInfoMock()
        : this(() => default, SystemLocale.FromEnvironment) { }

    public string GetUserAgent() => UserAgent;

    public string GetDeviceModelIdentifier() => ModelIdentifier;

    public string GetDeviceOsVersion() => OsVersion;

    public string GetDeviceOsType() => OsType;

    /// <summary>The list's name for the mock model; nothing is kept, so each call looks again.</summary>
    public string GetHumanReadableDeviceName()
    {
        if (DevicesList.Load() is not { } list)
            return DeviceName;
        list.TryGetDeviceName(ModelIdentifier, out var name);
        return name;
    }

    public string GetDeviceBrand() => Brand;

    /// <summary>Neither a phone of the other maker nor a web page: the game's own platform.</summary>
    public string GetPlatformString() => Platform;

    public string GetDeviceTypeBasedOnPixelDensity() => DeviceScreen.Tablet;

    /// <summary>The language's English name, such as "German".</summary>
    public string GetOsLanguage() =>
        LanguageNames.GetValueOrDefault(locale().Language ?? "", UnknownLanguage);

    public string GetOsCountryCode() => CountryCode;

    /// <summary>The screen's width, not its shorter side, at the default density; without dots per inch, the width.</summary>
    public int GetPixelDensity()
    {
        var shown = screen();
        var dpi = shown.Dpi > 0 ? shown.Dpi : DeviceScreen.DensityDefault;
        return (int)(shown.WidthPixels * (int)DeviceScreen.DensityDefault / dpi);
    }

    public float GetScreenScaleFactor() => 1.0f;
}
