using System.Globalization;
using Brindor.Battle.Model;
using Brindor.Core.Pools;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.Commands;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Battle.Encounters;

/// <summary>One squad of an army: its unit's picture, its size, a sword or bow for how it fights, and its losses.</summary>
public sealed class SquadSlotView : ListItemView, IPoolEntity
{
    private static readonly HashSet<Key> SwordUnits =
    [
        Key.BAC_PL_Swordsmen,
        Key.BAC_PL_Giants,
        Key.BAC_EN_Trolls,
        Key.Wolves,
    ];

    private static readonly HashSet<Key> BowUnits = [Key.BAC_PL_Archers, Key.BAC_EN_GoblinArchers];

    public ZoneTypeImage? ResourceIcon { get; set; }

    public Label? AmountLabel { get; set; }

    public SceneObject? SquadWiped { get; set; }

    public SceneObject? LostUnits { get; set; }

    public Label? AmountLostUnitsLabel { get; set; }

    public SceneObject? Sword { get; set; }

    public SceneObject? Bow { get; set; }

    /// <summary>An army's troop: no losses to show.</summary>
    public void SetData(ZoneIntData troop)
    {
        LostUnits?.SetActive(false);
        SquadWiped?.SetActive(false);
        ResourceIcon?.ZoneType = troop.ZoneType;
        AmountLabel?.Text = troop.Value.ToString(CultureInfo.InvariantCulture);
        UpdateTypeIcon(troop.ZoneType);
    }

    /// <summary>A squad after its battle: the size it went in with, what it lost, and whether none came back.</summary>
    public void SetData(BattleUnitVO unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        LostUnits?.SetActive(unit.Casualties > 0);
        AmountLostUnitsLabel?.Text = unit.Casualties.ToString(CultureInfo.InvariantCulture);
        SquadWiped?.SetActive(unit.SquadSize == 0);
        AmountLabel?.Text = unit.InitialSquadSize.ToString(CultureInfo.InvariantCulture);
        ResourceIcon?.ZoneType = unit.UnitType;
        UpdateTypeIcon(unit.UnitType);
    }

    public void UpdateTypeIcon(Key type) => ShowTypeIcon(Sword, Bow, type);

    /// <summary>Shows the sword for units that fight up close and the bow for those that shoot.</summary>
    public static void ShowTypeIcon(SceneObject? sword, SceneObject? bow, Key type)
    {
        sword?.SetActive(SwordUnits.Contains(type));
        bow?.SetActive(BowUnits.Contains(type));
    }

    public void OnDespawn() => SceneObject.SetActive(false);
}
