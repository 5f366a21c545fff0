using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Game.Production;
using Brindor.Game.Production.Conversion;
using Brindor.Game.Production.Repair;
using Brindor.Game.Production.Weather;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Templates.Flow;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Actions.Production;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The production screen, the wishing well, the repair panel and the weather forecast, drawn with a new player's
/// real values in a window at the smallest size and at full HD.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class ProductionLooksWindowTests
{
    private const string Title = "Brindor workshops";

    // For a help panel to come in over its screen, and for the screen to go.
    private static readonly TimeSpan Shorter = TimeSpan.FromSeconds(1);

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_production_screens_show_their_texts_and_icons_inside_their_boxes_and_the_window(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var screens = looks.Loop.Read(g => g.Game.Screens);
                Look<ProductionScreenView>(
                    looks,
                    screens.ProductionScreenUi!,
                    g => new EntityViewData(First(g, Key.Bakery)),
                    "production",
                    view => view.HelpPanelComponent
                );
                // Bread in the oven: the running slot shows its timer and its speed-up beside the waiting slots.
                looks.Do(g =>
                    g.Game.Main.MessageHub.Publish(
                        new ZoneProductionStartAction
                        {
                            Id = First(g, Key.Bakery),
                            ZoneType = Key.Bread,
                            UseHardCurrency = true,
                        }
                    )
                );
                Look<ProductionScreenView>(
                    looks,
                    screens.ProductionScreenUi!,
                    g => new EntityViewData(First(g, Key.Bakery)),
                    "production-running"
                );
                looks.OpenThePasture(Key.WishingWell);
                Look<ConversionScreenView>(
                    looks,
                    screens.ConversionScreenUi!,
                    g => new EntityViewData(First(g, Key.WishingWell)),
                    "conversion",
                    view => view.HelpPanelComponent
                );
                Look<RepairPanelView>(
                    looks,
                    screens.TypeOf(Game.Production.ProductionScreens.Repair)!,
                    g => new RepairPanelData(
                        First(g, Key.WeatherVane),
                        _ => { },
                        () => { },
                        OpenRepairPanelStateChart.RepairKey
                    ),
                    "repair"
                );
                Look<WeatherForecastScreen>(
                    looks,
                    screens.TypeOf(WeatherScreens.Forecast)!,
                    _ => null,
                    "weather"
                );
            }
        );

    // Opens the screen as its world object would, pictures it (and its help panel over it), checks it and closes it again.
    private static void Look<TView>(
        ScreenLooks looks,
        UiViewType type,
        Func<WindowGame, IUiData?> data,
        string picture,
        Func<TView, HelpPanelComponent?>? help = null
    )
        where TView : Component
    {
        looks.Open(type, data);
        looks.Look<TView>(picture);
        if (help is not null)
        {
            looks.Do(_ => help(Finding.Shown<TView>()!)!.Show());
            looks.Picture<TView>(picture + "-help", Shorter);
        }
        looks.Close(type);
        looks.Gone<TView>($"the {typeof(TView).Name} to close", Shorter);
    }

    private static ZoneSimulation.Ids.EntityId First(WindowGame game, Key type) =>
        game.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(type)[0].EntityId;
}
