namespace Brindor.Game.Account.Servers;

/// <summary>
/// Where the backend environments live. The local one is the backend that the game starts on its fixed loopback
/// port: stored credentials are keyed by this address, so it must not change between runs.
/// </summary>
public static class ServerAddresses
{
    public const string Localhost = "http://127.0.0.1:47810";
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
