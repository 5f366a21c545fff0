using Brindor.Foundation.Messaging.GameHub;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Loot;
using Brindor.ZoneSimulation.Player;

namespace Brindor.ZoneSimulation.Simulation;

/// <summary>Builds the rule modules of one simulation, in construction order, over its views.</summary>
public delegate void ZoneComposition(
    ZoneSimulation simulation,
    ZoneStateViews views,
    ZoneModules modules
);

/// <summary>
/// One running zone: the composition root of its rule modules, the locator through which they reach each other,
/// the game's read views of the zone, and the executor of player actions.
/// </summary>
/// <remarks>
/// Everything mutable belongs to this simulation alone, its views and their registry included, so that a backend
/// can run many at once on several threads. One simulation is used by one thread at a time.
/// </remarks>
public sealed partial class ZoneSimulation
    : IZoneLocator,
        IZoneStageDataProvider,
        IZonePlayerInfo,
        IZoneLootLocator
{
    private readonly ZoneStateContainer _container;
    private readonly ZoneModules _modules = new();

    public ZoneSimulation(
        ZoneStateContainer container,
        IMessageHubService messageHub,
        IZoneGameDesign gameDesign
    )
        : this(container, messageHub, gameDesign, new ZoneDataAccessFactory()) { }

    /// <summary>
    /// Builds the simulation over a given factory of views, to be shared with the game design of the same zone,
    /// and with a given composition of the rule modules, the zone's own when left out.
    /// </summary>
    public ZoneSimulation(
        ZoneStateContainer container,
        IMessageHubService messageHub,
        IZoneGameDesign gameDesign,
        ZoneDataAccessFactory dataAccess,
        ZoneComposition? composition = null
    )
    {
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(messageHub);
        ArgumentNullException.ThrowIfNull(gameDesign);
        ArgumentNullException.ThrowIfNull(dataAccess);
        _container = container;
        ZoneCharacterDataResolver = new ZoneCharacterDataResolver(container.Player);
        MessageHub = messageHub;
        GameDesign = gameDesign;
        DataAccess = dataAccess;
        // Views only keep functions over the container's lists, so building them reads no list but the two
        // indexed ones; start-up costs the same for any size of state.
        var views = new ZoneStateViews(dataAccess, container);
        (composition ?? ZoneModuleComposition.Compose)(this, views, _modules);
    }

    /// <summary>The factory that made this zone's views; invalidate its caches after stages were appended.</summary>
    public ZoneDataAccessFactory DataAccess { get; }

    IZoneLootDesign IZoneLootLocator.GameDesign => GameDesign;

    IZoneTypeUnlockInfo IZoneLootLocator.UnlockLogic => UnlockLogic;

    private static ZoneSimulationException MissingModule(string role) =>
        new("This simulation was composed without the module behind " + role);
}
