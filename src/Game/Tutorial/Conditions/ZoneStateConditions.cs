/*
 * Decides when the game-state side of a tutorial checkpoint is met: stock, production, owned
 * items, skills, quests, companion tools, level-ups and farm plots. These conditions are polls:
 * InitCondition only stores the locator, IsCompleted reads the services anew on each call, and
 * UninitCondition has nothing to release. An answer can therefore turn back from yes to no when
 * the state changes. Before InitCondition, or while a needed service, player or stage is missing,
 * the answer is no, also for conditions that ask for something to be absent or inactive.
 */
using Brindor.Game.Cinematics;
using Brindor.Game.Hud;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Conditions;

/// <summary>Poll: a building holds finished productions of one good, counted by entry; or fewer, when negated.</summary>
public sealed class BuildingHasInStockCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private InfoService? InfoService => _locator?.ZoneinfoService;

    private ITimeProvider? TimeProvider => _locator?.TimeService;

    public EntityReference ProductionBuilding { get; init; }

    public ZoneIntData Item { get; init; }

    public bool NegateCondition { get; init; }

    public override bool IsCompleted()
    {
        // Checked before anything is counted, so a missing stage gives no even when negated,
        // rather than passing for an empty stock.
        if (InfoService?.Stage is not { } stage || TimeProvider is not { } time)
            return false;
        // The current time goes into the query, so the result is the building's state as of this
        // poll.
        var info = stage.ProductionBuilding.GetInfo(
            (EntityId)ProductionBuilding,
            time.GetDateTimeNow()
        );
        // Each matching entry counts as one. A missing list counts as 0, so a negated check for
        // fewer than 1 then holds.
        var count = info.FinishedProductions?.Count(entry => entry.Key == Item.ZoneType) ?? 0;
        // The two forms are exact opposites: for a value of 2, two or three entries give yes and
        // one gives no; negated, only zero or one gives yes. A value of 0 holds for any stock and,
        // negated, for none.
        return NegateCondition ? count < Item.Value : count >= Item.Value;
    }

    protected override void InitCondition(TutorialServiceLocator locator) => _locator = locator;

    protected override void UninitCondition() { }
}

/// <summary>Poll: how much of one item the player owns, against an amount.</summary>
public sealed class ItemsInStorageCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private InfoService? InfoService => _locator?.ZoneinfoService;

    private ITimeProvider? TimeProvider => _locator?.TimeService;

    /// <summary>How the owned amount is compared.</summary>
    public enum ItemsInStorageCheckType
    {
        OwnsMore = 0,
        OwnsExactly = 1,
        OwnsLess = 2,
    }

    public ItemsInStorageCheckType CheckType { get; init; }

    public ZoneIntData Item { get; init; }

    public override bool IsCompleted()
    {
        if (InfoService?.Player is not { } player || TimeProvider is not { } time)
            return false;
        var amount = player.Items.GetAmount(Item.ZoneType, time.GetDateTimeNow());
        // More and less are both strict. With a value of 5, owning 5 satisfies only OwnsExactly,
        // so "at least 5" is asked as OwnsMore with 4. A check type outside the three gives no.
        return CheckType switch
        {
            ItemsInStorageCheckType.OwnsMore => amount > Item.Value,
            ItemsInStorageCheckType.OwnsExactly => amount == Item.Value,
            ItemsInStorageCheckType.OwnsLess => amount < Item.Value,
            _ => false,
        };
    }

    protected override void InitCondition(TutorialServiceLocator locator) => _locator = locator;

    protected override void UninitCondition() { }
}

/// <summary>Poll: a skill tree has at least so many active skills.</summary>
public sealed class FriendshipLevelCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private InfoService? InfoService => _locator?.ZoneinfoService;

    public ZoneTypeNames.Key SkillTree { get; init; }

    public int MinLevel { get; init; }

    /// <summary>
    /// Without a player the count is null, and comparing null with &gt;= gives false, so even a
    /// MinLevel of 0 is not met.
    /// </summary>
    public override bool IsCompleted() =>
        InfoService?.Player?.SkillTree.GetActiveSkillCount(SkillTree) >= MinLevel;

    protected override void InitCondition(TutorialServiceLocator locator) => _locator = locator;

    protected override void UninitCondition() { }
}

/// <summary>Poll: a quest is completed, its reward claimed.</summary>
public sealed class QuestCompleteCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private InfoService? InfoService => _locator?.ZoneinfoService;

    public EntityReference QuestId { get; init; }

    public override bool IsCompleted() =>
        InfoService?.Player?.QuestsInfo.IsQuestCompleted((EntityId)QuestId) == true;

    protected override void InitCondition(TutorialServiceLocator locator) => _locator = locator;

    protected override void UninitCondition() { }
}

/// <summary>Poll: the companion's harvest tool is in the asked state.</summary>
public sealed class HarvestToolCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private CinematicCompanionService? CompanionService => _locator?.CinematicCompanionService;

    public bool ToolActive { get; init; }

    /// <summary>
    /// A missing service gives null, which equals neither true nor false. ToolActive false
    /// therefore needs a service that reports the tool as inactive.
    /// </summary>
    public override bool IsCompleted() => CompanionService?.GetHarvestToolIsActive() == ToolActive;

    protected override void InitCondition(TutorialServiceLocator locator) => _locator = locator;

    protected override void UninitCondition() { }
}

/// <summary>Poll: the companion's seed tool is in the asked state.</summary>
public sealed class SeedToolCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private CinematicCompanionService? CompanionService => _locator?.CinematicCompanionService;

    public bool ToolActive { get; init; }

    /// <summary>
    /// As with the harvest tool, null matches neither state, so a missing service is not taken for
    /// an inactive tool.
    /// </summary>
    public override bool IsCompleted() => CompanionService?.GetSeedToolIsActive() == ToolActive;

    protected override void InitCondition(TutorialServiceLocator locator) => _locator = locator;

    protected override void UninitCondition() { }
}

/// <summary>Poll: the player has no unconfirmed level-up.</summary>
public sealed class NoPendingLevelUpsCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private MainHudService? MainHudService => _locator?.MainHudService;

    /// <summary>
    /// Compared with false instead of negated, so that a missing HUD service, which gives null, is
    /// not read as "nothing pending".
    /// </summary>
    public override bool IsCompleted() => MainHudService?.HasLevelUpQueued == false;

    protected override void InitCondition(TutorialServiceLocator locator) => _locator = locator;

    protected override void UninitCondition() { }
}

/// <summary>Poll: some farm plot of the stage is sown (growing or ripe), or, with the flag, ripe.</summary>
public sealed class FarmplotsSownCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private InfoService? InfoService => _locator?.ZoneinfoService;

    private ITimeProvider? TimeProvider => _locator?.TimeService;

    public bool ReadyForConsumption { get; init; }

    public override bool IsCompleted()
    {
        if (InfoService?.Stage is not { } stage)
            return false;
        // Ripe plots are asked for directly, while sown ones are found by comparison: with 4 plots
        // of which 3 are empty, 3 < 4 gives yes. All 4 empty gives no, and so does a stage without
        // plots, as 0 < 0 is false.
        return ReadyForConsumption
            ? Clips
                .Highlights.TutorialClipsShared.GetFarmplotsReadyToBeConsumed(
                    InfoService,
                    TimeProvider
                )
                .Count > 0
            : Clips.Highlights.TutorialClipsShared.GetEmptyFarmplots(InfoService).Count
                < stage.ZoneType.GetAll(ZoneTypeNames.Key.FarmPlot).Count;
    }

    protected override void InitCondition(TutorialServiceLocator locator) => _locator = locator;

    protected override void UninitCondition() { }
}

/// <summary>Poll: a production building runs, queues or holds a good, whoever started it.</summary>
public sealed class BuildingProducesCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private InfoService? InfoService => _locator?.ZoneinfoService;

    private ITimeProvider? TimeProvider => _locator?.TimeService;

    public EntityReference ProductionBuilding { get; init; }

    public override bool IsCompleted()
    {
        if (InfoService?.Stage is not { } stage || TimeProvider is not { } time)
            return false;
        var info = stage.ProductionBuilding.GetInfo(
            (EntityId)ProductionBuilding,
            time.GetDateTimeNow()
        );
        // One of the three is enough and any good counts, since no good is compared. Checking the
        // finished ones as well keeps the answer at yes when a production ends between two polls
        // and its result still lies in the building.
        return info.GoodInProduction.IsValid
            || info.QueuedGoods is { Count: > 0 }
            || info.FinishedProductions is { Count: > 0 };
    }

    protected override void InitCondition(TutorialServiceLocator locator) => _locator = locator;

    protected override void UninitCondition() { }
}
