using Brindor.Content.Sounds;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Modes.Dynamite;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Shells;

/// <summary>
/// Gives the world its feedback: the sounds of tools, cleared things and farm work, and the effects service the
/// plots' puffs play through.
/// </summary>
public static class WorldFeedbackWiring
{
    /// <summary>Gives the sounds to <paramref name="world"/>'s visuals, the blast and the game's audio.</summary>
    public static void Install(
        ShellServices world,
        IAssetService assets,
        PlaceDynamiteState dynamite,
        AudioService audio
    )
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(dynamite);
        ArgumentNullException.ThrowIfNull(audio);
        var bank = new SoundBank(assets);
        world.Sounds = bank;
        Effects.WorkEffects.Register();
        dynamite.ExplosionAudio = bank[WorldSounds.Blast];
        dynamite.ExplosionEffect = Effects.WorkEffects.BlastEffect;
        dynamite.ScaleExplosionEffectByDynamiteRadius = true;
        audio.WorldActionSounds = new WorldActionSounds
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
        };
    }
}
