/*
 * Fills the one reused timer panel for each kind of object: a plain production, an animal, a
 * self-growing building or a resource factory. Each update method stores the callbacks and ids of
 * this opening, starts the countdown, places the panel, then sets the good, the buttons and the
 * groups. Since the panel keeps its state between openings, each variant must also switch off what
 * another may have left on.
 */
using System.Globalization;
using Brindor.Game.UI.Views;
using Brindor.Game.WorldObjects.Skip;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Production.SkipTimer;

public sealed partial class SkipTimerView
{
    public void UpdateGeneric(SkipTimerViewData data, Action close)
    {
        Begin(data.EntityId, data.ProcessId, data.SkipTimerAction, data.OnDeclineAction, close);
        UpdateConsumableButton(data.GoodType);
        ShowGood(data.GoodType, UiLoca(data.GoodType), Amount(data.GoodAmount));
        ShowGroups(buttons: data.SkipTimerAction is not null, gifts: false);
    }

    public void UpdateForAnimal(SkipTimerAnimalViewData data, Action close)
    {
        Begin(data.EntityId, data.ProcessId, data.SkipTimerAction, data.OnDeclineAction, close);
        var info = Stage.Animal.GetInfo(data.EntityId, Now);
        var good = info.ProductionType;
        UpdateConsumableButton(good);
        // An animal with no running process has no production to ask about, so its amount reads as
        // 0.
        var amount = data.ProcessId.IsValid
            ? Stage.Production.GetProductionAmount(data.ProcessId)
            : 0;
        ShowGood(good, UiLoca(good), Amount(amount));
        // The animal's premium way is its boost, not a paid skip.
        SkipTimerButton?.SceneObject.SetActive(false);
        // The boost gets the same close callback, so a paid boost closes the panel as well.
        BoostAnimalView?.OnOpen(data.EntityId, close);
        ShowGroups(buttons: data.SkipTimerAction is not null, gifts: true);
        if (AnimalGiftProgress is { } bar)
        {
            // Reset first, so the bar starts from empty and not from the animal shown before.
            bar.SetPercentageInstantly(0);
            // The cast comes before the division: 3 gifts of 10 give 0.3, where whole numbers
            // would give 0. A maximum of 0 gives an empty bar instead of a division by zero.
            bar.SetPercentage(
                info.MaxGiftCounter > 0 ? (float)info.GiftCounter / info.MaxGiftCounter : 0
            );
            bar.SetText(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0} / {1}",
                    info.GiftCounter,
                    info.MaxGiftCounter
                )
            );
        }
    }

    public void UpdateForAutoProduction(TimerAutoProductionViewData data, Action close)
    {
        _onCloseCallback = close;
        // No skip is offered here, so an accept callback from an earlier opening must not remain.
        _onAcceptCallback = null;
        _onDeclineCallback = data.OnDeclineAction;
        _entityId = data.EntityId;
        // Stored here because InitProcess is left out for an invalid id; the former id would
        // otherwise stay and keep being priced on each tick.
        _processId = data.ProcessId;
        // Fuel takes the skip item's place: an earlier opening's skip button must not stand over it.
        UseConsumableButton?.SceneObject.SetActive(false);
        if (data.ProcessId.IsValid)
            InitProcess(data.ProcessId);
        SetPosition(data.EntityId);
        var recipe = Stage.AutoProduction.GetRecipe(data.EntityId);
        var building = Stage.ZoneType.Get(data.EntityId);
        // The icon and amount are those of the produced good, but the name is the building's.
        ShowGood(
            recipe.ProducedGood,
            UiLoca(building),
            recipe.ProducedGoodsAmount.ToString(CultureInfo.InvariantCulture)
        );
        ShowGroups(buttons: false, gifts: false);
        // Comes last, as it may swap the production group just shown for the button group.
        ShowRefuelButton(data.EntityId, Now);
    }

    public void UpdateForResourceFactory(SkipTimerResourceFactory data, Action close)
    {
        Begin(data.EntityId, data.ProcessId, data.SkipTimerAction, data.OnDeclineAction, close);
        UpdateConsumableButton(data.ResourceType);
        // The icon shows the primary loot, while the name is that of the resource type.
        ShowGood(
            PrimaryLoot(data.EntityId, data.ResourceType),
            UiLoca(data.ResourceType),
            string.Empty
        );
        // The zone never skips a factory's time for gems, so the offer would only fail.
        SkipTimerButton?.SceneObject.SetActive(false);
        ShowGroups(buttons: data.SkipTimerAction is not null, gifts: false);
    }

    /// <summary>The skip by the good's skip item: offered with its count, and pressable while the player has enough.</summary>
    public void UpdateConsumableButton(ZoneTypeNames.Key good)
    {
        var consumable = Stage.SkipTimerInfo.GetConsumableType(good);
        var required = Stage.SkipTimerInfo.GetConsumableAmount(good);
        var usable = consumable != ZoneTypeNames.Key.None;
        if (UseConsumableButton is { } button)
        {
            button.SceneObject.SetActive(usable);
            // A good without a skip item is skipped by gems alone.
            var held = usable ? InfoService?.Player?.Items.GetAmount(consumable, Now) ?? 0 : 0;
            // With 2 required, holding 2 enables the button and holding 1 doesn't. The check on
            // usable matters too, since a held count of 0 would pass if the required amount were
            // 0.
            button.Interactable = usable && held >= required;
            // The new lambda captures this good's item and amount, so listeners for earlier goods
            // have to go first.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => ConsumeItemButtonClicked(required, consumable));
        }
        UseConsumableButtonText?.Text = required.ToString(CultureInfo.InvariantCulture);
        // The picture stands on the skip item's button, so it goes with it.
        ZoneTypeNameIcon?.SceneObject.SetActive(usable);
        if (usable)
            ZoneTypeNameIcon?.Sprite = IconOf?.Of(consumable);
    }

    private void Begin(
        EntityId entity,
        ProcessId process,
        Action? accept,
        Action? decline,
        Action close
    )
    {
        _onCloseCallback = close;
        _onAcceptCallback = accept;
        _onDeclineCallback = decline;
        _entityId = entity;
        // The panel is reused: fuel asked for in an earlier opening stays out of this one's row.
        RefuelButton?.SceneObject.SetActive(false);
        // Needs a running zone: InitProcess reads the stage, which throws when there is none.
        InitProcess(process);
        SetPosition(entity);
    }

    private void ShowGood(ZoneTypeNames.Key good, string name, string amount)
    {
        GoodIcon?.Sprite = IconOf?.Of(good);
        GoodAmount?.Text = amount;
        ZoneTypeNameText?.Text = name;
    }

    private void ShowGroups(bool buttons, bool gifts)
    {
        ButtonGroup?.SetActive(buttons);
        ProgressCounterGroup?.SetActive(gifts);
        // Switched on each time because a refuel offer in an earlier opening may have hidden it.
        ProductionGroup?.SetActive(true);
    }

    private ZoneTypeNames.Key PrimaryLoot(EntityId factory, ZoneTypeNames.Key recipe)
    {
        if (InfoService?.GameDesign is not { } design)
            return ZoneTypeNames.Key.None;
        var stageId = Stage.Location.GetStageIdOfEntityId(factory);
        // Loot is keyed by stage and recipe together, and the first item marked primary wins. A
        // missing entry or item list falls through to None.
        return design
                .StageLoots.TryGet((stageId, recipe))
                ?.Items?.FirstOrDefault(item => item.IsPrimaryLoot)
                .Item.ZoneType
            ?? ZoneTypeNames.Key.None;
    }

    private static string UiLoca(ZoneTypeNames.Key type) =>
        GameUiView.Translate(Localization.Keys.UiLoca.LocaName(type));

    /// <summary>
    /// An amount of 5 reads "5x", with the same digits in every culture.
    /// </summary>
    private static string Amount(int amount) =>
        amount.ToString(CultureInfo.InvariantCulture) + AmountSuffix;
}
