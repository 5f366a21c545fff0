using Brindor.Engine.Assets;

namespace Brindor.Game.Device;

/// <summary>Market names of device models, registered by content under <see cref="GetFilePath"/>.</summary>
public sealed class DevicesList : DataAsset
{
    private const string FolderPath = "DeviceInfo/";
    private const string FileName = "AndroidDevices";

    private DeviceName[] _devices = [];

    public IReadOnlyList<DeviceName> Devices => _devices;

    public static string GetFilePath() => FolderPath + FileName;

    /// <summary>The registered list, or none when content has none.</summary>
    public static DevicesList? Load() => Resources.Load<DevicesList>(GetFilePath());

    public void Init(DeviceName[] list) =>
        _devices = list ?? throw new ArgumentNullException(nameof(list));

    /// <summary>The market name of the first entry for exactly this model; else the model itself and false.</summary>
    public bool TryGetDeviceName(string modelIdentifier, out string name)
    {
        foreach (var device in _devices)
        {
            if (
                !string.IsNullOrEmpty(device.Model)
                && string.Equals(device.Model, modelIdentifier, StringComparison.Ordinal)
            )
            {
                name = device.MarketName;
                return true;
            }
        }
        name = modelIdentifier;
        return false;
    }
}

/// <summary>One model identifier and the name it is sold under.</summary>
public sealed record DeviceName(string Model, string MarketName);
