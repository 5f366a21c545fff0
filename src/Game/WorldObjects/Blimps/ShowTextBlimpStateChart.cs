using Brindor.Core.Localization.Service;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.WorldObjects.Blimps;

/// <summary>
/// Lets the object say a short line as a floating text, its default line the first time and then one drawn at
/// random, and runs its child after.
/// </summary>
public sealed class ShowTextBlimpStateChart : BaseStateChart
{
    private const float DefaultFloatingTime = 2f;

    private bool _defaultTextHasBeenShown;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ILocalizationService LocalizationService { get; } = null!;

    public BaseStateChart TextShownStateChart { get; set; } = null!;

    public LocaItem DefaultText { get; set; }

    public float TextFloatingTime { get; set; } = DefaultFloatingTime;

    public bool DiscardDuplicates { get; set; }

    /// <summary>Further lines for later showings; the default line keeps its share among them.</summary>
    public IReadOnlyList<LocaItem> RandomText { get; set; } = [];

    public SpawnPositions TextSpawnPosition { get; set; } = SpawnPositions.Center;

    public Random Random { get; set; } = Random.Shared;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var shown = editor.State("TextHasBeenShownState");
        initialState.Entry(ShowText);
        initialState.Transition().Target(shown);
        shown.NestWithResult(TextShownStateChart, successState, failState);
    }

    public void ShowText()
    {
        var line = _defaultTextHasBeenShown ? GetRandomLocaText() : DefaultText;
        if (string.IsNullOrEmpty(line.Key))
        {
            EngineLog.LogWarning(
                $"An empty string has been detected on Entity '{WorldObject?.EntityId}' - name: {SceneObject.Name}",
                this
            );
            return;
        }
        MessageHub.Publish(
            new ShowNotificationTextEvent(
                LocalizationService.GetText(line.Key, line.PluralCount),
                TextSpawnPosition,
                DiscardDuplicates: DiscardDuplicates,
                FloatingTime: TextFloatingTime
            )
        );
        _defaultTextHasBeenShown = true;
    }

    /// <summary>One of the random lines or the default one, each as likely.</summary>
    public LocaItem GetRandomLocaText()
    {
        var drawn = Random.Next(RandomText.Count + 1);
        return drawn == RandomText.Count ? DefaultText : RandomText[drawn];
    }
}
