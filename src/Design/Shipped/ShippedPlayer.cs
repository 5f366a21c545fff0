using Brindor.Design.Players;

namespace Brindor.Design.Shipped;

/// <summary>What a new player of the shipped design starts with.</summary>
internal static class ShippedPlayer
{
    /// <summary>The id and creation time of the player state written into the texts, which the backend overwrites.</summary>
    public const long TemplateId = 1;

    public static readonly DateTime TemplateCreationTime = new(
        2026,
        1,
        1,
        0,
        0,
        0,
        DateTimeKind.Utc
    );

    private static readonly NewPlayerEnergy Energy = new(Start: 50, Max: 50, FillSeconds: 120);

    public static NewPlayerSettings Settings(string playerId, DateTime creationTimeUtc) =>
        new()
        {
            PlayerId = playerId,
            CreationTime = creationTimeUtc,
            Energy = Energy,
        };
}
