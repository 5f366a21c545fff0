/*
 * Builds one SoundBank over the installer's asset service, shares it through the shell services
 * and fills the audio service's world action sounds from it, so both draw on the same containers.
 */
using Brindor.Content.Shells;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Composition;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Sounds;

/// <summary>Gives the world its sounds: the clips of tools and cleared things, and the sounds of farm work.</summary>
public static class WorldSoundsWiring
{
    public static void Install(ShellServices world, MainInstaller main)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(main);
        var bank = new SoundBank(main.AssetService);
        world.Audio = main.AudioService;
        world.Sounds = bank;
        // These lookups create their containers now, not at first play, and a name missing from
        // GameSounds.All throws ArgumentException here. Moo is looked up twice but gives one
        // container, shared by feeding and by collecting from a cow.
        main.AudioService.WorldActionSounds = new WorldActionSounds
        {
            Sow = bank[WorldSounds.Sow],
            Feed = bank[WorldSounds.Moo],
            Blast = bank[WorldSounds.Blast],
            Collected = new Dictionary<Key, AudioContainer>
            {
                [Key.FarmPlot] = bank[WorldSounds.Harvest],
                [Key.Cow] = bank[WorldSounds.Moo],
                [Key.Honeycomb] = bank[GameSounds.Collect],
            },
        };
    }
}
