using Brindor.Core.Assets.References;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio.Containers;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.Audio.Battle;

/// <summary>
/// Plays the sounds of battle units. A sound's plays are counted under its container's name and counted down
/// under the clip name its container reports, so every battle sound container bears its clip's name.
/// </summary>
public sealed class BattleAudioController : BaseService, IBattleAudioController, IDisposable
{
    // Units of one kind may each carry their own copy of a reference; they name the same sound.
    private readonly Dictionary<AssetReference, AudioContainerWithCallback> audioClipCache = new(
        SameKey.Instance
    );

    // A second unit may ask while the first unit's load is still under way.
    private readonly HashSet<AssetReference> pendingLoads = new(SameKey.Instance);
    private readonly Dictionary<string, int> currentlyPlayingSfxCount = new(StringComparer.Ordinal);

    public IAudioService? AudioService { get; set; }

    public IAssetService? AssetService { get; set; }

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
        if (sound is null || !audioClipCache.TryGetValue(sound, out var container))
            return;
        var name = container.Name ?? string.Empty;
        var count = currentlyPlayingSfxCount.GetValueOrDefault(name);
        if (count >= BattleAudioConfig.maxAllowedSameSfxCount)
            return;
        currentlyPlayingSfxCount[name] = count + 1;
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
        foreach (var container in audioClipCache.Values)
        {
            if (container.OnComplete == DecrementCounter)
                container.OnComplete = null;
        }
        audioClipCache.Clear();
        pendingLoads.Clear();
        currentlyPlayingSfxCount.Clear();
    }

    private void CacheSound(AssetReference? reference)
    {
        if (
            AssetService is null
            || AssetReference.IsNotSet(reference)
            || audioClipCache.ContainsKey(reference!)
            || !pendingLoads.Add(reference!)
        )
            return;
        AssetService.LoadAssetReference<AudioContainerWithCallback>(
            reference!,
            container =>
            {
                pendingLoads.Remove(reference!);
                if (container is not null)
                    audioClipCache[reference!] = container;
            }
        );
    }

    private void DecrementCounter(string clipName)
    {
        if (currentlyPlayingSfxCount.TryGetValue(clipName, out var count) && count > 0)
            currentlyPlayingSfxCount[clipName] = count - 1;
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
