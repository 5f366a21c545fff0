/*
 * Lets the player place owned troops on the field before a battle. MakeCards builds a card for
 * each stored troop type that has a config, and clicks or drags on a card ask the service to place
 * a squad. The handlers do not refresh the cards themselves: OnSetupChanged, handed to the base
 * class at opening, brings counts, buttons and points up to date. Stored troops are not reduced
 * here; what is still available is worked out each time from storage and the squads on the field.
 */
using System.Globalization;
using Brindor.Battle.Definitions;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Battle.Units;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.ShaderStates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Battle.Panels;

/// <summary>
/// The set-up of a battle: one card per troop type the player owns, the points used of the battle's maximum, its
/// time, and the buttons that start the fight, leave it, or call squads back.
/// </summary>
public sealed class BattleSetupPanelPresenter : BattleCardPanelPresenter
{
    public const string NotEnoughDeploymentPointsKey = "BattleMessages.NotEnoughDeploymentPoints";
    public const string NotEnoughSpaceKey = "BattleMessages.NotEnoughSpace";

    /// <summary>
    /// Keyed by troop type and not by squad, because several squads can be placed from the same
    /// card.
    /// </summary>
    private readonly Dictionary<Key, UnitCardView> _unitCardViews = [];

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    [field: Inject]
    public UnitViewDefinitionProvider UnitViewDefinitionProvider { get; } = null!;

    /// <summary>
    /// Handed to each card when it is made, so a new value reaches the cards only when they are
    /// next rebuilt.
    /// </summary>
    public float VerticalDragTreshold { get; set; } = 10;

    /// <summary>Shown behind a card while it is dragged.</summary>
    public SceneObject? UnitCardViewBackgroundHelper { get; set; }

    /// <summary>Calls the selected squad back, or every squad when none is selected.</summary>
    public Button? CallbackButton { get; set; }

    /// <summary>Greys the start button while the fight cannot start.</summary>
    public UiShaderStates? StartBattleButtonShaderStates { get; set; }

    /// <summary>Greys the recall button while no squad stands on the field.</summary>
    public UiShaderStates? CallbackButtonShaderStates { get; set; }

    public TimeText? BattleTimerText { get; set; }

    public Label? DeploymentPointsText { get; set; }

    public IReadOnlyDictionary<Key, UnitCardView> UnitCards => _unitCardViews;

    protected override void OnLoaded()
    {
        base.OnLoaded();
        CallbackButton?.OnClick.AddListener(OnCallbackClicked);
    }

    protected override void OnUnloaded()
    {
        base.OnUnloaded();
        CallbackButton?.OnClick.RemoveAllListeners();
    }

    protected override void OnOpeningView()
    {
        BattleTimerText?.SetTime(BattleDataProvider.GetBattleTime());
        FollowSquadsAndLoadCards(OnSetupChanged);
        // Sets the first state directly, so the buttons and the points text are right before any
        // squad has changed.
        UpdateButtonStates();
        UpdateDeploymentPointsText();
    }

    /// <summary>
    /// Gives an empty list while there is no player, so callers can loop or sum without a check of
    /// their own.
    /// </summary>
    private List<ZoneIntData> Troops() =>
        ZoneInfoService?.Player?.Storage.GetContent(Key.TroopStorage) ?? [];

    // The squads' looks load with the cards, so they are at hand before a squad is placed.
    protected override void MakeCards()
    {
        // Filled inside the callback and read after RebuildCards, which therefore has to have run
        // the callback by the time it returns.
        var missingLooks = new List<string>();
        RebuildCards(
            _unitCardViews,
            copy =>
            {
                foreach (var troop in Troops())
                {
                    // A troop type without a config has no size, cost or look to show, so it gets
                    // no card; OnSetupChanged has to allow for that.
                    if (UnitConfigsMap.GetValueOrDefault(troop.ZoneType) is not { } config)
                        continue;
                    var card = copy();
                    card.SetDeploymentCardData(
                        ScrollRect,
                        new UnitDefinition(troop.ZoneType, config),
                        GetAvailableUnitsAmount(troop.ZoneType),
                        VerticalDragTreshold,
                        UnitCardViewBackgroundHelper,
                        Data.HasAvailableDeploymentPointsForUnit(config.UnitData)
                    );
                    card.OnClick = OnUnitCardClicked;
                    card.OnDragOut = OnUnitCardDraggedOut;
                    card.SceneObject.Name = troop.ZoneType.ToString();
                    _unitCardViews[troop.ZoneType] = card;
                    // Collects only the looks the provider does not hold yet, so that they load
                    // together in one routine after the loop.
                    if (
                        UnitViewDefinitionProvider is { } looks
                        && !looks.HasUnitViewDefinitionForId(config.DefinitionId)
                    )
                        missingLooks.Add(config.DefinitionId);
                }
            }
        );
        if (
            missingLooks.Count > 0
            && UnitViewDefinitionProvider is { } provider
            && AssetService is { } assets
        )
            StartRoutine(provider.LoadUnitViewDefinitionsAsync(assets, missingLooks));
    }

    /// <summary>
    /// Stored troops of the type minus those already standing in own squads: with 50 stored and
    /// squads of 20 and 10 placed, 20 are left.
    /// </summary>
    public int GetAvailableUnitsAmount(Key type) =>
        Troops().Where(troop => troop.ZoneType == type).Sum(troop => troop.Value)
        - Data.GetOwnUnits().Where(unit => unit.UnitType == type).Sum(unit => unit.SquadSize);

    /// <summary>
    /// Fills a squad as far as the troops reach: with a maximum of 15, 20 available troops give 15
    /// and 5 give 5.
    /// </summary>
    private int GetUnitsAmountToPlace(UnitDefinition definition) =>
        Math.Min(GetAvailableUnitsAmount(definition.UnitId), definition.MaxSquadSize);

    private void UpdateButtonStates()
    {
        // Calling back needs just one squad on the field, while starting also needs a valid
        // formation.
        var any = Data.GetOwnUnits().Count > 0;
        SetActive(CallbackButton, CallbackButtonShaderStates, any);
        SetActive(StartBattleButton, StartBattleButtonShaderStates, any && Data.IsValidFormation());
    }

    private static void SetActive(Button? button, UiShaderStates? states, bool active)
    {
        button?.Interactable = active;
        states?.SetState(active ? UiShaderStates.State.Normal : UiShaderStates.State.Desaturated);
    }

    private void UpdateDeploymentPointsText() =>
        DeploymentPointsText?.Text = string.Create(
            CultureInfo.InvariantCulture,
            $"{Data.GetUsedDeploymentPoints()}/{Data.MaxDeploymentPoints}"
        );

    private void OnSetupChanged()
    {
        UpdateButtonStates();
        // Goes through all the cards, not just the type that changed, because deployment points
        // are shared: placing one squad can make another type too expensive. The cards are updated
        // in place and not rebuilt.
        foreach (var troop in Troops())
        {
            if (!_unitCardViews.TryGetValue(troop.ZoneType, out var card))
                continue;
            var units = GetAvailableUnitsAmount(troop.ZoneType);
            card.UpdateUnitView(units, card.UnitDefinition.MaxSquadSize);
            card.UpdateAmount(units, animate: true);
            card.SetDeployableState(
                Data.HasAvailableDeploymentPointsForUnit(card.UnitDefinition.UnitData)
            );
        }
        UpdateDeploymentPointsText();
    }

    private void OnUnitCardClicked(UnitCardView card)
    {
        // Points are checked before placing, so that a failure of PlaceUnit below can be reported
        // as a lack of space.
        if (!Data.HasAvailableDeploymentPointsForUnit(card.UnitDefinition.UnitData))
        {
            ShowMessage(NotEnoughDeploymentPointsKey);
            return;
        }
        if (
            !Service.PlaceUnit(
                card.UnitDefinition,
                GetUnitsAmountToPlace(card.UnitDefinition),
                requireFreeSpot: true
            )
        )
            ShowMessage(NotEnoughSpaceKey);
    }

    /// <summary>
    /// Differs from a click in that no free spot is required and the result of placing is not
    /// reported as a lack of space. The squad selected after placing is published as the dragged
    /// one; with none selected, no message goes out.
    /// </summary>
    private void OnUnitCardDraggedOut(UnitCardView card)
    {
        if (!Data.HasAvailableDeploymentPointsForUnit(card.UnitDefinition.UnitData))
        {
            ShowMessage(NotEnoughDeploymentPointsKey);
            return;
        }
        Service.PlaceUnit(
            card.UnitDefinition,
            GetUnitsAmountToPlace(card.UnitDefinition),
            requireFreeSpot: false
        );
        if (Data.GetSelectedUnit() is { } squad)
            MessageHub?.Publish(new BattleMessages.UnitCardDragged(squad));
    }

    private void ShowMessage(string key) =>
        MessageHub?.Publish(new ShowNotificationTextEvent(Translate(key)));

    private void OnCallbackClicked()
    {
        if (Data.GetSelectedUnit() is { } selected)
            Service.RemoveUnit(selected.SquadId);
        else
            Service.RemoveUnits();
    }

    protected override void OnStartBattleClicked()
    {
        Service.StartBattle(Now, false);
        Close();
    }

    /// <summary>
    /// The fight has not begun, so the battle is cancelled and not ended with a result, and no
    /// confirmation is asked.
    /// </summary>
    protected override void OnExitBattleClicked()
    {
        Service.CancelBattle();
        Close();
    }
}
