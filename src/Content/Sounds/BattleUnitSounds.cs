using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio.Battle;
using Brindor.Game.Audio.Containers;

namespace Brindor.Content.Sounds;

/// <summary>
/// The sounds a battle unit makes, as containers the battle's audio loads and plays: fighters clash or twang,
/// shout as they charge, fall and cheer; wolves snarl, fall and howl.
/// </summary>
public static class BattleUnitSounds
{
    private const string Folder = "Sounds/Battle/";

    /// <summary>Registers one container per unit sound, each named after its clip.</summary>
    public static void Register(IAssetService assets)
    {
        foreach (
            var name in (ReadOnlySpan<string>)
                [
                    BattleSounds.Clash,
                    BattleSounds.Twang,
                    BattleSounds.Shout,
                    BattleSounds.Fall,
                    BattleSounds.Cheer,
                    BattleSounds.Snarl,
                    BattleSounds.Howl,
                ]
        )
            ContentCatalogue.Register(
                Folder + name,
                new AudioContainerWithCallback
                {
                    Name = name,
                    AssetService = assets,
                    Clip = new AudioElement
                    {
                        AudioClipReference = new AudioClipAssetReference
                        {
                            GUID = GameSounds.PathOf(name),
                        },
                    },
                }
            );
    }

    /// <summary>The sounds of a wolf, of a fighter who shoots, or of one who strikes.</summary>
    public static UnitSounds For(bool isWolf, bool isRanged) =>
        new()
        {
            Ready = Reference(BattleSounds.Shout),
            Charge = Reference(isWolf ? BattleSounds.Snarl : BattleSounds.Shout),
            Attack = Reference(
                isWolf ? BattleSounds.Snarl
                : isRanged ? BattleSounds.Twang
                : BattleSounds.Clash
            ),
            Die = Reference(BattleSounds.Fall),
            Cheer = Reference(isWolf ? BattleSounds.Howl : BattleSounds.Cheer),
        };

    private static AssetReference Reference(string name) => new() { GUID = Folder + name };
}
