using Brindor.Battle.Model;

namespace Brindor.Battle.Shipped;

/// <summary>
/// How dangerous a fight looks by the ratio of the player's power to the enemy's: half as strong again is easy,
/// stronger is medium, and no stronger is hard.
/// </summary>
internal static class ThreatBands
{
    public const float EasyAbove = 1.5f;
    public const float MediumAbove = 1f;

    public static BattleThreatConfiguration Configuration { get; } =
        new()
        {
            Mappings =
            [
                new ThreatMapping(EasyAbove, BattleThreat.Easy),
                new ThreatMapping(MediumAbove, BattleThreat.Medium),
                new ThreatMapping(0, BattleThreat.Hard),
            ],
        };
}
