/*
 * Shows or hides the dynamite button through a state chart with two questions asked in order: is
 * the feature unlocked, and are any sticks left. Zone events send the chart back to one of the two
 * choices, which reads the player's current data again instead of trusting the event's content.
 * Entering a state then switches the root object and, where sticks are left, writes the amount. A
 * press only publishes a message.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Progression;

namespace Brindor.Game.Hud.Buttons;

/// <summary>The dynamite button with the number of sticks; it shows only while the feature is unlocked and sticks are left.</summary>
public sealed class DynamiteHudView : StateChartGameUiView, IStateChartIdentifier
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    /// <summary>The feature; <c>None</c> is always unlocked.</summary>
    public ZoneTypeNames.Key FeatureUnlock { get; set; }

    public SceneObject? Root { get; set; }

    public Button? Button { get; set; }

    public Label? AmountText { get; set; }

    public override IStateChartIdentifier Id => this;

    public string GetTemplateId() => nameof(DynamiteHudView);

    protected override void OnViewLoaded() =>
        Button?.OnClick.AddListener(() => MessageHub?.Publish(new DynamiteHudClickedEvent()));

    /// <summary>
    /// The stock choice is reached only through the unlock choice, and both stock states return to
    /// the stock choice, so the unlock is not asked again after it has once been met.
    /// </summary>
    protected override void SetupGameUiStateChart(IStateChartEditor editor)
    {
        var unlockedChoice = editor.Choice("UnlockedChoice");
        var locked = editor.State("Locked");
        var hasDynamiteChoice = editor.Choice("HasDynamiteChoice");
        var hasDynamite = editor.State("HasDynamite");
        var noDynamite = editor.State("NoDynamite");

        editor.Initial().Transition().Target(unlockedChoice);
        unlockedChoice.Transition().NotCondition(IsUnlocked).Target(locked);
        unlockedChoice.Transition().Condition(IsUnlocked).Target(hasDynamiteChoice);
        locked.Entry(HideRoot);
        // The event is not filtered by feature: an unlock of something else runs the choice and
        // lands back in the locked state.
        locked.Event<ZoneFeatureUnlockedEvent>().Target(unlockedChoice);

        hasDynamiteChoice.Transition().Condition(HasDynamite).Target(hasDynamite);
        hasDynamiteChoice.Transition().NotCondition(HasDynamite).Target(noDynamite);
        hasDynamite.Entry(ShowRoot);
        hasDynamite.Entry(UpdateAmount);
        // Going back through the choice re-enters this state and so rewrites the number: from 5
        // sticks to 4 the entry actions run again, from 1 to 0 the chart moves on and hides the
        // button.
        hasDynamite.Event<ZoneItemAddedOrRemovedEvent>(IsDynamite).Target(hasDynamiteChoice);
        noDynamite.Entry(HideRoot);
        noDynamite.Event<ZoneItemAddedOrRemovedEvent>(IsDynamite).Target(hasDynamiteChoice);
    }

    private static bool IsDynamite(ZoneItemAddedOrRemovedEvent changed) =>
        changed.ResourceType == ZoneTypeNames.Key.DynamiteRegular;

    /// <summary>
    /// Counts the sticks held at the provider's present time. Without a time provider or player
    /// items it gives 0, which the chart treats as no dynamite.
    /// </summary>
    private int Amount() =>
        TimeService is { } time && InfoService?.Player?.Items is { } items
            ? items.GetAmount(ZoneTypeNames.Key.DynamiteRegular, time.GetDateTimeNow())
            : 0;

    private bool HasDynamite() => Amount() > 0;

    /// <summary>
    /// Comparing with true makes a missing player count as locked, unless no feature is required.
    /// </summary>
    private bool IsUnlocked() =>
        FeatureUnlock == ZoneTypeNames.Key.None
        || InfoService?.Player?.Unlocks.IsFeatureUnlocked(FeatureUnlock) == true;

    private void UpdateAmount()
    {
        if (AmountText is not null)
            AmountText.Text = StringViewFormatter.IntToStringSeparator(Amount());
    }

    private void HideRoot() => Root?.SetActive(false);

    private void ShowRoot() => Root?.SetActive(true);
}
