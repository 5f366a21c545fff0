/*
 * Checks that a state chart view starts over each time it is opened. QuestButton is a small view
 * whose two states log their entry; the test drives it through open, advance, close and open again
 * on a headless host, then compares the log.
 */
using Brindor.Core.Assets.References;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;

namespace Brindor.Game.Tests.UI;

public sealed class StateChartGameUiViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class QuestButton : StateChartGameUiView, IStateChartIdentifier
    {
        /// <summary>
        /// The transition and Advance must use this same event instance for the trigger to match.
        /// </summary>
        public static readonly IStateChartEvent Next = StateChartFactory.CreateEvent();

        public List<string> Entered { get; } = [];

        public override IStateChartIdentifier Id => this;

        public string GetTemplateId() => nameof(QuestButton);

        /// <summary>
        /// The chart starts in first, and Next leads on to second. Second has no way out, so only a
        /// restart can log first again.
        /// </summary>
        protected override void SetupGameUiStateChart(IStateChartEditor editor)
        {
            var first = editor.State("First");
            var second = editor.State("Second");
            first.Entry(() => Entered.Add("first"));
            second.Entry(() => Entered.Add("second"));
            editor.Initial().Transition().Target(first);
            first.Event(Next).Target(second);
        }

        /// <summary>
        /// A null Statemachine would throw here, so the test opens the view first.
        /// </summary>
        public void Advance() => Statemachine!.Trigger(Next);
    }

    [Fact]
    public void Reopening_runs_the_chart_from_its_initial_state()
    {
        _host.Step();
        var root = new SceneObject("Quest");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        var view = root.AddComponent<QuestButton>();
        root.SetActive(false);
        view.Init(
            new UiViewType
            {
                Name = "Quest",
                LayerType = LayerType.Hud,
                PrefabReference = AssetReference.Empty,
            }
        );

        view.ExecuteStateTrigger(UiPresenter.StateTrigger.Open);
        view.Advance();
        view.ExecuteStateTrigger(UiPresenter.StateTrigger.Close);
        // A chart that resumed in second would add no third entry here.
        view.ExecuteStateTrigger(UiPresenter.StateTrigger.Open);

        Assert.Equal(["first", "second", "first"], view.Entered);
    }
}
