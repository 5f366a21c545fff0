using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Collections;

/// <summary>The collections' screens.</summary>
public static class CollectionsScreens
{
    /// <summary>The shelves of collections with their rewards; the flying drops show the claimed ones.</summary>
    public static readonly ScreenDeclaration Collections = new(
        "CollectionsScreenUi",
        LayerType.Screen,
        typeof(CollectionsView),
        "Screens/Collections/CollectionsScreenUi"
    )
    {
        Hud = new HudTransition("CollectionsScreen")
        {
            OnEntry = HudOnEntry.HideAll | HudOnEntry.ShowResourceDrops,
        },
    };
}
