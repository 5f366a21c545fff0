using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Player;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.Progression.LevelUp;

/// <summary>Shows the oldest level the player reached and has not confirmed, with what it gives, and confirms it.</summary>
public sealed class LevelUpScreenView : GameUiView
{
    private int _level;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public PlayerVisualizationView? PlayerVisualization { get; set; }

    /// <summary>The figure's cheer, played once the content has faded in.</summary>
    public int LevelUpAnimationActivity { get; set; } = 5;

    /// <summary>What the figure goes on with after the cheer.</summary>
    public int IdleActivity { get; set; } = 1;

    public Label? LevelText { get; set; }

    public Button? OkButton { get; set; }

    public LevelRewardView? LevelRewardView { get; set; }

    /// <summary>Starts clear and is faded in by the opening presentation.</summary>
    public CanvasGroup? ContentCanvasGroup { get; set; }

    /// <summary>Seconds the content takes to fade in once the screen is open.</summary>
    public float LevelUpAnimationDelay { get; set; } = 1.0f;

    public int Level => _level;

    protected override void OnLoaded() => OkButton?.OnClick.AddListener(OnOkButtonClicked);

    protected override void OnUnloaded() => OkButton?.OnClick.RemoveAllListeners();

    public override void SetInitialData(IUiData? uiData)
    {
        // The content fades in whichever order the opening hooks ran in.
        if (ContentCanvasGroup is { } content)
        {
            content.Alpha = 0;
            Tweening
                .To(() => content.Alpha, alpha => content.Alpha = alpha, 1, LevelUpAnimationDelay)
                .SetTarget(this);
        }
        var levels =
            InfoService?.Player?.LevelXp
            ?? throw new InvalidOperationException("The level-up screen opened without a zone.");
        if (levels.UnconfirmedLevelUps.Count == 0)
            throw new InvalidOperationException(
                "The level-up screen opened with no level reached."
            );
        _level = levels.UnconfirmedLevelUps[0];
        if (LevelText is not null)
            LevelText.Text = _level.ToString(CultureInfo.InvariantCulture);
        LevelRewardView?.UpdateForLevel(_level);
        if (PlayerVisualization is { } figure)
        {
            var looks = InfoService.Player!.Customization;
            // Dressed while it stands in the screen: clothes put on a hidden figure keep no shape.
            figure.OpenView(looks.IsFemale, looks.SkinTone);
            figure.SceneObject.SetActive(false);
            figure.TriggerActivity(LevelUpAnimationActivity, IdleActivity, LevelUpAnimationDelay);
            // The figure steps in as the content finishes fading in, in time for its cheer.
            Tweening
                .Wait(LevelUpAnimationDelay)
                .AppendCallback(() => figure.SceneObject.SetActive(true))
                .SetTarget(this);
        }
    }

    public void OnOkButtonClicked()
    {
        // A second press while the screen closes would confirm a level that is no longer queued.
        if (_level == 0)
            return;
        MessageHub?.Publish(new ZoneConfirmLevelUpAction { Level = _level });
        _level = 0;
        CloseView();
    }
}
