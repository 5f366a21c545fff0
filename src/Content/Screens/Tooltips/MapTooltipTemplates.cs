/*
 * Builds three tooltip screens for the map and fills their views with the labels, icons and slots
 * they work with. The production tooltip lays out its own body: a current good, an idle caption
 * and a row of queue slots. The storage and collectable tooltips differ only in view type and
 * object name, and share Header for name and description. None asks for presses, so Tooltip leaves
 * their canvas groups letting presses through.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.WorldMap;
using static Brindor.Content.Screens.Panels.PanelParts;
using static Brindor.Content.Screens.Tooltips.TooltipParts;

namespace Brindor.Content.Screens.Tooltips;

/// <summary>The tooltips of the map's icons: a workshop at work, a storage, something to gather.</summary>
internal static class MapTooltipTemplates
{
    private const int QueueSlots = 3;
    private const float GoodIcon = 84;
    private const float SlotSize = 76;
    private const float DescriptionHeight = 110;

    private static readonly Vector2 ProductionSize = new(600, 380);
    private static readonly Vector2 HeaderSize = new(580, 260);

    /// <summary>The name, what is in the making and for how long, and the goods waiting in the queue.</summary>
    public static SceneObject Production(UiKit kit)
    {
        var (view, body) = Tooltip<MapProductionTooltipView>(
            kit,
            "MapProductionTooltip",
            ProductionSize
        );
        var width = Inner(ProductionSize);
        view.Labels.Add(Name(body, width));
        // The centre of the current good's row: 380 / 2 - 64 - 84 / 2 - 30 = 54.
        var nowY = ProductionSize.Y / 2 - NameHeight - GoodIcon / 2 - 30;

        var active = UiObjects.CreateRect("Active", body, new Vector2(width, GoodIcon));
        active.AnchoredPosition = new Vector2(0, nowY);
        view.ActiveProductionContent = active.SceneObject;
        view.GoodInProduction = At(ZoneIcon(active.SceneObject, "Good", GoodIcon), -GoodIcon, 0);
        view.ProductionTimer = Line(
            kit,
            active.SceneObject,
            "Timer",
            new Vector2(width / 2, GoodIcon),
            width / 4 - 20,
            0
        );

        // The idle caption has the same place and size as the active block, and neither is hidden
        // here. The view gets both objects, so that one can be shown instead of the other.
        var idle = Caption(
            body,
            "Inactive",
            TooltipsTexts.Idle,
            new Vector2(width, GoodIcon),
            0,
            nowY,
            TextAnchor.MiddleCenter
        );
        view.InactiveProductionContent = idle.SceneObject;

        // The queue's centre is 380 / -2 + 38 + 40 = -112, which leaves 40 between the slots and
        // the panel's foot.
        var queueY = -ProductionSize.Y / 2 + SlotSize / 2 + 40;
        Caption(
            body,
            "QueueCaption",
            TooltipsTexts.Queue,
            new Vector2(width / 3, 50),
            -width / 2 + width / 6,
            queueY
        );
        for (var i = 0; i < QueueSlots; i++)
        {
            var slot = UiObjects.CreateRect($"Slot{i}", body, new Vector2(SlotSize));
            // The first slot is centred at -20 and each next one moves right by the slot's size
            // plus one spacing, so QueueSlots runs from left to right.
            slot.AnchoredPosition = new Vector2(-20 + i * (SlotSize + Theme.Theme.Spacing), queueY);
            var view2 = slot.SceneObject.AddComponent<MapProductionSlotTooltipView>();
            view2.InactiveBackground = Background(kit, slot.SceneObject, "Empty", ThemeImages.Well);
            view2.ActiveBackground = Background(kit, slot.SceneObject, "Filled", ThemeImages.Card);
            view2.GoodInQueue = ZoneIcon(slot.SceneObject, "Good", SlotSize - 20);
            // The slot starts out with no good. SetIcon comes after the two backgrounds and the
            // icon are assigned, so that they are in place when it runs.
            view2.SetIcon(Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key.None);
            view.QueueSlots.Add(view2);
        }
        return view.SceneObject;
    }

    /// <summary>A storage's name and what it keeps.</summary>
    public static SceneObject Storage(UiKit kit)
    {
        var (view, body) = Tooltip<MapStorageTooltipView>(kit, "MapStorageTooltip", HeaderSize);
        (view.Label, view.Description) = Header(body);
        return view.SceneObject;
    }

    /// <summary>A collectable's name and what it gives.</summary>
    public static SceneObject Collectable(UiKit kit)
    {
        var (view, body) = Tooltip<MapCollectableTooltipView>(
            kit,
            "MapCollectableTooltip",
            HeaderSize
        );
        (view.Label, view.Decription) = Header(body);
        return view.SceneObject;
    }

    /// <summary>
    /// Works for HeaderSize only, so both callers must create their panel with that size. The
    /// description's centre is 260 / 2 - 64 - 110 / 2 - 40 = -29. Callers take the pair apart by
    /// position, name first.
    /// </summary>
    private static (LocalizedText Name, LocalizedText Description) Header(SceneObject body) =>
        (Name(body, Inner(HeaderSize)), Description(body, HeaderSize, DescriptionHeight));

    /// <summary>
    /// Stretch makes the picture fill the slot, so the zero size given at creation does not matter.
    /// Called twice per slot, it lays the empty and the filled look over the same area.
    /// </summary>
    private static Image Background(UiKit kit, SceneObject slot, string name, string image)
    {
        var rect = UiObjects.CreateRect(name, slot, Vector2.Zero);
        rect.Stretch();
        var background = kit.Sliced(rect.SceneObject, image);
        background.RaycastTarget = false;
        return background;
    }
}
