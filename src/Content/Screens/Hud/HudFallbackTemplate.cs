using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Catalogue;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.Hud.HudParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>
/// Landing spots for flying icons while the HUD's own parts are hidden, as when farming or blasting: goods fly to
/// where the storage button stands, currencies and energy to the counters' corner. The HUD's parts open after it, so
/// theirs win while they show.
/// </summary>
internal static class HudFallbackTemplate
{
    public static SceneObject Build()
    {
        var view = PartRoot<EmptyScreen>("FlyingResourcesFallback");
        var storage = Spot(view.SceneObject, "Storage spot");
        Corner(storage, BottomRight, SlotOffset(BottomRight, StorageSlot));
        foreach (var group in StorageGroups)
            Target(storage.SceneObject, group);
        var counters = Spot(view.SceneObject, "Counters spot");
        Corner(counters, TopRight, new Vector2(-Margin, -Margin));
        Target(counters.SceneObject, ZoneTypeNames.Group.UserResources);
        Target(counters.SceneObject, ZoneTypeNames.Group.EnergyConsumable);
        return view.SceneObject;
    }

    private static RectTransform Spot(SceneObject parent, string name) =>
        UiObjects.CreateRect(name, parent, new Vector2(ButtonSize));
}
