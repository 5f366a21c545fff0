using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.WorldMap;

/// <summary>One stage on the world map: locked or completed, here or guided to, and the time its stage has left.</summary>
public sealed class WorldMapLocationView : Component
{
    // A locked location is drawn half faded.
    private const float LockedAlpha = 0.5f;

    private ProcessId _processId = ProcessId.Invalid;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public Button? Button { get; set; }

    public CanvasGroup? LocationButtonCanvasGroup { get; set; }

    public SceneObject? LockedIcon { get; set; }

    public SceneObject? CompleteIcon { get; set; }

    public SceneObject? HomeIndicator { get; set; }

    public SceneObject? GuidanceIndicator { get; set; }

    /// <summary>Tells that a tap sails there: shown while the stage is open and the player is elsewhere.</summary>
    public SceneObject? TravelIndicator { get; set; }

    public Label? TimeLeft { get; set; }

    /// <summary>The stage's name, hidden while it is locked.</summary>
    public SceneObject? NameLabel { get; set; }

    /// <summary>The stage this location stands for; invalid for a location without one.</summary>
    public EntityId StageId { get; set; } = EntityId.Invalid;

    public void Lock(bool locked)
    {
        TimeLeft?.SceneObject.SetActive(false);
        LocationButtonCanvasGroup?.Alpha = locked ? LockedAlpha : 1;
        LockedIcon?.SetActive(locked);
        NameLabel?.SetActive(!locked);
    }

    public void Complete(bool complete)
    {
        CompleteIcon?.SetActive(complete);
        TimeLeft?.SceneObject.SetActive(false);
    }

    public void SetProcessId(ProcessId processId)
    {
        _processId = processId;
        if (TickProvider is { } ticks)
        {
            ticks.Unsubscribe(OnTick, TriggerType.OncePerSecondRealTime);
            ticks.Subscribe(OnTick, SubscriptionOrigin.Zone, TriggerType.OncePerSecondRealTime);
        }
        UpdateTimer();
    }

    public void UpdateTimer()
    {
        if (TimeLeft is not { } label)
            return;
        var valid = _processId.IsValid;
        label.SceneObject.SetActive(valid);
        if (!valid || InfoService?.Stage is not { } stage || TimeService is not { } time)
            return;
        var seconds = (long)
            stage
                .Process.GetTimeUntilProcessFinished(_processId, time.GetDateTimeNow())
                .TotalSeconds;
        if (seconds < 0)
        {
            label.SceneObject.SetActive(false);
            return;
        }
        label.Text = GameUiView.TimeToString(seconds, (int)label.FontSize);
    }

    public void OnTick(float delta) => UpdateTimer();

    protected override void OnEnable() => UpdateTimer();

    protected override void OnDisable()
    {
        _processId = ProcessId.Invalid;
        TickProvider?.Unsubscribe(OnTick, TriggerType.OncePerSecondRealTime);
    }
}
