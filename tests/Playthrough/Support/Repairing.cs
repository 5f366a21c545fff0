using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Production.Repair;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Support;

/// <summary>Opens the repair of a broken thing as a player does: a tap on it, then waiting for its panel.</summary>
public static class Repairing
{
    /// <summary>Taps <paramref name="broken"/> and answers its repair panel once its button takes presses.</summary>
    public static RepairPanelView OpenRepair(HeadlessPlayer player, SceneObject broken)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.Tap(broken);
        player.WaitUntil(
            () =>
                HeadlessPlayer.Shown<RepairPanelView>() is { } shown
                && HeadlessPlayer.TakesTaps(shown.RepairButton!.SceneObject.GetRect()),
            "the repair panel"
        );
        return HeadlessPlayer.Shown<RepairPanelView>()!;
    }
}
