namespace Brindor.ZoneSimulation.Modules.Character;

/// <summary>The looks a player can choose for the character.</summary>
/// <remarks>The rules store any tone; the profile screen offers these, and the backend takes no other.</remarks>
public static class ZoneCharacterLooks
{
    /// <summary>Skin tones are numbered from 0; the same number picks the hair colour.</summary>
    public const int SkinToneCount = 3;
}
