namespace Brindor.Game.Network.Session;

/// <summary>The language the player reads, named as the account server expects, such as "en_US".</summary>
public interface ICurrentLanguage
{
    string CurrentLanguage { get; }
}
