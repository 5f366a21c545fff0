using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;

namespace Brindor.Core.Account.SingleSignOn;

/// <summary>The sign-in library's settings, registered by content under <see cref="SettingsPath"/> + <see cref="FileName"/>.</summary>
public sealed class SingleSignOnSettings : DataAsset
{
    public const string SettingsPath = "CorvaCore/Settings/SingleSignOn/";
    public const string FileName = "SingleSignOnProperties";
    public const string Extention = ".asset";

    public string WebClientIDAndroid { get; set; } = "";

    public string WebClientIDiOS { get; set; } = "";

    public bool EnableAppleSignIn { get; set; }

    public bool EnableGoogleSignInOnApple { get; set; } = true;

    /// <summary>The registered settings, kept once found; looked for again while there are none.</summary>
    public static SingleSignOnSettings? Instance =>
        Current.Instance ??= Resources.Load<SingleSignOnSettings>(SettingsPath + FileName);

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public SingleSignOnSettings? Instance { get; set; }
    }
}
