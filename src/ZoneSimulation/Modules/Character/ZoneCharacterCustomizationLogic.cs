/*
 * Reads and changes the character's look, name and language through a resolver that holds the
 * values, so no copy is kept here that could go stale. Gender and skin tone are written only when
 * they differ from the stored value, and an event follows the write. Name and language are written
 * without an event, the name only after it has passed validation, which reports a refusal by
 * throwing.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Player;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Modules.Character;

/// <summary>The player character's gender, skin tone, name and language.</summary>
public sealed class ZoneCharacterCustomizationLogic(
    IZoneLocator locator,
    IZoneCharacterDataResolver characterDataResolver
) : IZoneCharacterCustomizationLogic
{
    public const int MinLength = 1;
    public const int MaxLength = 20;

    private readonly IZoneLocator _locator = locator;
    private readonly IZoneCharacterDataResolver _characterDataResolver = characterDataResolver;

    public bool IsFemale => _characterDataResolver.IsFemale;

    public int SkinTone => _characterDataResolver.SkinTone;

    public string CharacterName => _characterDataResolver.Name;

    public string Language => _characterDataResolver.Language;

    public void ValidateName(string name)
    {
        // Null is tested before the length is read. Both bounds are inclusive: 1 and 20 units
        // pass, 0 and 21 throw.
        if (name is null || name.Length is < MinLength or > MaxLength)
        {
            throw new ZoneSimulationException(
                $"Character name needs to have between {MinLength} and {MaxLength} chars"
            );
        }
        // Per UTF-16 unit, so half of a surrogate pair is neither a letter nor a digit.
        foreach (var unit in name)
        {
            // Spaces, hyphens and combining marks are refused too, so an accented letter passes as
            // one precomposed unit but not as a base letter plus a separate accent.
            if (!IsLetterOrDecimalDigit(CharUnicodeInfo.GetUnicodeCategory(unit)))
            {
                throw new ZoneSimulationException(
                    "Character name needs to consist only of letters and digits"
                );
            }
        }
    }

    public void SetFemale(bool isFemale)
    {
        if (isFemale == _characterDataResolver.IsFemale)
        {
            return;
        }
        _characterDataResolver.IsFemale = isFemale;
        _locator.MessageHub.Publish(new ZoneCharacterChangedGenderEvent());
    }

    public void SetSkinTone(int skinTone)
    {
        // Read before the write, because the event carries both the old and the new tone.
        var old = _characterDataResolver.SkinTone;
        if (skinTone == old)
        {
            return;
        }
        _characterDataResolver.SkinTone = skinTone;
        _locator.MessageHub.Publish(new ZoneCharacterChangedSkinToneEvent(old, skinTone));
    }

    public void SetCharacterName(string name)
    {
        // Validating first means a refused name leaves the stored one untouched.
        ValidateName(name);
        _characterDataResolver.Name = name;
    }

    public void SetLanguage(string languageCode) => _characterDataResolver.Language = languageCode;

    /// <summary>
    /// Other number categories, such as Roman numeral signs and fractions, do not count as digits
    /// here.
    /// </summary>
    private static bool IsLetterOrDecimalDigit(UnicodeCategory category) =>
        category
            is UnicodeCategory.UppercaseLetter
                or UnicodeCategory.LowercaseLetter
                or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter
                or UnicodeCategory.OtherLetter
                or UnicodeCategory.DecimalDigitNumber;
}
