using Brindor.Engine.Assets;

namespace Brindor.Core.Account.SingleSignOn;

/// <summary>The sign-in library's settings, registered by content under <see cref="SettingsPath"/> + <see cref="FileName"/>.</summary>
public sealed class SingleSignOnSettings : DataAsset
{
    public const string SettingsPath = "CorvaCore/Settings/SingleSignOn/";
    public const string FileName = "SingleSignOnProperties";
    public const string Extention = ".asset";

    private static SingleSignOnSettings? s_instance;

    public string WebClientIDAndroid { get; set; } = "";

    public string WebClientIDiOS { get; set; } = "";

    public bool EnableAppleSignIn { get; set; }

    public bool EnableGoogleSignInOnApple { get; set; } = true;

    /// <summary>The registered settings, kept once found; looked for again while there are none.</summary>
    public static SingleSignOnSettings? Instance =>
        s_instance ??= Resources.Load<SingleSignOnSettings>(SettingsPath + FileName);

    public static void Reset() => s_instance = null;
}
