namespace Brindor.Core.Assets.Providers;

/// <summary>Where an asset server is and how the addresses of its files are formed.</summary>
public interface IServerSetting
{
    string Name { get; }

    ServerSettingType Type { get; }

    /// <summary>The address from which the file is read on the asset server.</summary>
    string GetRemoteUrl(string fileName);

    /// <summary>The address from which the file is read inside the application package.</summary>
    string GetEmbeddedUrl(string fileName);

    /// <summary>Stores the setting, so that the next initialisation uses it.</summary>
    void Cache();
}
