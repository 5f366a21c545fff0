using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Win32;

namespace Brindor.Game.Device;

/// <summary>
/// The facts of the desktop the game runs on: the machine's model and maker as its firmware names them, the
/// operating system, the screen that the window reports and the user's locale.
/// </summary>
public sealed class DeviceInfoDesktop : IDeviceInfoNative, IDeviceInfoExtras
{
    public const string PlatformName = "desktop";
    public const string ProductName = "Brindor";

    private const string LinuxFirmwareFolder = "/sys/devices/virtual/dmi/id/";
    private const string WindowsFirmwareKey = @"HARDWARE\DESCRIPTION\System\BIOS";

    private readonly Func<DeviceScreen> _screen;
    private readonly Func<SystemLocale> _locale;
    private string? _humanReadableDeviceName;

    public DeviceInfoDesktop()
        : this(() => default, SystemLocale.FromEnvironment) { }

    /// <summary>Asks <paramref name="screen"/> and <paramref name="locale"/> each time a record is read.</summary>
    public DeviceInfoDesktop(Func<DeviceScreen> screen, Func<SystemLocale> locale)
    {
        _screen = screen ?? throw new ArgumentNullException(nameof(screen));
        _locale = locale ?? throw new ArgumentNullException(nameof(locale));
    }

    public string GetUserAgent()
    {
        var version = Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "0";
        return $"{ProductName}/{version} ({RuntimeInformation.OSDescription}; {RuntimeInformation.OSArchitecture}) .NET/{Environment.Version}";
    }

    /// <summary>The firmware's product name, else the system and processor kind, such as "linux-X64".</summary>
    public string GetDeviceModelIdentifier() =>
        ReadFirmware("product_name", "SystemProductName") is { Length: > 0 } model
            ? model
            : $"{GetDeviceOsType()}-{RuntimeInformation.OSArchitecture}";

    public string GetDeviceOsVersion() => RuntimeInformation.OSDescription;

    public string GetDeviceOsType() =>
        OperatingSystem.IsWindows() ? "windows"
        : OperatingSystem.IsMacOS() ? "macos"
        : OperatingSystem.IsLinux() ? "linux"
        : RuntimeInformation.OSDescription.ToLowerInvariant();

    /// <summary>The market name from the content's device list; without a list nothing is kept, so a later call looks again.</summary>
    public string GetHumanReadableDeviceName()
    {
        if (_humanReadableDeviceName is not null)
            return _humanReadableDeviceName;
        if (DevicesList.Load() is not { } list)
            return "";
        list.TryGetDeviceName(GetDeviceModelIdentifier(), out var name);
        return _humanReadableDeviceName = name;
    }

    public string GetDeviceBrand() => ReadFirmware("sys_vendor", "SystemManufacturer");

    public string GetPlatformString() => PlatformName;

    public string GetDeviceTypeBasedOnPixelDensity() => _screen().DeviceType;

    public int GetPixelDensity() => _screen().PixelDensity;

    public string GetOsLanguage() => _locale().Language ?? "";

    public string GetOsCountryCode() => _locale().CountryCode ?? "";

    public float GetScreenScaleFactor() => _screen().ScaleFactor;

    // Firmware names are readable by every user on Linux and Windows; elsewhere, or when hidden, they are empty.
    private static string ReadFirmware(string linuxFile, string windowsValue)
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                var path = LinuxFirmwareFolder + linuxFile;
                return File.Exists(path) ? File.ReadAllText(path).Trim() : "";
            }
            if (OperatingSystem.IsWindows())
                return (
                        Registry.LocalMachine.OpenSubKey(WindowsFirmwareKey)?.GetValue(windowsValue)
                        as string
                    )?.Trim() ?? "";
        }
        catch (Exception exception)
            when (exception
                    is IOException
                        or UnauthorizedAccessException
                        or System.Security.SecurityException
            )
        {
            return "";
        }
        return "";
    }
}
