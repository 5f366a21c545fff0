using Brindor.Game.Orders;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using ZoneKey = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>The keeper by the order board, idling beside it, and the board's screen a tap opens, drawn in a real window.</summary>
[Collection(EngineStatics.Name)]
public sealed class BoardKeeperLooksWindowTests
{
    private const string Title = "Brindor board keeper";

    [SkippableTheory]
    [InlineData(1280, 720)]
    public void The_keeper_stands_by_the_order_board_whose_screen_a_tap_opens(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                // The view comes to the board, as a player drags it there.
                looks.ComeTo(Board);
                looks.Picture<Game.UI.Views.GameUiView>("board-keeper");
                looks.Hand.TapWorld(Board, "the order board");
                looks.LookAtAll<TaskboardView>("board-keeper-open");
            }
        );

    private static Engine.Scenes.SceneObject Board(WindowGame game) =>
        game
            .Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(ZoneKey.Orderboard)
            .First()
            .SceneObject;
}
