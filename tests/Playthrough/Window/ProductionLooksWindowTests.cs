using Brindor.Core.UI.Presenters;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Game.Production;
using Brindor.Game.Production.Conversion;
using Brindor.Game.Production.Repair;
using Brindor.Game.Production.Weather;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Templates.Flow;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;
using Brindor.ZoneSimulation.Actions;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The production screen with its help, the wishing well's screen with its help, the repair panel and the weather forecast, drawn with a new player's real values in a
/// window at the smallest size and at full HD.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class ProductionLooksWindowTests
{
    private const string Title = "Brindor workshops";

    // Frames for a screen to open, lay out and show its pictures.
    private const int SettleFrames = LooksWindow.SettleFrames;

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void The_production_screens_show_their_texts_and_icons_inside_their_boxes_and_the_window(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            (loop, screen, window) =>
            {
                var screens = loop.Read(g => g.Game.Screens);
                var size = $"{width}x{height}";
                return
                [
                    .. Look<ProductionScreenView>(
                        loop,
                        screen,
                        window,
                        screens.ProductionScreenUi!,
                        g => new EntityViewData(First(g, Key.Bakery)),
                        $"production-{size}",
                        view => view.HelpPanelComponent
                    ),
                    .. OpenThePasture(loop),
                    .. Look<ConversionScreenView>(
                        loop,
                        screen,
                        window,
                        screens.ConversionScreenUi!,
                        g => new EntityViewData(Well(g)),
                        $"conversion-{size}",
                        view => view.HelpPanelComponent
                    ),
                    .. Look<RepairPanelView>(
                        loop,
                        screen,
                        window,
                        screens.RepairPanelUi!,
                        g => new RepairPanelData(
                            First(g, Key.WeatherVane),
                            _ => { },
                            () => { },
                            OpenRepairPanelStateChart.RepairKey
                        ),
                        $"repair-{size}"
                    ),
                    .. Look<WeatherForecastScreen>(
                        loop,
                        screen,
                        window,
                        screens.WeatherForecastUi!,
                        _ => null,
                        $"weather-{size}"
                    ),
                ];
            }
        );

    // Opens the screen as its world object would, pictures it, checks it and closes it again.
    private static List<string> Look<TView>(
        WindowLoop<WindowGame> loop,
        VirtualScreen screen,
        string window,
        UiViewType type,
        Func<WindowGame, IUiData?> data,
        string picture,
        Func<TView, HelpPanelComponent?>? help = null
    )
        where TView : Component
    {
        loop.Read(g =>
        {
            g.Game.Main.MessageHub.Publish(new OpenUiCommand(type, data(g)));
            return true;
        });
        loop.WaitUntil(_ => Finding.Shown<TView>() is not null, $"the {typeof(TView).Name}");
        loop.WaitFrames(SettleFrames);
        Screenshot.Take(screen, window, picture);
        var faults = loop.Read(_ =>
            ScreenCheck.Faults<TView>(Engine.Cameras.Screen.Width, Engine.Cameras.Screen.Height)
        );
        if (help is not null)
        {
            // Its help panel over it.
            loop.Read(_ =>
            {
                help(Finding.Shown<TView>()!)!.Show();
                return true;
            });
            loop.WaitFrames(SettleFrames / 2);
            Screenshot.Take(screen, window, picture + "-help");
            faults.AddRange(
                loop.Read(_ =>
                    ScreenCheck.Faults<TView>(
                        Engine.Cameras.Screen.Width,
                        Engine.Cameras.Screen.Height
                    )
                )
            );
        }
        loop.Read(g =>
        {
            g.Game.Main.MessageHub.Publish(new CloseUiCommand(type));
            return true;
        });
        loop.WaitUntil(_ => Finding.Shown<TView>() is null, $"the {typeof(TView).Name} to close");
        loop.WaitFrames(SettleFrames / 2);
        return faults;
    }

    // The well stands in the pasture, behind the three obstacles a new player clears first.
    private static List<string> OpenThePasture(WindowLoop<WindowGame> loop)
    {
        loop.Read(g =>
        {
            var stage = g.Game.Main.ZoneInfoService.Stage!;
            foreach (
                var obstacle in new[]
                {
                    ShippedIds.FirstTree,
                    ShippedIds.Bush,
                    ShippedIds.SecondTree,
                }
            )
                g.Game.Main.MessageHub.Publish(
                    new ZoneCollectAction { Id = obstacle, ZoneType = stage.ZoneType.Get(obstacle) }
                );
            return true;
        });
        loop.WaitUntil(
            g => g.Game.Main.GameWorldReferenceService.HasWorldReference(Key.WishingWell),
            () => "the pasture and its well to open; " + string.Join("; ", loop.Errors)
        );
        return [];
    }

    private static ZoneSimulation.Ids.EntityId Well(WindowGame game) =>
        First(game, Key.WishingWell);

    private static ZoneSimulation.Ids.EntityId First(WindowGame game, Key type) =>
        game.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(type)[0].EntityId;
}
