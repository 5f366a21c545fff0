using Brindor.Core.Assets.References;

namespace Brindor.Game.Audio.Battle;

/// <summary>The sounds of one kind of battle unit, each a sound container with a callback.</summary>
public sealed class UnitSounds
{
    public AssetReference Ready { get; set; } = AssetReference.Empty;

    public AssetReference Charge { get; set; } = AssetReference.Empty;

    public AssetReference Attack { get; set; } = AssetReference.Empty;

    public AssetReference Die { get; set; } = AssetReference.Empty;

    public AssetReference Cheer { get; set; } = AssetReference.Empty;

    public bool IsEmpty =>
        AssetReference.IsNotSet(Ready)
        && AssetReference.IsNotSet(Charge)
        && AssetReference.IsNotSet(Attack)
        && AssetReference.IsNotSet(Die)
        && AssetReference.IsNotSet(Cheer);
}
