using Brindor.Game.Market;
using Brindor.Game.Orders;
using Brindor.Playthrough.Support;
using ZoneKey = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The keepers of the order board and the market stall, idling by them, and the screens a tap opens, drawn in a
/// real window.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class ServiceKeeperLooksWindowTests
{
    private const string Title = "Brindor service keepers";
    private const int Width = 1280;
    private const int Height = 720;

    // Time for the view, or a screen, to come to rest and its pictures to arrive.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    [SkippableFact]
    public void The_keeper_stands_by_the_order_board_whose_screen_a_tap_opens() =>
        KeeperAndScreen<TaskboardView>(ZoneKey.Orderboard, "board-keeper");

    [SkippableFact]
    public void The_keeper_stands_by_the_market_stall_whose_market_a_tap_opens() =>
        KeeperAndScreen<MarketScreenView>(ZoneKey.MarketStall, "stall-keeper");

    private static void KeeperAndScreen<TScreen>(ZoneKey building, string picture)
        where TScreen : Engine.Scenes.Component =>
        LooksWindow.Run(
            Width,
            Height,
            Title,
            looks =>
            {
                looks.ComeTo(g => Of(g, building));
                looks.Loop.Settle(Settle);
                looks.Picture<Game.UI.Views.GameUiView>(picture, TimeSpan.Zero);
                looks.Hand.TapWorld(g => Of(g, building), $"the {building}");
                looks.LookAtAll<TScreen>($"{picture}-open", Settle);
            }
        );

    private static Engine.Scenes.SceneObject Of(WindowGame game, ZoneKey type) =>
        game
            .Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(type)
            .First()
            .SceneObject;
}
