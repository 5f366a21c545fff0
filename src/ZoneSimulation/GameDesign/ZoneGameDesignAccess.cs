using Brindor.ZoneSimulation.Config.Boat;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.GameDesign;

/// <summary>The game design of one running zone, read through views over the loaded configuration.</summary>
/// <remarks>
/// Made once per zone start, on the simulation's own factory, so that its <see cref="ZoneDataAccessFactory.InvalidateCaches"/>
/// after stages are appended reaches every table here. Building reads no table; each view indexes on first use.
/// Not thread-safe: even a lookup may fill a view's index.
/// </remarks>
public sealed partial class ZoneGameDesignAccess : IZoneGameDesign
{
    private readonly ZoneDesignViews _views;

    /// <exception cref="ArgumentException">The design lacks its player configuration, quest configuration or quest list.</exception>
    public ZoneGameDesignAccess(ZoneDataAccessFactory factory, ZoneConfigContainer container)
    {
        ArgumentNullException.ThrowIfNull(factory);
        ArgumentNullException.ThrowIfNull(container);
        var player = RequirePlayer(container);

        ZoneLootGlobalConfig = player.ZoneLootGlobalConfig;
        OrderRewardsData = player.OrderRewardsData;
        ZoneScriptedOrdersConfig = player.ZoneScriptedOrdersConfig;
        ZoneOrderBoardConfig = player.ZoneOrderBoardConfig;
        ZoneBoatConfig = player.ZoneBoatConfig;
        ZoneFriendshipConfig = player.ZoneFriendshipConfig;
        MarketConfig = player.ZoneMarketConfig;
        ResourceOutputMatrix = player.ResourceOutputMatrix;
        SkipTime = player.SkipTimeConfigs;

        _views = new ZoneDesignViews(factory, container);

        // The shared views hand encounters out read-only; the design offers the stage-wise writes as well.
        var stages = container.ReadOnlyStages;
        BattleEncounters = factory.CompositeListUniqueKey<
            ZoneBattleEncounterConfig,
            EntityId,
            ZoneStageConfig
        >(
            () => stages,
            static stage => stage.BattleEncounterConfigs,
            static encounter => encounter.EntityId,
            static (stage, stageId) => stage.StageId == stageId
        );
    }

    public ZoneLootGlobalConfig ZoneLootGlobalConfig { get; }

    public OrderRewardsConfig OrderRewardsData { get; }

    public ZoneScriptedOrdersConfig ZoneScriptedOrdersConfig { get; }

    public ZoneOrderBoardConfig ZoneOrderBoardConfig { get; }

    public ZoneBoatConfig ZoneBoatConfig { get; }

    public ZoneFriendshipConfig ZoneFriendshipConfig { get; }

    public ZoneMarketConfig MarketConfig { get; }

    public IReadOnlyList<int> ResourceOutputMatrix { get; }

    public IReadOnlyList<ZoneSkipTimeConfig> SkipTime { get; }

    public IZoneCompositeListWriteAccess<
        ZoneBattleEncounterConfig,
        EntityId,
        EntityId
    > BattleEncounters { get; }

    // A configuration built in code, or read from a text that spells out a null, can lack these; without them
    // no quest has a priority, so the start fails here rather than at the first action.
    private static ZonePlayerConfig RequirePlayer(ZoneConfigContainer container)
    {
        var player = container.Player;
        if (player is null)
        {
            throw new ArgumentException(
                "The game design has no player configuration.",
                nameof(container)
            );
        }
        if (player.ZoneQuestsConfig is null)
        {
            throw new ArgumentException(
                "The player configuration has no quest configuration.",
                nameof(container)
            );
        }
        if (player.ZoneQuestsConfig.Quests is null)
        {
            throw new ArgumentException(
                "The quest configuration has no list of quests.",
                nameof(container)
            );
        }
        return player;
    }
}
