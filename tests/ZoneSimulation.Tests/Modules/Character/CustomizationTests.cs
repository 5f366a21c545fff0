/*
 * Checks renaming, gender, skin tone and language in the customization logic, and the character
 * state as a view over the player state. A test seeds the player through the ProgressZone
 * callback, calls the logic, then compares the player's fields and the published events. xUnit
 * builds a new instance per case, so the constructor loads the catalogue before a zone is created.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Character;
using Brindor.ZoneSimulation.Tests.Modules.Progression;

namespace Brindor.ZoneSimulation.Tests.Modules.Character;

public sealed class CustomizationTests
{
    private const string Length = "Character name needs to have between 1 and 20 chars";
    private const string Letters = "Character name needs to consist only of letters and digits";

    public CustomizationTests() => ProgressZone.LoadCatalogue();

    /// <summary>
    /// The 20 letter name passes and the 21 letter one fails, which fixes the upper bound. The last
    /// row ends in a letter outside the basic plane; a .NET string stores it as two surrogate
    /// chars, and the name is refused with the letters message.
    /// </summary>
    [Theory]
    [InlineData("Marigold", null)]
    [InlineData("abcdefghijklmnopqrst", null)]
    [InlineData("2026", null)]
    [InlineData("Ёлка", null)]
    [InlineData("Αλκη", null)]
    [InlineData("花子", null)]
    [InlineData("", Length)]
    [InlineData(null, Length)]
    [InlineData("abcdefghijklmnopqrstu", Length)]
    [InlineData("Mari gold", Letters)]
    [InlineData("Mari_gold", Letters)]
    [InlineData("Mari-gold", Letters)]
    [InlineData("Ann\U0001D400", Letters)]
    public void Names_are_one_to_twenty_letters_or_digits(string? name, string? error)
    {
        var zone = new ProgressZone(state: p => p.Name = "Fern");
        var customization = zone.Zone.CharacterCustomizationLogic;

        var thrown = Record.Exception(() => customization.SetCharacterName(name!));

        Assert.Equal(error, thrown?.Message);
        // A refused name must leave the seeded "Fern" in place.
        Assert.Equal(error is null ? name : "Fern", customization.CharacterName);
    }

    [Fact]
    public void Gender_and_skin_tone_announce_only_changes()
    {
        var zone = new ProgressZone(state: p => p.SkinTone = 2);
        var customization = zone.Zone.CharacterCustomizationLogic;

        // Setting false on the fresh player and tone 2 on a player seeded with 2 change nothing,
        // so neither may publish. The language change is stored without an event.
        customization.SetFemale(false);
        customization.SetFemale(true);
        customization.SetSkinTone(2);
        customization.SetSkinTone(5);
        customization.SetLanguage("de");

        Assert.Equal(
            [new ZoneCharacterChangedGenderEvent(), new ZoneCharacterChangedSkinToneEvent(2, 5)],
            zone.Events
        );
        Assert.True(zone.Player.IsFemale);
        Assert.Equal("de", customization.Language);
    }

    [Fact]
    public void The_character_state_passes_straight_through_to_the_player_state()
    {
        var zone = new ProgressZone(state: p =>
        {
            p.PlayerCharacterEntity = new EntityId(1903051068);
            p.CreationTime = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        });
        var character = zone.Zone.CharacterState;

        // One write goes in through the view and one straight to the player, both after the zone
        // was built, so a copy taken at construction would fail.
        character.IdSequence = 41;
        zone.Player.Id = "player-9";

        Assert.Equal(41u, zone.Player.IdSequence);
        Assert.Equal("player-9", character.CharacterId);
        Assert.Equal(new EntityId(1903051068), character.PlayerCharacterEntity);
        Assert.Equal(zone.Player.CreationTime, character.CreationTime);
    }
}
