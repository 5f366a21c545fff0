using Brindor.Game.Device;

namespace Brindor.Game.WebView;

/// <summary>Hands web and mail addresses to the desktop the game runs on; anything else is refused.</summary>
public sealed class ApplicationLinkOpener(IApplicationControl application) : IExternalLinkOpener
{
    private readonly IApplicationControl _application =
        application ?? throw new ArgumentNullException(nameof(application));

    public bool Open(string address) =>
        ExternalLinks.IsAllowed(address, allowMail: true) && _application.OpenAddress(address);
}
