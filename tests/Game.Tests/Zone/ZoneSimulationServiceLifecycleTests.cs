/*
 * Covers the simulation service around its starts and stops: which action types it takes from the
 * hub, what it does at each start, and how stages are added while it runs. The fixture supplies a
 * real hub and service, and the constructor subscribes to the executed-action event before any
 * test starts the simulation, so actions run during a start are recorded too. Tests then judge by
 * two records, the announced actions and the fixture's error lines.
 */
using System.Reflection;
using Brindor.Core.Localization.Data;
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Game.Zone.Simulation;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Cheats;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Zone;

public sealed class ZoneSimulationServiceLifecycleTests : ZoneFixture
{
    private readonly List<IZoneAction> _announced = [];

    public ZoneSimulationServiceLifecycleTests() =>
        Hub.Subscribe<ExecutedZoneActionEvent>(executed => _announced.Add(executed.Action), this);

    /// <summary>
    /// A success shows as an announcement and a refusal as an error line, so an action that reaches
    /// the simulation raises this sum whichever way it ends.
    /// </summary>
    private int Outcomes => _announced.Count + Errors.Count;

    [Fact]
    public void Every_routed_action_type_reaches_the_simulation_and_no_other_does()
    {
        Service.StartZoneSimulation(NewZone(), ViewDesign);
        var publish = typeof(ZoneSimulationServiceLifecycleTests).GetMethod(
            nameof(PublishAs),
            BindingFlags.NonPublic | BindingFlags.Instance
        )!;

        var reached = new List<Type>();
        foreach (var type in ZoneActionTypes.All)
        {
            var before = Outcomes;
            // The hub's Publish is generic, so PublishAs is closed over the runtime type to send
            // each action as its own type. The action holds only default values and may well be
            // refused, which still counts as reached.
            publish.MakeGenericMethod(type).Invoke(this, [Activator.CreateInstance(type)]);
            if (Outcomes > before)
                reached.Add(type);
            // Two outcomes for one publish would mean that the action ran twice, or was both
            // refused and announced.
            Assert.InRange(Outcomes - before, 0, 1);
        }

        Assert.Equal(ZoneActionTypes.Routed.ToHashSet(), reached.ToHashSet());
        // Pins this exclusion by name: the set comparison alone would still pass if the type were
        // added to the routed list.
        Assert.DoesNotContain(typeof(ZoneIncreaseCharacterLevelCheatAction), reached);
    }

    [Fact]
    public void A_new_account_is_readied_at_every_start_once_every_handler_is_in_place()
    {
        // Asked for once, before the first start, yet each of the two starts below must run the
        // account action, so the request has to outlive a stop.
        Service.CreateNewAccount();

        Service.StartZoneSimulation(NewZone(), ViewDesign);
        Service.StopZoneSimulation();
        Service.StartZoneSimulation(NewZone(), ViewDesign);

        Assert.Empty(Errors);
        Assert.Equal(2, _announced.Count);
        Assert.All(_announced, action => Assert.IsType<ZoneCreateAccountAction>(action));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_language_change_is_published_once_per_change_and_not_executed()
    {
        var languages = new List<string?>();
        Hub.Subscribe<ZoneCharacterLanguageChangeAction>(
            change => languages.Add(change.Lanuage),
            this
        );
        // The instance is shared by the whole process, so Init sets a known current locale before
        // the service starts listening.
        var localization = LocalizationService.Instance;
        localization.Init(Locale.en_US, [Locale.en_US, Locale.de_DE], new NoTexts());

        Service.StartZoneSimulation(NewZone(), ViewDesign);
        Service.StopZoneSimulation();
        // Switches to the locale already in use, which is no change. Only the later switch to
        // de_DE may be heard, and just once: a listener left over from the first start would add a
        // second entry.
        localization.Switch(Locale.en_US);
        Service.StartZoneSimulation(NewZone(), ViewDesign);
        localization.Switch(Locale.de_DE);

        Assert.Equal(["de_DE"], languages);
        Assert.Empty(_announced);
    }

    [Fact]
    public void Stages_added_while_running_are_found_through_the_views_handed_out_before()
    {
        var zone = NewZone();
        var island = new EntityId(700);
        var palm = new EntityId(701);
        var beach = new UnveilGroupId(702);
        var tree = new EntityId(703);
        var yard = new UnveilGroupId(704);
        var home = zone.Config!.Stages[0];
        home.StageUnveilGroups.Add(
            new()
            {
                Id = yard,
                StageId = HomeStage,
                UnveilGroupNeighbors = [],
                Cells = [],
            }
        );
        home.StageObjects.Add(
            new()
            {
                EntityId = tree,
                StageId = HomeStage,
                UnveilAreaId = yard,
            }
        );
        // The tree is active although its group, the yard, is not listed as unveiled in the
        // stage's state. The service must still report the tree as unveiled.
        zone.State!.Stages[0].ActiveEntities.Add(tree);
        zone.Config.Player.StageMetaConfig.Add(
            new ZoneStageMetaConfig
            {
                StageId = island,
                Width = 4,
                Height = 4,
            }
        );
        Service.StartZoneSimulation(zone, ViewDesign);
        // This view and the unveil info below are taken before the island is added and asked again
        // afterwards, so AddNewStages has to update what they read instead of replacing the
        // objects.
        var stageObjects = Info.GameDesign!.StageObjects;
        Assert.False(stageObjects.Contains(palm));
        var before = Service.GetLoadedStages();
        var unveil = Info.Stage!.UnveilInfo;
        Assert.False(unveil.IsGroupUnveiled(beach));
        Assert.True(unveil.IsEntityUnveiled(tree));

        // Configs and states come as two lists; the island's pair belongs together because StageId
        // in the one equals EntityId in the other.
        Service.AddNewStages(
            [
                new ZoneStageConfig
                {
                    StageId = island,
                    StageUnveilGroups =
                    [
                        new()
                        {
                            Id = beach,
                            StageId = island,
                            UnveilGroupNeighbors = [],
                            Cells = [],
                        },
                    ],
                    StageObjects =
                    [
                        new()
                        {
                            EntityId = palm,
                            StageId = island,
                            UnveilAreaId = beach,
                        },
                    ],
                },
            ],
            [
                new ZoneStageState
                {
                    EntityId = island,
                    UnveiledGroups = [beach],
                    ActiveEntities = [palm],
                },
            ]
        );

        Assert.True(stageObjects.Contains(palm));
        Assert.True(unveil.IsGroupUnveiled(beach));
        Assert.True(unveil.IsEntityUnveiled(palm));

        // The list taken earlier still holds the home stage alone: each call hands out a new list
        // that later additions do not touch.
        Assert.Equal([HomeStage], before);
        Assert.Equal([HomeStage, island], Service.GetLoadedStages());
        Assert.NotSame(Service.GetLoadedStages(), Service.GetLoadedStages());
        Assert.Equal(island, zone.State!.Stages[^1].EntityId);
        Assert.NotNull(zone.State.GetStage(island));
    }

    [Fact]
    public void With_random_checks_on_each_announced_action_is_followed_by_one_passing_check()
    {
        Service.VerifiesRandomState = true;
        Service.StartZoneSimulation(NewZone(), ViewDesign);

        Hub.Publish(new ZoneSpendPremiumAction { PremiumAmount = 1 });
        // The first spend leaves 9 of the 10, so asking for 10 is refused. That gives the single
        // error and neither an announcement nor a check, which is why the two announcements below
        // both stem from the first spend.
        Hub.Publish(new ZoneSpendPremiumAction { PremiumAmount = StartingHardCurrency });

        Assert.Collection(
            _announced,
            action => Assert.IsType<ZoneSpendPremiumAction>(action),
            action => Assert.IsType<ZoneVerifyRNGStateAction>(action)
        );
        Assert.Single(Errors);
    }

    /// <summary>
    /// Found by name through reflection above. The cast unboxes an action that is a struct.
    /// </summary>
    private void PublishAs<T>(object action)
        where T : IZoneAction => Hub.Publish((T)action);

    private sealed class NoTexts : ILocalisationLoader
    {
        public LocalizationDataCollection? LoadLocalisationData(Locale locale) => null;
    }
}
