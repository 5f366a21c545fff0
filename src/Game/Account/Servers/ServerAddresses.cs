namespace Brindor.Game.Account.Servers;

/// <summary>
/// Where the backend environments live. The local one is the backend that the game starts on its loopback port;
/// what the game keeps for it is keyed by the address without the port, so it may take another port when that
/// one is taken.
/// </summary>
public static class ServerAddresses
{
    /// <summary>
    /// The game's own backend on its default port: below Linux's range of temporary ports (32768-60999), where
    /// any outgoing connection of any program may hold a port, and no well-known service's.
    /// </summary>
    public const string Localhost = "http://127.0.0.1:27810";

    /// <summary>The game's own backend on the default port of earlier builds, under which players' data may still be kept.</summary>
    public const string FormerLocalhost = "http://127.0.0.1:47810";
    public const string Xa = "https://xa.brindor.example";
    public const string Xb = "https://xb.brindor.example";
    public const string Xc = "https://xc.brindor.example";
    public const string Xx = "https://xx.brindor.example";
    public const string Ya = "https://ya.brindor.example";
    public const string Yb = "https://yb.brindor.example";
    public const string Yc = "https://yc.brindor.example";
    public const string Yd = "https://yd.brindor.example";
    public const string Ye = "https://ye.brindor.example";
    public const string Yf = "https://yf.brindor.example";
    public const string Zz = "https://zz.brindor.example";
    public const string Un = "https://play.brindor.example";
}
