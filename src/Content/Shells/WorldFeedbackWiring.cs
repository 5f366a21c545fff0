using Brindor.Content.Sounds;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Composition;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Shells;

/// <summary>
/// Gives the world its feedback: the sounds of tools, cleared things and farm work, and the effects service the
/// plots' puffs play through.
/// </summary>
public static class WorldFeedbackWiring
{
    public static void Install(ShellServices world, MainInstaller main)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(main);
        var bank = new SoundBank(main.AssetService);
        world.Sounds = bank;
        Effects.WorkEffects.Register();
        var dynamite = main.PlaceDynamiteState;
        dynamite.ExplosionAudio = bank[WorldSounds.Blast];
        dynamite.ExplosionEffect = Effects.WorkEffects.BlastEffect;
        dynamite.ScaleExplosionEffectByDynamiteRadius = true;
        main.AudioService.WorldActionSounds = new WorldActionSounds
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
