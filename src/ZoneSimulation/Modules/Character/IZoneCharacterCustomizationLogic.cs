namespace Brindor.ZoneSimulation.Modules.Character;

/// <summary>Reads how the player's character looks, its name and language.</summary>
public interface IZoneCharacterCustomizationDataProvider
{
    bool IsFemale { get; }

    int SkinTone { get; }

    string CharacterName { get; }

    string Language { get; }

    /// <summary>Returns for a valid name and throws for any other.</summary>
    void ValidateName(string name);
}

/// <summary>Changes the character's look, name and language.</summary>
public interface IZoneCharacterCustomizationLogic : IZoneCharacterCustomizationDataProvider
{
    void SetFemale(bool isFemale);

    void SetSkinTone(int skinTone);

    void SetCharacterName(string name);

    void SetLanguage(string languageCode);
}
