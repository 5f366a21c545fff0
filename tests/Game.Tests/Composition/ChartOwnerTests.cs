/*
 * Guards the list of types that own a state chart: each must implement IStateChartSetup, the
 * interface through which a chart viewer gets at the building method. The list is written out by
 * hand and feeds a theory, so every type is a test case of its own. An owner that is added to the
 * game is checked only once it is entered there.
 */
using Brindor.Game.AppFlow.Payments;
using Brindor.Game.AppFlow.Root;
using Brindor.Game.Battle.States;
using Brindor.Game.Characters.Companion;
using Brindor.Game.Farming.Screens;
using Brindor.Game.Friendship;
using Brindor.Game.Guidance;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Modes.GameStates;
using Brindor.Game.Orders;
using Brindor.Game.Performance;
using Brindor.Game.Production.Conversion;
using Brindor.Game.Production.Shells;
using Brindor.Game.Quests;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Game.Scenery.Weather;
using Brindor.Game.Tutorial.Timelines;
using Brindor.Game.UI.Animation;
using Brindor.Game.UI.Commands;
using Brindor.Game.World.Objects;
using Brindor.StateCharts.Viewer;

namespace Brindor.Game.Tests.Composition;

public sealed class ChartOwnerTests
{
    /// <summary>Every owner that builds its chart with a method of its own shows a chart viewer that method and its name.</summary>
    public static TheoryData<Type> Owners =>
        new(
            typeof(AdventureNpcService),
            typeof(AutoProductionBuildingView),
            typeof(BattleRootState),
            typeof(CinematicService),
            typeof(CompositionRootState),
            typeof(ConversionBuildingView),
            typeof(ConversionScreenView),
            typeof(DeepLinkGuidanceService),
            typeof(DynamiteHudView),
            typeof(ExploringGameState),
            typeof(FarmingActionPanelView),
            typeof(FeatureUnlockedGameUiView),
            typeof(FriendshipHUDButton),
            typeof(MicroVegetationService),
            typeof(OpenCloseSimpleUiAnimation),
            typeof(PayCostsStateMachine),
            typeof(PerformanceTuningService),
            typeof(ProductionBuildingView),
            typeof(QuestHUDButton),
            typeof(StateChartComponent),
            typeof(SurveyHudView),
            typeof(TaskboardView),
            typeof(TutorialTimeline),
            typeof(BrindorGameState),
            typeof(WeatherEffectsService),
            typeof(WorldObjectStateChart)
        );

    /// <summary>
    /// Works on the types alone and creates no instance, so no game or scene is needed.
    /// IsAssignableFrom is asked of the interface, with the owner as argument; the other way round
    /// it would be false for every class here. The owner's name is the failure message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Owners))]
    public void A_chart_owner_hands_out_its_building_method_and_an_identifier(Type owner) =>
        Assert.True(typeof(IStateChartSetup).IsAssignableFrom(owner), owner.Name);
}
