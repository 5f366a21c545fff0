/*
 * Lets the player heal squads between waves, then go on to the next wave or retreat. Opening asks
 * the base class to follow the squads and load the cards, handing it UpdateStartButton as the
 * callback. MakeCards fills a dictionary keyed by squad id, so two squads of one troop type get a
 * card each. A card's click ends in OnUnitCardClicked, which heals through the service, refreshes
 * that card and the hint, and publishes the spending. Both ways out call the service first and
 * then close the panel.
 */
using Brindor.Battle.Definitions;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.ShaderStates;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Battle.Panels;

/// <summary>
/// Between waves: one card per own squad that lost troops, each healing its squad to full for the gems it shows,
/// or word that nobody is hurt; then the next wave, or a confirmed retreat.
/// </summary>
public sealed class BattleHealingPanelPresenter : BattleCardPanelPresenter
{
    public const string HealFeature = "heal-unit";

    private readonly Dictionary<long, UnitCardView> _unitCardViews = [];

    public SceneObject? ExitBattlePopup { get; set; }

    public Button? ConfirmExitBattleButton { get; set; }

    public Button? CancelExitBattleButton { get; set; }

    public IReadOnlyDictionary<long, UnitCardView> UnitCards => _unitCardViews;

    /// <summary>Says how to heal while a squad is hurt, and that nobody is once none is.</summary>
    public LocalizedText? Hint { get; set; }

    public string WoundedHintKey { get; set; } = string.Empty;

    public string NoneWoundedHintKey { get; set; } = string.Empty;

    /// <summary>Greys the start button while the next wave cannot start.</summary>
    public UiShaderStates? StartBattleButtonShaderStates { get; set; }

    protected override void OnLoaded()
    {
        base.OnLoaded();
        CancelExitBattleButton?.OnClick.AddListener(OnCancelExitBattleClicked);
        ConfirmExitBattleButton?.OnClick.AddListener(OnConfirmExitBattleClicked);
    }

    protected override void OnUnloaded()
    {
        base.OnUnloaded();
        CancelExitBattleButton?.OnClick.RemoveAllListeners();
        ConfirmExitBattleButton?.OnClick.RemoveAllListeners();
    }

    protected override void OnOpeningView()
    {
        FollowSquadsAndLoadCards(UpdateStartButton);
        UpdateStartButton();
        // Confirming a retreat closes the panel without hiding the popup, so it is hidden here or
        // it would still be showing at the next opening.
        ExitBattlePopup?.SetActive(false);
    }

    protected override void MakeCards() =>
        RebuildCards(
            _unitCardViews,
            copy =>
            {
                foreach (var squad in Data.GetOwnUnits().Where(squad => squad.Casualties > 0))
                {
                    // The config for the troop type wins when there is one; otherwise the squad's
                    // own definition is used. The choice matters beyond looks, because the click
                    // handler reads the healing price from the card's definition.
                    var config = UnitConfigsMap.GetValueOrDefault(squad.UnitType);
                    var card = copy();
                    card.SetHealingCardData(
                        ScrollRect,
                        squad.SquadId,
                        config is null
                            ? squad.Definition
                            : new UnitDefinition(squad.UnitType, config),
                        squad.Casualties,
                        squad.InitialSquadSize
                    );
                    card.OnClick = OnUnitCardClicked;
                    card.SceneObject.Name = squad.UnitType.ToString();
                    _unitCardViews[squad.SquadId] = card;
                }
                UpdateHint();
            }
        );

    private void UpdateHint() =>
        Hint?.Key = Data.GetOwnUnits().Any(squad => squad.Casualties > 0)
            ? WoundedHintKey
            : NoneWoundedHintKey;

    private void UpdateStartButton()
    {
        // One squad with a troop left is enough, as long as the formation is valid: squads of 0
        // and 4 troops pass the first test, squads of 0 and 0 do not.
        var active =
            Data.GetOwnUnits().Any(squad => squad.SquadSize > 0) && Data.IsValidFormation();
        StartBattleButton?.Interactable = active;
        StartBattleButtonShaderStates?.SetState(
            active ? UiShaderStates.State.Normal : UiShaderStates.State.Desaturated
        );
    }

    /// <summary>Called by a card once its price is paid: the squad is whole again and the gems are spent once.</summary>
    private void OnUnitCardClicked(UnitCardView card)
    {
        // A healed card stays in the list, so a further click can arrive; with no losses left, or
        // the squad gone, nothing is healed or charged.
        if (Data.GetUnit(card.SquadId) is not { } squad || squad.Casualties < 1)
            return;
        var pricePerTroop = card.UnitDefinition.UnitData.HealingCostPerUnit;
        // Taken before HealUnit, because the charge is for the losses as they stood before
        // healing. With 3 troops lost at a price of 2 each, the message below carries 6.
        var casualties = squad.Casualties;
        Service.HealUnit(squad.SquadId);
        card.UpdateUnitView(0, squad.InitialSquadSize);
        card.UpdateAmount(0, animate: true);
        UpdateHint();
        MessageHub?.Publish(
            new ZoneSpendPremiumAction
            {
                PremiumAmount = pricePerTroop * casualties,
                FeatureMainType = MainFeature.BattleEncounter,
                FeatureSubType = HealFeature,
            }
        );
    }

    protected override void OnStartBattleClicked()
    {
        Service.StartBattle(Now, false);
        Close();
    }

    protected override void OnExitBattleClicked() => ExitBattlePopup?.SetActive(true);

    private void OnCancelExitBattleClicked() => ExitBattlePopup?.SetActive(false);

    private void OnConfirmExitBattleClicked()
    {
        Service.EndBattle(BattleState.Retreated, TimeSpan.Zero);
        Close();
    }
}
