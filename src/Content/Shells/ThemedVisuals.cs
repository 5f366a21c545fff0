using Brindor.Content.Models;
using Brindor.Content.Models.Nature;
using Brindor.Content.Shells.Visuals;
using Brindor.Engine.Scenes;
using Brindor.ZoneSimulation.Catalogue;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Shells;

/// <summary>
/// Visuals that a stage of a theme shows in place of a kind's own: what stands on the snowy hills wears snow.
/// A kind with none for the stage's theme keeps its own visual.
/// </summary>
public static class ThemedVisuals
{
    public static IReadOnlyList<(
        Key Type,
        AssetVariation Theme,
        Func<VisualKit, SceneObject> Visual
    )> All { get; } =
    [
        (
            Key.OakTree,
            AssetVariation.Snowy,
            v => v.Collectable(Trees.SnowyOak(), CollectClips.Fell)
        ),
        (
            Key.Boulder,
            AssetVariation.Snowy,
            v => v.Collectable(Rocks.FrostedBoulder(), CollectClips.Crumble)
        ),
        (
            Key.BerryBush,
            AssetVariation.Snowy,
            v => v.Collectable(Bushes.SnowyBerryBush(), CollectClips.Pull)
        ),
    ];
}
