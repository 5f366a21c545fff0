/*
 * Places up to four small icons over a stage's card on the world map, each with a tooltip about
 * what is found there. Add looks the stage up in the fixed table Found, builds an icon for each
 * entry, and lets TooltipOf turn the entry's kind into a screen type. WorldMapScreens calls it
 * once for each card, right after building that card.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Design.Shipped;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Screens;
using Brindor.Game.WorldMap;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Content.Screens.Panels.PanelParts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Screens.WorldMap;

/// <summary>
/// Small icons beside each stage's picture on the map for what is found there; holding one explains it. They lie
/// beside the card, not on it, so that letting go does not travel.
/// </summary>
internal static class MapIcons
{
    private const float IconSize = 64;
    private const float Across = 150;
    private const float Top = 95;
    private const float Step = 82;

    private enum Kind
    {
        Production,
        Storage,
        Collectable,
    }

    /// <summary>
    /// Only production entries name an entity; the others pass EntityId.Invalid and are told apart
    /// by type alone. The table reads stages 1 and 2 of ShippedDesign when the class is first used,
    /// so the design must hold at least three.
    /// </summary>
    private static readonly Dictionary<EntityId, (Key Type, EntityId Entity, Kind Kind)[]> Found =
        new()
        {
            [EntityIdConstants.HomeStage] =
            [
                (Key.Bakery, ShippedIds.Bakery, Kind.Production),
                (Key.SawmillBuilding, ShippedIds.Sawmill, Kind.Production),
                (Key.Barn, EntityId.Invalid, Kind.Storage),
                (Key.Silo, EntityId.Invalid, Kind.Storage),
            ],
            [ShippedDesign.Stages[1]] =
            [
                (Key.OakTree, EntityId.Invalid, Kind.Collectable),
                (Key.BerryBush, EntityId.Invalid, Kind.Collectable),
                (Key.WoodChest, EntityId.Invalid, Kind.Collectable),
            ],
            [ShippedDesign.Stages[2]] =
            [
                (Key.Boulder, EntityId.Invalid, Kind.Collectable),
                (Key.OakTree, EntityId.Invalid, Kind.Collectable),
                (Key.WoodChest, EntityId.Invalid, Kind.Collectable),
            ],
        };

    /// <summary>Adds the icons of <paramref name="stage"/> over its card, which stands at <paramref name="at"/> on the page.</summary>
    public static void Add(
        UiKit kit,
        SceneObject page,
        EntityId stage,
        Vector3 at,
        UiDefinitions screens
    )
    {
        // A stage without an entry gets no icons and no holder, and that is not an error.
        if (!Found.TryGetValue(stage, out var found))
            return;
        // The holder hangs on the page as a sibling of the card, so the icons are not children of
        // the card's button.
        var holder = UiObjects.CreateRect("Found " + stage.Id, page, Vector2.Zero);
        holder.Transform.LocalPosition = at;
        for (var i = 0; i < found.Length; i++)
        {
            var (type, entity, kind) = found[i];
            var side = i % 2 == 0 ? -1 : 1;
            var rect = UiObjects.CreateRect(
                "Map" + type,
                holder.SceneObject,
                new Vector2(IconSize)
            );
            // Even entries go left and odd ones right, and whole-number division starts a new row
            // after each pair: entries 0 to 3 land at (-150, 95), (150, 95), (-150, 13) and (150,
            // 13). A fifth would drop to -69, level with the card's time and name.
            rect.AnchoredPosition = new Vector2(side * Across, Top - i / 2 * Step);
            kit.Sliced(rect.SceneObject, ThemeImages.Card);
            var icon = rect.SceneObject.AddComponent<MapIconView>();
            icon.IconRect = rect;
            icon.Image = ZoneIcon(rect.SceneObject, "Icon", IconSize - 14);
            var source = rect.SceneObject.AddComponent<TooltipSource>();
            icon.TooltipSource = source;
            // Comes last, once the rect, image and tooltip source that the icon works with are in
            // place.
            icon.SetData(type, entity, TooltipOf(kind, screens));
        }
    }

    /// <summary>
    /// The last arm serves Collectable, and would also catch a kind added later without an arm of
    /// its own.
    /// </summary>
    private static UiViewType? TooltipOf(Kind kind, UiDefinitions screens) =>
        kind switch
        {
            Kind.Production => screens.TypeOf(Game.WorldMap.WorldMapScreens.ProductionTooltip),
            Kind.Storage => screens.TypeOf(Game.UI.Tooltips.TooltipScreens.MapStorage),
            _ => screens.TypeOf(Game.UI.Tooltips.TooltipScreens.MapCollectable),
        };
}
