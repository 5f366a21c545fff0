using Brindor.Design.Players;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.Design.Shipped;

/// <summary>What a new player of the shipped design starts with, and the rules' first steps on it.</summary>
internal static class ShippedPlayer
{
    /// <summary>The id and creation time of the player state in the texts; the backend writes its own.</summary>
    public const long TemplateId = 1;

    public const int FirstLevel = 1;

    public static readonly DateTime TemplateCreationTime = new(
        2026,
        1,
        1,
        0,
        0,
        0,
        DateTimeKind.Utc
    );

    private static readonly NewPlayerEnergy Energy = new(Start: 50, Max: 50, FillSeconds: 120);

    public static NewPlayerSettings Settings(string playerId, DateTime creationTimeUtc) =>
        new()
        {
            PlayerId = playerId,
            CreationTime = creationTimeUtc,
            Energy = Energy,
            SoftCurrency = 50,
            HardCurrency = 20,
            LevelledTypes = [Key.PlayerCharacter, Key.BakeryNPC, Key.SawmillNPC],
            // A small band for the first battle in the woods.
            Storage = [new(Key.BAC_PL_Swordsmen, 6), new(Key.BAC_PL_Archers, 4)],
            // Gem prices only apply once the premium feature is unlocked.
            UnlockedFeatures = [Key.PremiumFeature, Key.MoveModeFeature],
            Stages = [new(ShippedIds.Home, ZoneSimulation.Ids.EntityId.Invalid)],
        };

    /// <summary>
    /// Records the stages still to be found, starts the first quests and opens and fills the first order slots,
    /// which no action of the player does;
    /// runs as an action at the creation time, since both publish events and read the time.
    /// </summary>
    public static void Begin(
        ZoneStateContainer state,
        ZoneConfigContainer config,
        DateTime creationTimeUtc
    )
    {
        var factory = new ZoneDataAccessFactory();
        var simulation = new Simulator(
            state,
            new SynchronousHub(),
            new ZoneGameDesignAccess(factory, config),
            factory
        );
        simulation.ExecuteZoneAction(new FirstSteps { ExecutionTime = creationTimeUtc });
    }

    /// <summary>The rules' first steps on a new player; never uploaded.</summary>
    private sealed class FirstSteps : IZoneAction
    {
        public DateTime ExecutionTime { get; set; }

        public MainFeature FeatureMainType => MainFeature.Character;

        public string? FeatureSubType => "new_player";

        public void ExecuteOn(IZoneLocator locator)
        {
            foreach (var (stage, previous) in ShippedStages.Later)
                locator.EntityManager.CreateStage(stage, previous);
            locator.Quests.SetupInitialQuests();
            locator.OrderBoardLogic.UnlockOrderSlotsForLevel(FirstLevel);
            locator.OrderBoardLogic.UpdateOrderboard(FirstLevel);
        }
    }
}
