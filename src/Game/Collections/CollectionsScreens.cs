using Brindor.Core.UI.Presenters;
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
        typeof(CollectionsView)
    )
    {
        Hud = new HudTransition("CollectionsScreen")
        {
            OnEntry = HudOnEntry.HideAll | HudOnEntry.ShowResourceDrops,
        },
        Slot = ScreenSlot.Collections,
    };

    /// <summary>A collection the player finished, queued by the hub; it leads on to the collections.</summary>
    public static readonly ScreenDeclaration Complete = new(
        "CollectionCompletePopupUi",
        LayerType.PopUp,
        typeof(CollectionCompleteView)
    )
    {
        OpenBehaviour = OpenBehaviour.Queued,
        Slot = ScreenSlot.CollectionComplete,
    };
}
