/*
 * Adds a made-up crop and workshop to the shipped design and checks that the result passes the
 * content check and can be played. Both tests go through Design, which joins the declarations in
 * Added to the shipped rows, installs the catalogue and loads the config. The play test then runs
 * one small economy from sowing to pickling, so its expected amounts follow from the numbers in
 * the two declarations.
 */
using Brindor.Design.Catalogue;
using Brindor.Design.Checks;
using Brindor.Design.Entities;
using Brindor.Design.Shipped;
using Brindor.Design.Shipped.Stages;
using Brindor.Design.Tests.Shipped;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.State;
using static Brindor.Design.Entities.Workshop;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Entities;

/// <summary>
/// A crop and a workshop with its good, added to the shipped design by nothing but their declaration blocks as the
/// how-to writes them, pass the content check and play: sown and harvested, built and producing.
/// </summary>
public sealed class DeclaredEntityPlayTests
{
    // Values no shipped key has; a new type of the game takes a frozen value of its own.
    private const Key Turnip = (Key)1_700_000_001;
    private const Key Pickler = (Key)1_700_000_002;
    private const Key Pickles = (Key)1_700_000_003;

    /// <summary>
    /// The play test waits for Seconds and counts on Makes: two sown plots have to yield enough
    /// turnips for the workshop and its first batch.
    /// </summary>
    private static readonly Crop TurnipCrop = new(Turnip)
    {
        Seconds = 45,
        Makes = 2,
        Sells = new(3, Occurs: 1),
        Seed = Coins(3),
        Gems = new(1, 3),
    };

    /// <summary>
    /// The build step takes one turnip and a batch of pickles two, so the play test needs three in
    /// all.
    /// </summary>
    private static readonly Workshop PicklerWorkshop = new(Pickler)
    {
        MenuOrder = 20,
        Price = [Coins(20)],
        Steps = [Step(Xp(5), Of(Turnip, 1))],
        Unlock = Unlock.AtLevel(1),
        Reserved = [ShippedIds.Design(1901)],
        Goods =
        [
            new(Pickles)
            {
                Seconds = 60,
                Makes = 1,
                Sells = new(9, Occurs: 1),
                From = [Of(Turnip, 2)],
                Gems = new(2, 1),
            },
        ],
    };

    private static readonly Declarations Added = new([TurnipCrop], [PicklerWorkshop], [], []);

    [Fact]
    public void The_declared_crop_and_workshop_pass_the_content_check_with_their_highlights()
    {
        var (config, catalogue) = Design();
        // A shipped stage that the loaded config lacks gets its config from ShippedDesign, so the
        // check covers every shipped stage. SingleOrDefault throws if the config holds a stage
        // twice.
        IReadOnlyList<ZoneStageConfig> stages =
        [
            .. ShippedDesign.Stages.Select(id =>
                config.Stages.SingleOrDefault(stage => stage.StageId == id)
                ?? ShippedDesign.StageConfig(id)
            ),
        ];

        var problems = ContentCheck.Run(
            new DesignContent(
                config.Player,
                stages,
                [.. stages.Select(stage => ShippedDesign.InitialStageState(stage.StageId))],
                ShippedDesign.NewPlayer(1, ShippedZone.Start).Player,
                catalogue
            )
            {
                View = PlayedDesign.With(Added).ViewDesign(),
            }
        );

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void The_declared_crop_is_sown_and_harvested_and_the_workshop_built_and_producing()
    {
        var zone = new ShippedZone(Design().Config);
        zone.CreateAccount();

        foreach (var plot in new[] { ShippedIds.FirstPlot, ShippedIds.SecondPlot })
            zone.Run(new ZoneFarmPlotSeedAction { Id = plot, Recipe = Turnip });
        // Both plots are sown before the clock moves, so one growing time serves both.
        zone.Wait(TimeSpan.FromSeconds(TurnipCrop.Seconds));
        foreach (var plot in new[] { ShippedIds.FirstPlot, ShippedIds.SecondPlot })
            zone.Run(new ZoneCollectAction { Id = plot });
        // 2 plots with 2 turnips each.
        Assert.Equal(4, zone.Amount(Turnip));

        // The village's trees stand where it goes.
        zone.OpenThePasture();
        // The create action names no id, so the building is expected under the first id its
        // declaration reserves.
        var pickler = PicklerWorkshop.Reserved[0];
        zone.Run(
            new ZoneCreateBuildingAction
            {
                ZoneType = Pickler,
                Location = new ZoneLocationState
                {
                    StageId = ShippedIds.Home,
                    X = 6,
                    Y = 4,
                },
            }
        );
        // The declaration has a single step, so completing one is enough before production starts.
        zone.Run(new ZoneCompleteBuildingStepAction { BuildingId = pickler });
        // The 60 repeats Seconds in the declaration of the pickles; the two must change together.
        zone.Produce(pickler, Pickles, seconds: 60);

        Assert.Equal(1, zone.Amount(Pickles));
        // 4 harvested, less 1 for the build step and 2 for the batch, leaves 1.
        Assert.Equal(1, zone.Amount(Turnip));
    }

    // The shipped design with the declared rows in every table, as the game is started on it.
    private static (ZoneConfigContainer Config, IReadOnlyList<ZoneTypeEntry> Catalogue) Design()
    {
        // The catalogue is installed before the config is loaded, the order PlayedZone keeps too.
        var design = PlayedDesign.With(Added);
        design.InstallCatalogue();
        return (design.LoadConfig(), design.Catalogue);
    }
}
