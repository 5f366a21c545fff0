using Brindor.Game.Characters.Control;

namespace Brindor.Content.Shells.Kinds;

/// <summary>
/// How closely the companion keeps to the player, in world units: a unit is about two and a half metres, so it
/// walks back from about four metres and turns to the player within an arm's length or two.
/// </summary>
public static class CompanionTuning
{
    public const float MaxDistanceToPlayer = 1.6f;
    public const float PreferedDistanceToPlayer = 0.6f;
    public const float Tolerance = 0.3f;
    public const float TeleportDistance = 6;
    public const float FacePlayerDistance = 0.5f;

    /// <summary>A fresh companion layer with these distances; its services are set by start-up.</summary>
    public static AdventureNpcControlLayer Create() =>
        new()
        {
            MaxDistanceToPlayer = MaxDistanceToPlayer,
            PreferedDistanceToPlayer = PreferedDistanceToPlayer,
            Tolerance = Tolerance,
            TeleportDistance = TeleportDistance,
            FacePlayerDistance = FacePlayerDistance,
        };
}
