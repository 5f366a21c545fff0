/*
 * Checks the set-up panel's start and recall buttons before and after the first squad is placed.
 * The way in is OpenWolvesDialog from BattlePanelsTests, followed by a tap on the dialog's fight
 * button. Grey judges by the material a button is rendered with, not by its state, and answers
 * false when the button has no target graphic or material.
 */
using Brindor.Engine.UI;
using Brindor.Game.Battle.Panels;
using Brindor.Game.UI.ShaderStates;
using Brindor.Playthrough.Driver;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Battle;

/// <summary>The set-up panel greys what cannot be pressed yet, and lights it once a squad stands.</summary>
public sealed class BattleSetupGreyingTests
{
    [Fact]
    public void Start_and_recall_stay_grey_until_a_tapped_card_puts_a_squad_on_the_field()
    {
        using var player = HeadlessPlayer.StartFresh();
        var dialog = BattlePanelsTests.OpenWolvesDialog(player);
        player.Tap(dialog.StartBattleButton!.SceneObject.GetRect());
        var setup = player.Await(
            HeadlessPlayer.Shown<BattleSetupPanelPresenter>,
            "the set-up panel"
        );
        player.WaitUntil(() => setup.UnitCards.Count == 2, "a card for each troop type");
        Assert.True(Grey(setup.StartBattleButton!), "the start button is not grey");
        Assert.True(Grey(setup.CallbackButton!), "the recall button is not grey");

        player.Tap(setup.UnitCards[Key.BAC_PL_Swordsmen].SceneObject.GetRect());
        player.WaitUntil(
            () => player.Game.Main.BattleDataProvider.GetOwnUnits().Count == 1,
            "the tapped card's squad on the field"
        );
        // Read with no further wait, so both buttons must be lit by the time the squad is counted.
        Assert.False(Grey(setup.StartBattleButton!), "the start button stays grey");
        Assert.False(Grey(setup.CallbackButton!), "the recall button stays grey");
        // Looks and behaviour are separate: a button could lose its grey and still refuse a press.
        Assert.True(setup.StartBattleButton!.Interactable);
        player.ThrowIfErrors();
    }

    // Grey as drawn: the button's own picture carries the desaturating material.
    private static bool Grey(Button button) =>
        button.TargetGraphic is { MaterialForRendering: { } material }
        && material.IsKeywordEnabled(UiShaderStates.DESATURATE_KEYWORD);
}
