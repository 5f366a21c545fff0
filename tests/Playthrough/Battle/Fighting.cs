using Brindor.Engine.UI;
using Brindor.Game.Battle.Panels;
using Brindor.Game.UI.Hud;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.State;
using static Brindor.Playthrough.Build.Builder;

namespace Brindor.Playthrough.Battle;

/// <summary>
/// A battle fought through its panels by pointer, once its set-up shows: every troop type's card tapped onto the
/// field, the fight started, between waves the first hurt squad healed for the gems its card shows, and the
/// result confirmed.
/// </summary>
internal static class Fighting
{
    private const string HowToHeal =
        "Click the gem price on a squad's card to heal its wounded before the next wave.";
    private const string NobodyHurt = "Nobody is wounded: every squad is ready for the next wave.";

    /// <summary>Sails to the woods once the game is playable and opens the wolves' battle; answers its set-up.</summary>
    public static BattleSetupPanelPresenter EnterTheWolves(HeadlessPlayer player)
    {
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        Travel.Sailing.SailTo(player, Design.Shipped.Stages.ShippedIds.Woods);
        return Bot.Battles.Enter(player, Design.Shipped.Stages.ShippedIds.Encounter);
    }

    /// <summary>
    /// Fights the battle whose set-up is shown and answers its outcome once the result is confirmed;
    /// <paramref name="atWaveEnd"/> looks at the field each time a wave's panel is up.
    /// </summary>
    public static BattleState Fight(HeadlessPlayer player, Action? atWaveEnd = null)
    {
        var setup = player.Await(
            HeadlessPlayer.Shown<BattleSetupPanelPresenter>,
            "the set-up panel"
        );
        var troops = player.Game.Main.ZoneInfoService.Player!.Storage.GetContent(
            ZoneSimulation.Catalogue.ZoneTypeNames.Key.TroopStorage
        );
        player.WaitUntil(() => setup.UnitCards.Count == troops.Count, "a card for each troop type");
        foreach (var card in setup.UnitCards.Values.ToList())
        {
            // A card stays while troops of its type are left and the points allow them.
            while (card.SceneObject.ActiveSelf && card.IsDeployable)
            {
                var squads = player.Game.Main.BattleDataProvider.GetOwnUnits().Count;
                player.Tap(card.SceneObject.GetRect());
                player.WaitUntil(
                    () => player.Game.Main.BattleDataProvider.GetOwnUnits().Count > squads,
                    $"a squad of {card.Name} to be placed"
                );
                // The card of a type placed whole scales away; one with troops left takes taps again.
                player.WaitUntil(
                    () => !card.SceneObject.ActiveSelf || card.Button!.Interactable,
                    $"the card of {card.Name} to settle"
                );
            }
        }
        player.Tap(setup.StartBattleButton!.SceneObject.GetRect());
        while (true)
        {
            player.WaitUntil(
                () =>
                    HeadlessPlayer.Shown<BattleHealingPanelPresenter>() is not null
                    || HeadlessPlayer.Shown<BattleResultPanelPresenter>() is not null,
                "a wave to end"
            );
            atWaveEnd?.Invoke();
            if (HeadlessPlayer.Shown<BattleHealingPanelPresenter>() is not { } healing)
                break;
            HealAndFightOn(player, healing);
        }
        var result = player.Await(HeadlessPlayer.Shown<BattleResultPanelPresenter>, "the result");
        var outcome = player.Game.Main.BattleDataProvider.GetResult();
        player.Tap(result.ConfirmButton!.SceneObject.GetRect());
        return outcome;
    }

    /// <summary>Heals the first hurt squad for the price its card shows, paid once, then brings the next wave.</summary>
    public static void HealAndFightOn(HeadlessPlayer player, BattleHealingPanelPresenter healing)
    {
        var battle = player.Game.Main.BattleDataProvider;
        var hurt = battle.GetDamagedPlayerSquads();
        player.WaitUntil(() => healing.UnitCards.Count == hurt.Count, "a card for each hurt squad");
        player.Step();
        Assert.Equal(hurt.Count > 0 ? HowToHeal : NobodyHurt, HintOf(healing));
        if (healing.UnitCards.Values.FirstOrDefault() is { } card)
        {
            var squad = battle.GetUnit(card.SquadId)!;
            var price = squad.Casualties * card.UnitDefinition.UnitData.HealingCostPerUnit;
            Assert.Equal(price, card.PremiumButton!.PremiumPrice);
            // The price stands on the card, where the hint sends the player.
            Assert.True(
                card.PremiumButton.PremiumPriceText!.SceneObject.ActiveInHierarchy,
                "The squad's card shows no price"
            );
            Assert.Equal(
                price.ToString(System.Globalization.CultureInfo.InvariantCulture),
                card.PremiumButton.PremiumPriceText.Text
            );
            var gems = player.Game.Main.ZoneInfoService.Player!.HardCurrency.GetAmount();
            player.Tap(card.PremiumButton.SceneObject.GetRect());
            var question = player.Await(
                () => ScreenFinder.Find<PremiumConfirmView>(),
                "the question about the gems"
            );
            // The question names what the gems buy.
            player.WaitUntil(
                () =>
                    question
                        .Purpose!.SceneObject.GetComponent<Label>()!
                        .Text.StartsWith("On healing the wounded ", StringComparison.Ordinal),
                "the gem question to name the healing"
            );
            player.TapPanelButton(question, "Yes");
            player.WaitUntil(() => squad.Casualties == 0, "the squad to be healed");
            player.WaitUntil(() => !card.SceneObject.ActiveSelf, "the healed squad's card to go");
            Assert.Equal(
                gems - price,
                player.Game.Main.ZoneInfoService.Player!.HardCurrency.GetAmount()
            );
            if (battle.GetDamagedPlayerSquads().Count == 0)
                Assert.Equal(NobodyHurt, HintOf(healing));
        }
        player.Tap(healing.StartBattleButton!.SceneObject.GetRect());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<BattleHealingPanelPresenter>() is null,
            "the healing to close"
        );
    }

    private static string HintOf(BattleHealingPanelPresenter healing) =>
        healing.Hint!.SceneObject.GetComponent<Label>()!.Text;
}
