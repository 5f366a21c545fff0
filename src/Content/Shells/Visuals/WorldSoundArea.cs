using System.Numerics;
using Brindor.Engine.Audio;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Audio;
using Brindor.Game.Characters.Sounds;
using Brindor.Game.World.Colliders;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// Sounds that belong to a place: an object's own source in the world, and the area around it where a character
/// walking in starts its sound, repeated after a pause while characters stay.
/// </summary>
public static class WorldSoundArea
{
    public const string AreaName = "SoundArea";

    private static readonly WorldSoundSpec OvenFire = new(
        Sounds.WorldSounds.Oven,
        NearMetres: 10,
        FarMetres: 40,
        Loop: true,
        MinPauseSeconds: 2,
        MaxPauseSeconds: 6
    );

    // Model units round the bakery's middle within which its oven is heard crackling: its yard.
    private const float OvenReach = 10;

    /// <summary>The bakery's oven, crackling while a character is in its yard.</summary>
    public static SceneObject Oven(VisualKit kit, SceneObject bakery)
    {
        ArgumentNullException.ThrowIfNull(kit);
        return Add(bakery, kit.Services, OvenFire, Vector3.Zero, OvenReach);
    }

    /// <summary>A source on <paramref name="root"/> heard in full within <paramref name="nearMetres"/> and fading out to <paramref name="farMetres"/>.</summary>
    public static AudioSource Source(
        SceneObject root,
        ShellServices services,
        float nearMetres,
        float farMetres
    )
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(services);
        var source = root.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 1;
        source.MaxDistance = farMetres;
        source.MinDistance = nearMetres;
        source.OutputAudioMixerGroup = (services.Audio as AudioService)
            ?.AudioMixer?.FindMatchingGroups(nameof(AudioChannel.Effects))
            .FirstOrDefault();
        return source;
    }

    /// <summary>
    /// Gives <paramref name="root"/> the sound <paramref name="sound"/>, started by a character coming within
    /// <paramref name="radius"/> model units of <paramref name="centre"/>; without sounds the object stays silent.
    /// </summary>
    public static SceneObject Add(
        SceneObject root,
        ShellServices services,
        WorldSoundSpec sound,
        Vector3 centre,
        float radius
    )
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(services);
        if (services.Sounds is not { } bank)
            return root;
        Source(root, services, sound.NearMetres, sound.FarMetres);
        var area = new SceneObject(AreaName, root);
        area.Transform.LocalPosition = centre;
        var trigger = area.AddComponent<SphereCollider>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        area.AddComponent<ColliderTrigger>();
        var component = root.AddComponent<WorldAudioSourceComponent>();
        component.AudioContainer = bank[sound.Name];
        component.Loop = sound.Loop;
        component.MinTimeOut = sound.MinPauseSeconds;
        component.MaxTimeOut = sound.MaxPauseSeconds;
        return root;
    }
}

/// <summary>
/// A place's sound by name, how far it carries in metres and, when it repeats while characters stay, the shortest
/// and longest pause between plays in seconds.
/// </summary>
public sealed record WorldSoundSpec(
    string Name,
    float NearMetres,
    float FarMetres,
    bool Loop,
    float MinPauseSeconds = 1,
    float MaxPauseSeconds = 5
);
