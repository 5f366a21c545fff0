/*
 * Shows one seed: its image and the held amount of the good its recipe produces. Awake finds the
 * image among the children, and UpdateView then fills everything in from the injected info and
 * time services. Nothing here refreshes by itself, so UpdateView must run again before a changed
 * amount shows.
 */
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Farming.Screens;

/// <summary>A seed: its picture and how much of what it grows the player holds now.</summary>
public sealed class FarmingSeedElementView : Component
{
    private ZoneTypeImage? _icon;

    public Label? StorageAmount { get; set; }

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    /// <summary>Shown while the player holds some, or always with <see cref="ShowZeroAmount"/>.</summary>
    public SceneObject? AutoHideAmountIfZero { get; set; }

    public bool ShowZeroAmount { get; set; }

    public ZoneTypeNames.Key SeedType { get; private set; }

    protected override void Awake() =>
        _icon = SceneObject.GetComponentInChildren<ZoneTypeImage>(true);

    public void UpdateView(ZoneTypeNames.Key seedType)
    {
        SeedType = seedType;
        _icon?.ZoneType = seedType;
        // A null game design or recipe throws here, after SeedType and the icon have already
        // changed.
        var recipe =
            ZoneInfoService?.GameDesign?.Recipes.Get(seedType)
            ?? throw new InvalidOperationException("The zone is not running");
        var now = TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;
        // Without a player the amount is 0, which hides the counter unless ShowZeroAmount is set.
        var amount = ZoneInfoService.Player?.Items.GetAmount(recipe.ProducedGood, now) ?? 0;
        StorageAmount?.Text = amount.ToString(CultureInfo.InvariantCulture);
        AutoHideAmountIfZero?.SetActive(amount != 0 || ShowZeroAmount);
    }
}
