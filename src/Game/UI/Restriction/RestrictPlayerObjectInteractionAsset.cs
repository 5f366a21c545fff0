namespace Brindor.Game.UI.Restriction;

/// <summary>The tutorial's restriction asset; here only its kinds of allowed input.</summary>
public static class RestrictPlayerObjectInteractionAsset
{
    /// <summary>How much of the UI or the world the player may touch.</summary>
    public enum AllowedPlayerInput
    {
        All = 0,
        Nothing = 1,
        Specified = 2,
    }
}
