/*
 * Switches Root on or off through a small state chart, depending on whether FeatureUnlock is
 * unlocked for the player. The chart starts at a choice that leads to Locked or Unlocked, and the
 * entry action of each state sets Root. Unlocked has no transition out, so content that has been
 * shown is not hidden again by this chart.
 */
using Brindor.Engine.Scenes;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Progression;

namespace Brindor.Game.UI.Commands;

/// <summary>A screen element whose content shows only once a game feature is unlocked.</summary>
public sealed class FeatureUnlockedGameUiView : StateChartGameUiView, IStateChartIdentifier
{
    public IInfoService? InfoService { get; set; }

    /// <summary>The feature; <c>None</c> is always unlocked.</summary>
    public ZoneTypeNames.Key FeatureUnlock { get; set; }

    public SceneObject? Root { get; set; }

    public override IStateChartIdentifier Id => this;

    public string GetTemplateId() => nameof(FeatureUnlockedGameUiView);

    protected override void SetupGameUiStateChart(IStateChartEditor editor)
    {
        var choice = editor.Choice("UnlockedChoice");
        var locked = editor.State("Locked");
        var unlocked = editor.State("Unlocked");

        editor.Initial().Transition().Target(choice);
        choice.Transition().NotCondition(IsUnlocked).Target(locked);
        choice.Transition().Condition(IsUnlocked).Target(unlocked);

        locked.Entry(HideRoot);
        // The event is not matched against FeatureUnlock, so it leads back to the choice, which
        // tests again and may return to Locked.
        locked.Event<ZoneFeatureUnlockedEvent>().Target(choice);

        unlocked.Entry(ShowRoot);
    }

    /// <summary>
    /// With no service or no player the chain gives null, and null == true is false, so the feature
    /// counts as locked.
    /// </summary>
    private bool IsUnlocked() =>
        FeatureUnlock == ZoneTypeNames.Key.None
        || InfoService?.Player?.Unlocks.IsFeatureUnlocked(FeatureUnlock) == true;

    private void HideRoot() => Root?.SetActive(false);

    private void ShowRoot() => Root?.SetActive(true);
}
