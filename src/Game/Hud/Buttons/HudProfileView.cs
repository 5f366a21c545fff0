using System.Globalization;
using Brindor.Engine.UI;
using Brindor.Game.UI.DropsAnimation;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Progression;

namespace Brindor.Game.Hud.Buttons;

/// <summary>
/// The player's level and experience bar: experience counts up as its icons land, and a new level asks for the
/// level-up screen once the count-up has finished.
/// </summary>
public sealed class HudProfileView : GameUiView
{
    /// <summary>Stands for the experience at the last level, which has no target to count toward.</summary>
    public const string TopLevelText = "Hud.level.top";

    private int _previousLevel = -1;
    private int _previousXp = -1;
    private bool _pendingLevelUp;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public DropTargetProgressRectTransform? Progress { get; set; }

    public Label? LevelText { get; set; }

    public Label? XpText { get; set; }

    protected override void OnOpened()
    {
        if (Progress is null)
            return;
        Progress.EventCb = OnValueChanged;
        Progress.NormalizeFn = BarValue;
        Progress.Init<ZoneCharacterLevelXpInfoEvent>(
            ZoneTypeNames.Group.None,
            ZoneTypeNames.Key.CharacterXp,
            () => LevelXp?.GetCompleteXp() ?? 0,
            () => LevelXp?.GetCompleteXpToNextLevel(LevelXp.Level) ?? 0
        );
    }

    private IZoneCharacterLevelXpDataProvider? LevelXp => InfoService?.Player?.LevelXp;

    private void OnValueChanged()
    {
        if (LevelXp is not { } levels)
            return;
        var level = levels.Level;
        var xp = levels.Xp;
        if (level == _previousLevel && !_pendingLevelUp)
            return;
        if (xp == _previousXp || _pendingLevelUp)
            OpenLevelUp();
        else
        {
            _pendingLevelUp = true;
            if (Progress is not null)
                Progress.AfterFinishOnce = OpenLevelUp;
        }
        _previousLevel = level;
        _previousXp = xp;
    }

    // The level shown lags during a count-up and switches when the bar passes the end of a level.
    private float BarValue(int shown)
    {
        if (LevelXp is not { } levels)
            return 0;
        var level = _previousLevel;
        var start = levels.GetCompleteXpToNextLevel(level - 1);
        var need = levels.GetXpToNextLevel(level);
        var into = shown - start;
        if (into < 0)
        {
            level--;
            start = levels.GetCompleteXpToNextLevel(level - 1);
            need = levels.GetXpToNextLevel(level);
            into = shown - start;
        }
        SetText(LevelText, level.ToString(CultureInfo.InvariantCulture));
        while (into > need && need > 0)
        {
            var current = levels.Level;
            SetText(LevelText, current.ToString(CultureInfo.InvariantCulture));
            into -= need;
            need = levels.GetXpToNextLevel(current);
        }
        // The last level has no next one: the bar stays full and says the climb is done.
        if (need <= 0)
        {
            SetText(XpText, Translate(TopLevelText));
            return 1;
        }
        SetText(XpText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", into, need));
        return Math.Clamp((float)into / need, 0, 1);
    }

    private void OpenLevelUp()
    {
        _pendingLevelUp = false;
        MessageHub?.PublishDeferred(new CharacterLevelUpOpenEvent());
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
