using System.Globalization;
using System.Text;
using Brindor.Core.Localization.Service;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.Progress;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Components;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.WorldObjects.SelectionViews;

/// <summary>
/// The panel of an animal just collected from: its name and how far it is to its next gift; the bar fills to
/// show the gift just counted, and the panel goes a moment after the latest collection.
/// </summary>
public sealed class AnimalGiftCountView : GameUiView
{
    private TimedTask _timedTask;
    private EntityId _entity = EntityId.Invalid;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    [field: Inject]
    public ILocalizationService LocalizationService { get; } = null!;

    public ProgressBarSizeDeltaView? ProgressBar { get; set; }

    /// <summary>The animal's name: a text key of the design, or the name given to it, shown as it stands.</summary>
    public Label? NameText { get; set; }

    /// <summary>Seconds the panel stays after the latest collection.</summary>
    public float ShowDuration { get; set; } = 2.5f;

    /// <summary>The bar's text: collections counted, of those that bring the next gift.</summary>
    public const string GiftProgressFormat = "{0} / {1}";

    private static readonly CompositeFormat GiftProgress = CompositeFormat.Parse(
        GiftProgressFormat
    );

    /// <summary>The rule the gift brings, told before it comes: collections left, then sleep and waking's price.</summary>
    public const string SleepKey = "Panels.animalGift.sleep";

    /// <summary>The same rule once the gift is the next collection.</summary>
    public const string SleepNextKey = "Panels.animalGift.sleepNext";

    /// <summary>Under the bar: how many collections are left before the animal sleeps, and what waking it costs.</summary>
    public Label? SleepText { get; set; }

    public EntityId Entity => _entity;

    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is not EntityViewData data)
            throw new ArgumentException(
                $"{nameof(AnimalGiftCountView)} is opened for an animal, not {uiData?.GetType().Name ?? "none"}",
                nameof(uiData)
            );
        if (data.EntityId != _entity)
        {
            _entity = data.EntityId;
            // Starts one gift short, so the fill that follows shows the gift just counted.
            var info = Info();
            ProgressBar?.SetPercentageInstantly(
                Math.Max(0, info.GiftCounter - 1) / (float)Math.Max(1, info.MaxGiftCounter)
            );
        }
        if (TimedTaskService is { } tasks)
        {
            tasks.RemoveTask(ref _timedTask);
            _timedTask = tasks.AddTask(ShowDuration, CloseInfoPanel);
        }
        OnUpdate();
    }

    public void OnUpdate()
    {
        var info = Info();
        ProgressBar?.SetPercentage(info.GiftCounter / (float)Math.Max(1, info.MaxGiftCounter));
        ProgressBar?.SetText(
            string.Format(
                CultureInfo.InvariantCulture,
                GiftProgress,
                info.GiftCounter,
                info.MaxGiftCounter
            )
        );
        SleepText?.Text = SleepRule(info);
        if (NameText is not null)
            NameText.Text =
                string.IsNullOrEmpty(info.Name) ? Translate(UiLoca.LocaName(info.AnimalType))
                : LocalizationService.IsValidKey(info.Name) ? Translate(info.Name)
                : NumberedName(info.Name, info.AnimalType) is { } numbered ? numbered
                : info.Name;
    }

    /// <summary>
    /// The name the rules give an animal, its type and its number among its kind from 0 ("Cow0"), as a player
    /// reads it: "Cow" for the first, "Cow 2" for the second; null for a name the player chose.
    /// </summary>
    public static string? NumberedName(string name, ZoneTypeNames.Key type)
    {
        ArgumentNullException.ThrowIfNull(name);
        var prefix = type.ToString();
        if (
            !name.StartsWith(prefix, StringComparison.Ordinal)
            || !int.TryParse(
                name.AsSpan(prefix.Length),
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var index
            )
        )
            return null;
        var kind = Translate(UiLoca.LocaName(type));
        return index == 0 ? kind : $"{kind} {index + 1}";
    }

    // The gift's collection puts the animal to sleep; the price is the one its waking would ask today.
    private string SleepRule(ZoneSimulation.Modules.Animals.ZoneAnimalInfo info)
    {
        var stage = InfoService?.Stage;
        if (stage is null || info.MaxGiftCounter <= 0)
            return string.Empty;
        var price = stage.Animal.GetPriceToReviveAnimal(info.AnimalType);
        var cost = price.Value.ToString(CultureInfo.InvariantCulture);
        var currency = Translate(UiLoca.LocaName(price.ZoneType));
        var left = Math.Max(0, info.MaxGiftCounter - info.GiftCounter);
        return left == 0
            ? Translate(SleepNextKey, cost, currency)
            : LocalizationService.GetText(
                SleepKey,
                [left.ToString(CultureInfo.InvariantCulture), cost, currency],
                left
            );
    }

    public void CloseInfoPanel() => MessageHub?.Publish(new CloseInfoPanelEvent(_entity));

    private ZoneSimulation.Modules.Animals.ZoneAnimalInfo Info() =>
        (
            InfoService?.Stage
            ?? throw new InvalidOperationException("No stage is loaded to show an animal of")
        ).Animal.GetInfo(
            _entity,
            TimeService?.GetDateTimeNow() ?? throw new InvalidOperationException("No clock")
        );
}
