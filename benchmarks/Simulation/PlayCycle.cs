using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Actions.Survey;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Benchmarks.Simulation;

/// <summary>A round of ordinary play that a zone can repeat for ever: sow, tidy, move the bakery, harvest and sell.</summary>
internal sealed class PlayCycle(BenchZone zone)
{
    public const int Actions = 12;

    // Wheat grows in thirty seconds; the round waits a little longer.
    private static readonly TimeSpan Growing = TimeSpan.FromSeconds(31);
    private static readonly string[] Names = ["Mara", "Jo"];

    // The bakery stands at its own place or two cells further east, by turns.
    private const int BakeryX = 4;
    private const int BakeryY = 1;
    private const int BakeryShift = 2;

    private int _round;

    public void Play()
    {
        var odd = (_round++ & 1) == 1;
        zone.Run(new ZoneFarmPlotSeedAction { Id = ShippedIds.FirstPlot, Recipe = Key.Wheat });
        zone.Run(new ZoneFarmPlotSeedAction { Id = ShippedIds.SecondPlot, Recipe = Key.Wheat });
        zone.Run(new ZoneCharacterChangeGenderAction { IsFemale = odd });
        zone.Run(new ZoneCharacterChangeSkinToneAction { SkinTone = _round % 4 });
        zone.Run(new ZoneCharacterNameChangeAction { Name = Names[_round % 2] });
        zone.Run(new ZoneMarkQuestsAsSeenAction());
        zone.Run(new ZoneOrderboardOpenedQuestAction());
        zone.Run(
            new ZoneMoveObjectOnGridAction
            {
                Id = ShippedIds.Bakery,
                TargetGridId = ShippedIds.Home,
                CellX = odd ? BakeryX : BakeryX + BakeryShift,
                CellY = BakeryY,
            }
        );
        zone.Wait(Growing);
        zone.Run(new ZoneCollectAction { Id = ShippedIds.FirstPlot });
        zone.Run(new ZoneCollectAction { Id = ShippedIds.SecondPlot });
        zone.Run(new ZoneMarketSellItemsAction { Items = new(Key.Wheat, 6) });
        zone.Run(new ZoneSurveyTakenAction { SurveyQuestId = ShippedIds.FirstPlot });
    }
}
