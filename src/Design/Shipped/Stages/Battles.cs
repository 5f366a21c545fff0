using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Config.Stages;
using static Brindor.Design.Shipped.Stages.ShippedIds;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using S = Brindor.Design.Catalogue.ShippedKeys;

namespace Brindor.Design.Shipped.Stages;

/// <summary>The battles of the shipped stages.</summary>
internal static class Battles
{
    /// <summary>Wolves guard the thicket of the woods; beating them clears the way to the glade.</summary>
    public static ZoneBattleEncounterConfig Wolves { get; } =
        new()
        {
            EntityId = Encounter,
            StageId = Woods,
            MaxDeploymentPoints = 6,
            Waves =
            [
                new ZoneBattleEncounterWaveConfig { Enemies = [Squad(Key.Wolves, 3, 4, 1)] },
                new ZoneBattleEncounterWaveConfig
                {
                    Enemies =
                    [
                        Squad(Key.Wolves, 2, 4, 0),
                        Squad(Key.BAC_EN_GoblinArchers, 2, 5, 2),
                    ],
                },
            ],
            CollectableLootConfig = new ZoneCollectableLootConfig
            {
                CollectableType = S.WoodsEncounter,
                Loot = [],
                LootTableId = "",
            },
            RepresentationNPC = Key.SawmillNPC,
            BattleFieldId = "WoodsThicket",
        };

    private static ZoneSquadConfig Squad(Key type, int units, int x, int y) =>
        new()
        {
            SquadType = type,
            InitialUnitAmount = units,
            StartPositionX = x,
            StartPositionY = y,
        };
}
