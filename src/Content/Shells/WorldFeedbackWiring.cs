using Brindor.Content.Sounds;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Containers;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Shells;

/// <summary>
/// The world's feedback: the sounds of tools, cleared things, farm work and loot, and the effects the plots' puffs
/// and the blast play.
/// </summary>
public static class WorldFeedbackWiring
{
    /// <summary>Registers the puffs of farm work, the cleared debris and the blast.</summary>
    public static void RegisterEffects() => Effects.WorkEffects.Register();

    /// <summary>The sounds the game's audio plays on loot and world actions, made over <paramref name="assets"/>.</summary>
    public static ContentSounds Sounds(IAssetService assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var bank = new SoundBank(assets);
        return new ContentSounds(
            new AudioEventConfig { LootCollected = bank[GameSounds.Collect] },
            new WorldActionSounds
            {
                Sow = bank[WorldSounds.Sow],
                Feed = bank[WorldSounds.Moo],
                Fed = new Dictionary<Key, AudioContainer>
                {
                    [Key.ChickenFeed] = bank[WorldSounds.Cluck],
                    [Key.SheepFeed] = bank[WorldSounds.Baa],
                },
                Blast = bank[WorldSounds.Blast],
                Collected = new Dictionary<Key, AudioContainer>
                {
                    [Key.FarmPlot] = bank[WorldSounds.Harvest],
                    [Key.Cow] = bank[WorldSounds.Moo],
                    [Key.Chicken] = bank[WorldSounds.Cluck],
                    [Key.Sheep] = bank[WorldSounds.Baa],
                    [Key.Honeycomb] = bank[GameSounds.Collect],
                    [Key.DynamiteCrate] = bank[GameSounds.Collect],
                },
            }
        );
    }
}
