namespace Brindor.Game.Account.Portal;

/// <summary>What the account client needs of the run: where the stored sign-in lives.</summary>
public interface ISignInSettings
{
    /// <summary>Where the stored sign-in lives: the secrets folder in the run's data folder.</summary>
    string SecretsFolder { get; }
}
