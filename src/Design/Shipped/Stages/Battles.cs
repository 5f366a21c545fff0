using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Config.Stages;
using static Brindor.Design.Shipped.Stages.ShippedIds;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Stages;

/// <summary>The battles of the shipped stages.</summary>
internal static class Battles
{
    /// <summary>
    /// Wolves guard the thicket of the woods; beating them clears the way to the glade and the spoils of their
    /// den.
    /// </summary>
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
                CollectableType = Key.WoodsEncounter,
                Loot = [Spoil(Key.SoftCurrency, 25), Spoil(Key.Wood, 4)],
                LootTableId = "",
            },
            // The den shows its own wolves, not a villager.
            RepresentationNPC = Key.None,
            BattleFieldId = "WoodsThicket",
        };

    private static ZoneCollectableLootResourceConfig Spoil(Key resource, int amount) =>
        new()
        {
            Resource = resource,
            MinValue = amount,
            DefaultValue = amount,
            MaxValue = amount,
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
