using Brindor.Core.Assets.References;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio.Containers;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Audio.Battle;

/// <summary>
/// Plays the sounds of battle units. A sound's plays are counted under its container's name and counted down
/// under the clip name its container reports, so every battle sound container bears its clip's name.
/// </summary>
public sealed class BattleAudioController : BaseService, IBattleAudioController, IDisposable
{
    // Units of one kind may each carry their own copy of a reference; they name the same sound.
    private readonly Dictionary<AssetReference, AudioContainerWithCallback> _audioClipCache = new(
        SameKey.Instance
    );

    // A second unit may ask while the first unit's load is still under way.
    private readonly HashSet<AssetReference> _pendingLoads = new(SameKey.Instance);
    private readonly Dictionary<string, int> _currentlyPlayingSfxCount = new(
        StringComparer.Ordinal
    );

    [field: Inject]
    public IAudioService AudioService { get; } = null!;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    public BattleAudioConfig BattleAudioConfig { get; set; } = new();

    public void CacheUnitSounds(UnitSounds? sounds)
    {
        if (sounds is null || sounds.IsEmpty)
            return;
        CacheSound(sounds.Attack);
        CacheSound(sounds.Charge);
        CacheSound(sounds.Cheer);
        CacheSound(sounds.Die);
        CacheSound(sounds.Ready);
    }

    public void Play(AssetReference? sound, bool withRandomDelay)
    {
        if (sound is null || !_audioClipCache.TryGetValue(sound, out var container))
            return;
        var name = container.Name ?? string.Empty;
        var count = _currentlyPlayingSfxCount.GetValueOrDefault(name);
        if (count >= BattleAudioConfig.maxAllowedSameSfxCount)
            return;
        _currentlyPlayingSfxCount[name] = count + 1;
        var delay = withRandomDelay ? AudioContainer.Draw(BattleAudioConfig.delayRange) : 0;
        container.OnComplete = DecrementCounter;
        AudioService?.PlayAudio(container, delay, AudioChannel.Effects);
    }

    /// <summary>
    /// Lets go of every cached sound. The asset service keeps loaded data assets shared in its own cache, so
    /// releasing here means dropping our hold on them and our count-down on their completions.
    /// </summary>
    public void Dispose()
    {
        foreach (var container in _audioClipCache.Values)
        {
            if (container.OnComplete == DecrementCounter)
                container.OnComplete = null;
        }
        _audioClipCache.Clear();
        _pendingLoads.Clear();
        _currentlyPlayingSfxCount.Clear();
    }

    private void CacheSound(AssetReference? reference)
    {
        if (
            AssetService is null
            || AssetReference.IsNotSet(reference)
            || _audioClipCache.ContainsKey(reference!)
            || !_pendingLoads.Add(reference!)
        )
            return;
        AssetService.LoadAssetReference<AudioContainerWithCallback>(
            reference!,
            container =>
            {
                _pendingLoads.Remove(reference!);
                if (container is not null)
                    _audioClipCache[reference!] = container;
            }
        );
    }

    private void DecrementCounter(string clipName)
    {
        if (_currentlyPlayingSfxCount.TryGetValue(clipName, out var count) && count > 0)
            _currentlyPlayingSfxCount[clipName] = count - 1;
    }

    private sealed class SameKey : IEqualityComparer<AssetReference>
    {
        public static readonly SameKey Instance = new();

        public bool Equals(AssetReference? x, AssetReference? y) =>
            string.Equals(x?.GetData(), y?.GetData(), StringComparison.Ordinal);

        public int GetHashCode(AssetReference obj) =>
            StringComparer.Ordinal.GetHashCode(obj.GetData() ?? string.Empty);
    }
}
