/*
 * Checks how battle sounds are cached per kind and limited in number when many units play the same
 * one. The constructor swaps in a provider that counts container loads and registers containers
 * under battle keys, then starts the audio service that the controller plays through. Tests cache
 * a unit's sounds, step once so the containers load, and only then play, because a sound that is
 * not in the cache stays silent. Results are read from the active voices and the load count.
 */
using Brindor.Core.Assets.Providers;
using Brindor.Core.Assets.References;
using Brindor.Core.Routines;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Audio;
using Brindor.Game.Assets.Database;
using Brindor.Game.Audio.Battle;
using Brindor.Game.Audio.Containers;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Audio;

public sealed class BattleAudioControllerTests : AudioFixture
{
    private const string AttackKey = "Battle/Attack";
    private const string DieKey = "Battle/Die";
    private const int FramesPastShortTone = 30;

    // The clip itself loads on the frames after the play.
    private const int FramesToStart = 3;

    private readonly CountingProvider _provider;

    public BattleAudioControllerTests()
    {
        _provider = new CountingProvider(Routines);
        // Replaces the provider from the base constructor, so every later load through the asset
        // service passes the counter.
        Assets.SetAssetProviderAndContainer(_provider, new GameAssetDatabase());
        // Each battle sound container bears its clip's name, so its completion counts it down.
        ContentCatalogue.Register(AttackKey, Container("Tone", Tone));
        // Registered but cached by no test, so its silence is due to the cache and not to missing
        // content.
        ContentCatalogue.Register(DieKey, Container("LongTone", LongTone));
        Audio.Start();
        Audio.SetAudioRoot(Root);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void Identical_sounds_play_up_to_the_cap_and_again_once_the_clip_has_ended(
        int cap,
        bool withRandomDelay
    )
    {
        var controller = Controller(cap);
        var sounds = Sounds(AttackKey);
        controller.CacheUnitSounds(sounds);
        // The container has to be loaded before the first play.
        Host.Step();

        // One play more than the cap allows: with a cap of 2, three are asked for and two are
        // heard.
        for (var unit = 0; unit < cap + 1; unit++)
            controller.Play(sounds.Attack, withRandomDelay);
        Host.Step(FramesToStart);
        Assert.Equal(cap, AudioRenderer.ActiveVoiceCount);

        // The clips end within these frames, and their completion frees the places that the next
        // play needs.
        Host.Step(FramesPastShortTone);
        Assert.Equal(0, AudioRenderer.ActiveVoiceCount);
        controller.Play(sounds.Attack, withRandomDelay);
        Host.Step(FramesToStart);
        Assert.Equal(1, AudioRenderer.ActiveVoiceCount);
    }

    [Fact]
    public void Units_of_one_kind_load_each_sound_once_and_unset_or_uncached_sounds_stay_silent()
    {
        var controller = Controller(cap: 2);
        // A missing set and a set without references are both accepted and must not cause a load.
        controller.CacheUnitSounds(null);
        controller.CacheUnitSounds(new UnitSounds());
        Assert.Equal(0, _provider.ContainerLoads);

        controller.CacheUnitSounds(Sounds(AttackKey));
        // A second unit of the same kind carries its own copies of the references.
        controller.CacheUnitSounds(Sounds(AttackKey));
        Host.Step();
        // The second set holds a different reference object with the same GUID, so the cache has
        // to go by the GUID.
        Assert.Equal(1, _provider.ContainerLoads);

        // This sound exists in the catalogue but was not cached; the empty and null references
        // after it must be ignored as well.
        controller.Play(new AssetReference { GUID = DieKey }, false);
        controller.Play(AssetReference.Empty, false);
        controller.Play(null, false);
        Host.Step(FramesToStart);
        Assert.Equal(0, AudioRenderer.ActiveVoiceCount);

        // A new reference with the cached GUID is enough to play, which shows that the silence
        // above was not a general failure.
        controller.Play(new AssetReference { GUID = AttackKey }, false);
        Host.Step(FramesToStart);
        Assert.Equal(1, AudioRenderer.ActiveVoiceCount);
    }

    [Fact]
    public void Disposing_forgets_the_cached_sounds()
    {
        var controller = Controller(cap: 1);
        var sounds = Sounds(AttackKey);
        controller.CacheUnitSounds(sounds);
        Host.Step();
        controller.Dispose();

        // Playing after disposal is quietly ignored and does not throw.
        controller.Play(sounds.Attack, false);
        Host.Step(FramesToStart);
        Assert.Equal(0, AudioRenderer.ActiveVoiceCount);
    }

    /// <summary>
    /// The controller plays through Audio, which the test constructor has already started.
    /// </summary>
    private BattleAudioController Controller(int cap)
    {
        var controller = TemplateInjector.Fill(
            new BattleAudioController()
            {
                BattleAudioConfig = new BattleAudioConfig { maxAllowedSameSfxCount = cap },
            },
            Audio,
            Assets
        );
        controller.Start();
        return controller;
    }

    private static UnitSounds Sounds(string attack) =>
        new() { Attack = new AssetReference { GUID = attack } };

    private AudioContainerWithCallback Container(string name, string clip) =>
        new()
        {
            Name = name,
            AssetService = Assets,
            Clip = Element(clip),
            VolumeRange = new(1, 1),
            PitchRange = new(1, 1),
        };

    private sealed class CountingProvider(ICoroutineService routines)
        : AddressableAssetProvider(routines)
    {
        public int ContainerLoads { get; private set; }

        public override void LoadAssetAsync<T>(
            IAssetReference assetRef,
            Action<T?> onLoad,
            bool loadSyncIfPossible = false,
            Action<string>? onFailed = null
        )
            where T : class
        {
            // Counts requests for containers only, at the moment they are made; the clips that
            // containers load for themselves would otherwise blur the number.
            if (typeof(T) == typeof(AudioContainerWithCallback))
                ContainerLoads++;
            base.LoadAssetAsync(assetRef, onLoad, loadSyncIfPossible, onFailed);
        }
    }
}
