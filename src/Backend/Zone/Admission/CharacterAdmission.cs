using System.Globalization;
using Brindor.ZoneSimulation.Modules.Character;

namespace Brindor.Backend.Zone.Admission;

/// <summary>The character's look: the profile screen offers its few skin tones and nothing else.</summary>
internal static class CharacterAdmission
{
    public static void SkinTone(int tone)
    {
        if (tone is < 0 or >= ZoneCharacterLooks.SkinToneCount)
        {
            throw new InadmissibleActionException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Skin tone {0} is none of the {1} the game offers",
                    tone,
                    ZoneCharacterLooks.SkinToneCount
                )
            );
        }
    }
}
