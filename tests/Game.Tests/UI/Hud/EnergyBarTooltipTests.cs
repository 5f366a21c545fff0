/*
 * Opens the energy bar's view by hand and listens on a message hub for requests to show its
 * tooltip. A stub energy service supplies the shown amount, the tests publish energy events, and
 * the subscription made in the constructor collects the resulting actions. Open has to run before
 * an event is published, since it wires the view to the hub and drives it into its open state.
 */
using Brindor.Core.Assets.References;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Counters;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.World.Energy;
using Brindor.Modules.MessageHub;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Energy;

namespace Brindor.Game.Tests.UI.Hud;

/// <summary>The energy bar raises its tooltip when the shown energy falls to its threshold, or runs out.</summary>
public sealed class EnergyBarTooltipTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MessageHub _hub = new();
    private readonly Energy _energy = new();
    private readonly List<ShowTooltipAction> _asked = [];

    public EnergyBarTooltipTests()
    {
        _host.Step();
        _hub.Start();
        _hub.Subscribe<ShowTooltipAction>(_asked.Add, this);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The threshold is the view's own, as the test sets none. The rows put it at 5: 6 is just
    /// above and stays quiet, 5 itself counts, and 0 is the lowest case.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(5, true)]
    [InlineData(0, true)]
    public void A_change_to_the_threshold_or_below_raises_the_tooltip(int shown, bool raised)
    {
        var bar = Open();
        _energy.Displayed = shown;

        // The event reports a drop by one to the same amount that the stub returns, so the service
        // and the event agree.
        _hub.Publish(new ZoneEnergyChangedEvent(shown + 1, shown));
        // Steps about one second of frames: one divided by the frame time, with any fraction cut
        // off by the cast.
        _host.Step((int)(1 / HeadlessHost.DefaultDeltaTime));

        Assert.Equal(raised, _asked.Count == 1);
        Assert.Equal(raised ? 1 : 0, bar.TooltipsRaised);
    }

    [Fact]
    public void Running_out_raises_the_tooltip_whatever_is_shown()
    {
        var bar = Open();
        // 40 is far above the threshold, so only the event for running out can be the cause of the
        // tooltip.
        _energy.Displayed = 40;

        _hub.Publish(new ZoneEnergyIsZeroEvent());
        _host.Step((int)(1 / HeadlessHost.DefaultDeltaTime));

        Assert.Single(_asked);
        Assert.Equal(
            ZoneSimulation.Catalogue.ZoneTypeNames.Key.Energy,
            _asked[0].TooltipData.ZoneType
        );
    }

    /// <summary>
    /// Assembles the view in code. The hub, the energy service and the tooltip source are in place
    /// before Init, and the Open trigger comes last because the view's states need them.
    /// </summary>
    private EnergyBarHudView Open()
    {
        var root = new SceneObject("Energy");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        var view = root.AddComponent<EnergyBarHudView>();
        TemplateInjector.Fill(view, _hub);
        TemplateInjector.Fill(view, _energy);
        var source = new SceneObject("Pill", root).AddComponent<TooltipSource>();
        source.SceneObject.AddComponent<RectTransform>();
        TemplateInjector.Fill(source, _hub);
        source.IsPersistent = true;
        // The tooltip's type carries an empty asset reference. The tests look only at the request
        // on the hub and at the view's counter.
        source.TooltipView = new UiViewType
        {
            Name = "EnergyTooltip",
            LayerType = LayerType.Tooltip,
            PrefabReference = AssetReference.Empty,
        };
        view.TooltipSource = source;
        root.SetActive(false);
        view.Init(
            new UiViewType
            {
                Name = "EnergyBar",
                LayerType = LayerType.Hud,
                PrefabReference = AssetReference.Empty,
            }
        );
        view.ExecuteStateTrigger(UiPresenter.StateTrigger.Open);
        return view;
    }

    /// <summary>
    /// Only the shown amount can be changed. Nothing is missing, the maximum stays 50, and the
    /// foreshadowing calls do nothing.
    /// </summary>
    private sealed class Energy : IEnergyViewService
    {
        public int Displayed { get; set; }

        public int GetEnergyDisplayed() => Displayed;

        public int GetMissingEnergy() => 0;

        public int GetMaxEnergy() => 50;

        public void ForeshadowEnergyConsumptionFor(EntityId entityId) { }

        public void RemoveEnergyForeshadowingFor(EntityId entityId) { }
    }
}
