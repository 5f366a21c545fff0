/*
 * Wires the real boost logic into a production zone so that tests can add, stop and remove boosts
 * and watch their effect on production. The constructor captures the zone's module table and state
 * views, builds the boost logic on those views, and teaches the fake modules to create, find and
 * remove boost records in the same views. Because both sides share the views, a record made by the
 * fake entity manager is at once visible to the boost logic. Tests add boosts through Add, while
 * CreateBoost and RemoveBoost run only when the fake entity manager is called.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Boosts;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Modules.Production;
using Brindor.ZoneSimulation.Tests.Simulation;

namespace Brindor.ZoneSimulation.Tests.Modules.Boosts;

/// <summary>
/// The production zone with the real boost module in place of its stand-in, and an entity manager that creates and
/// removes boosts as the world's does: a type record, an empty boost record and a timer, from one id sequence.
/// </summary>
internal sealed class BoostZone
{
    private readonly ZoneModules _modules;
    private readonly ZoneStateViews _views;

    public BoostZone(ZonePlayerConfig design)
    {
        // Locals are needed because a readonly field cannot be assigned inside a lambda. They are
        // copied to the fields once the zone exists.
        ZoneModules? modules = null;
        ZoneStateViews? views = null;
        Zone = new ProductionZone(
            design,
            (m, v) =>
            {
                modules = m;
                views = v;
            }
        );
        // Relies on the production zone running the callback before its constructor returns;
        // otherwise both would still be null here.
        _modules = modules!;
        _views = views!;
        // Built after the zone because it needs its simulation, and given the very lists that
        // CreateBoost fills.
        Boosts = new ZoneBoostLogic(
            Zone.Simulation,
            _views.ProcessSpeedBoosts,
            _views.ProductionAmountBoosts,
            _views.OrderRewardBoosts,
            _views.BuddyDropBoosts
        );
        // From here on, code that reaches boosts through the module table, such as the locator in
        // Add, gets the real logic.
        _modules.BoostLogic = Boosts;
        // Each creation answer passes its own way of adding a record to CreateBoost. The new
        // record holds only its id, and all other values keep their defaults until the boost logic
        // sets them. The first argument is always the boost type.
        FakeModule
            .Of(_modules.EntityManager!)
            .Answer(
                nameof(IZoneEntityManager.CreateProcessSpeedBoost),
                a =>
                    CreateBoost(
                        (ZoneTypeNames.Key)a[0]!,
                        id => _views.ProcessSpeedBoosts.Add(new() { EntityId = id })
                    )
            )
            .Answer(
                nameof(IZoneEntityManager.CreateProductionAmountBoost),
                a =>
                    CreateBoost(
                        (ZoneTypeNames.Key)a[0]!,
                        id => _views.ProductionAmountBoosts.Add(new() { EntityId = id })
                    )
            )
            .Answer(
                nameof(IZoneEntityManager.CreateOrderRewardBoost),
                a =>
                    CreateBoost(
                        (ZoneTypeNames.Key)a[0]!,
                        id => _views.OrderRewardBoosts.Add(new() { EntityId = id })
                    )
            )
            .Answer(
                nameof(IZoneEntityManager.CreateBuddyDropBoost),
                a =>
                    CreateBoost(
                        (ZoneTypeNames.Key)a[0]!,
                        id => _views.BuddyDropBoosts.Add(new() { EntityId = id })
                    )
            )
            .Answer(nameof(IZoneEntityManager.RemoveBoost), a => RemoveBoost((EntityId)a[0]!))
            .Answer(
                nameof(IZoneEntityManager.RemoveProcess),
                a =>
                {
                    // Removes the timer record alone. Null is returned because an answer has to
                    // return something and this call has no result.
                    _views.Processes.Remove((ProcessId)a[0]!);
                    return null;
                }
            );
        // Answered from the live type records, so boosts created or removed during a test are
        // found or missing accordingly.
        FakeModule
            .Of(_modules.ZoneTypeLogic!)
            .Answer("GetAllExisting", a => AllOfType((ZoneTypeNames.Key)a[0]!));
        // A main type without an entry in Branches gives the enum's default value. Branches is
        // read at each call, so a test may fill it after construction.
        var building = FakeModule.Create<IZoneBuildingLogic>([]);
        FakeModule
            .Of(building)
            .Answer(
                nameof(IZoneBuildingLogic.GetLocalBranchBuildingType),
                a => Branches.GetValueOrDefault((ZoneTypeNames.Key)a[0]!)
            );
        _modules.BuildingLogic = building;
    }

    public ProductionZone Zone { get; }

    public ZoneBoostLogic Boosts { get; }

    public ZoneModules Modules => _modules;

    public ZoneStateViews Views => _views;

    /// <summary>Local-branch building type by main building type.</summary>
    public Dictionary<ZoneTypeNames.Key, ZoneTypeNames.Key> Branches { get; } = [];

    /// <summary>The four boost types, and any further types by archetype.</summary>
    public static void LoadCatalogue(
        ZoneTypeNames.Key speed,
        ZoneTypeNames.Key amount,
        ZoneTypeNames.Key order,
        ZoneTypeNames.Key buddy,
        params (ZoneArchetype Archetype, ZoneTypeNames.Key[] Keys)[] more
    ) =>
        new ZoneEnumsMapping
        {
            ArchetypeEntries =
            [
                new ArchetypeMappingEntry
                {
                    // Each boost archetype starts with one key. Types of other archetypes are
                    // appended through the last parameter.
                    ZoneType = ZoneArchetype.ProcessSpeedBoost,
                    Keys = [speed],
                },
                new ArchetypeMappingEntry
                {
                    ZoneType = ZoneArchetype.ProductionAmountBoost,
                    Keys = [amount],
                },
                new ArchetypeMappingEntry
                {
                    ZoneType = ZoneArchetype.OrderRewardBoost,
                    Keys = [order],
                },
                new ArchetypeMappingEntry
                {
                    ZoneType = ZoneArchetype.BuddyDropBoost,
                    Keys = [buddy],
                },
                .. more.Select(m => new ArchetypeMappingEntry
                {
                    ZoneType = m.Archetype,
                    Keys = [.. m.Keys],
                }),
            ],
            GroupEntries = [],
        }.Initialize();

    /// <summary>Entities that the stand-in building module reports as placed and completed.</summary>
    public List<EntityId> CompletedBuildings { get; } = [];

    /// <summary>Puts the real workers module in place of the stand-in that the production zone records calls with.</summary>
    public BoostZone WithWorkers()
    {
        _modules.Workers = new ZoneWorkersLogic(Zone.Simulation, _views.BoughtWorkers);
        // CompletedBuildings is read at each call, so buildings added later count. The copy keeps
        // a result already handed out from changing with the list.
        FakeModule
            .Of(_modules.BuildingLogic!)
            .Answer(
                nameof(IZoneBuildingLogic.GetListOfCompletedBuildings),
                _ => CompletedBuildings.ToList()
            );
        return this;
    }

    /// <summary>Adds a boost inside an action at the given time, as an animal or a granted booster does.</summary>
    public EntityId Add(ZoneTypeNames.Key type, EntityId target, DateTime at)
    {
        // Assigned inside the action because Run hands back no id. If AddBoost throws, the
        // exception leaves this method and no id is returned.
        var id = EntityId.Invalid;
        Zone.Run(at, locator => id = locator.BoostLogic.AddBoost(type, target));
        return id;
    }

    /// <summary>
    /// Adds the type record, the boost record and the timer in that order and returns the boost's
    /// id. The type and the timer go to the production zone's stage.
    /// </summary>
    private EntityId CreateBoost(ZoneTypeNames.Key type, Action<EntityId> addRecord)
    {
        var player = Zone.Player;
        // Boost and timer take consecutive numbers: with the sequence at 50 the boost becomes 50,
        // its timer 51, and the next free number is 52.
        var id = new EntityId(player.IdSequence++);
        _views.ZoneTypes.Add(
            new ZoneTypeState { EntityId = id, ZoneType = type },
            ProductionZone.StageId
        );
        addRecord(id);
        // The timer is linked to the boost by EntityId only. Its times are left unset here.
        var process = new ProcessId(player.IdSequence++);
        _views.Processes.Add(
            new ZoneProcessState { ProcessId = process, EntityId = id },
            ProductionZone.StageId
        );
        return id;
    }

    /// <summary>
    /// Undoes CreateBoost. Only the id is known, so each of the four lists is asked whether it
    /// holds the boost.
    /// </summary>
    private object? RemoveBoost(EntityId id)
    {
        // Looked up by the boost's id while the timer record still exists; the record itself is
        // removed last.
        var process = Zone.Simulation.ProcessLogic.GetProcessId(id);
        _views.ZoneTypes.Remove(id);
        if (_views.ProcessSpeedBoosts.Contains(id))
        {
            _views.ProcessSpeedBoosts.Remove(id);
        }
        if (_views.ProductionAmountBoosts.Contains(id))
        {
            _views.ProductionAmountBoosts.Remove(id);
        }
        if (_views.OrderRewardBoosts.Contains(id))
        {
            _views.OrderRewardBoosts.Remove(id);
        }
        if (_views.BuddyDropBoosts.Contains(id))
        {
            _views.BuddyDropBoosts.Remove(id);
        }
        _views.Processes.Remove(process);
        return null;
    }

    /// <summary>
    /// Scans all type records and returns a new set, which is empty when the type has no entity.
    /// The caller may change it without touching the views.
    /// </summary>
    private HashSet<EntityId> AllOfType(ZoneTypeNames.Key type)
    {
        var all = new HashSet<EntityId>();
        foreach (var record in _views.ZoneTypes.GetList())
        {
            if (record.ZoneType == type)
            {
                all.Add(record.EntityId);
            }
        }
        return all;
    }
}
