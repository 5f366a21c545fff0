using System.Globalization;
using System.Runtime;
using Brindor.Core.UI.Presenters;
using Brindor.Core.Utilities.Translation;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering;
using Brindor.Engine.UI;
using Brindor.Foundation.Build;
using Brindor.Game.AppShell.Shared;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Progress;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Loading;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.AppShell.Loading;

/// <summary>
/// The full-screen cover while the game boots or reloads a zone: a bar that sums the finished loading tasks, a
/// hint that moves on with every showing, also across runs, and the account id once a login succeeded.
/// </summary>
public sealed class LoadingScreen : GameUiView
{
    /// <summary>The preferences key, under the server's prefix, of the hint shown last.</summary>
    public const string LoadingHintIndexKey = "LoadingScreenHintIndex";

    private LoadingCategory _loadingCategory = LoadingCategory.InitialBoot;
    private int _currentProgress;
    private GCLatencyMode _latencyBeforeOpened;

    /// <summary>One hint: the key of its text and its icon, if it has one.</summary>
    public readonly record struct LoadingHintDefinition(TranslationKey Text, Sprite? Icon);

    [field: Inject]
    public ILocalPersistenceService LocalPersistenceService { get; } = null!;

    public ProgressBarSizeDeltaView? Progress { get; set; }

    public Label? AccountIdText { get; set; }

    public LocalizedText? LoadingHintText { get; set; }

    public Image? LoadingHintIcon { get; set; }

    /// <summary>The hints in the order they take turns.</summary>
    public IReadOnlyList<LoadingHintDefinition> LoadingScreenHints { get; set; } = [];

    public LoadingCategory LoadingCategory => _loadingCategory;

    public int CurrentProgress => _currentProgress;

    /// <exception cref="InvalidCastException">The data is not <see cref="LoadingScreenInitialData"/>.</exception>
    public override void SetInitialData(IUiData? uiData) =>
        _loadingCategory = ScreenData
            .Require<LoadingScreenInitialData>(uiData, Name)
            .LoadingCategory;

    protected override void OnOpened()
    {
        // The world behind may now be drawn for the first time over several frames.
        WarmUp.IsCovered = true;
        SuspendMemoryCollection();
        _currentProgress = 0;
        Progress?.SetPercentageInstantly(0);
        MessageHub?.Subscribe<LoadingProgressEvent>(OnLoadingProgress, this);
        MessageHub?.Subscribe<LoginSuccessEvent>(e => ShowAccountId(e.SessionInfo.AccountId), this);
        ShowNextHint();
    }

    // As soon as the screen starts to go, or is put away by other means, the world is drawn whole again.
    protected override void OnClosingView() => WarmUp.IsCovered = false;

    protected override void OnDisable()
    {
        WarmUp.IsCovered = false;
        base.OnDisable();
    }

    protected override void OnClosed()
    {
        ResumeMemoryCollection();
        MessageHub?.UnsubscribeAll(this);
    }

    public void OnLoadingProgress(LoadingProgressEvent progress)
    {
        _currentProgress += (int)progress.LoadingTaskSize;
        // The bar clamps: the totals are fixed, whatever is really loaded.
        Progress?.SetPercentageInstantly(_currentProgress / (float)_loadingCategory);
    }

    public void ShowAccountId(int accountId) =>
        AccountIdText?.Text = accountId.ToString(CultureInfo.InvariantCulture);

    private void ShowNextHint()
    {
        if (LoadingScreenHints.Count == 0)
        {
            // Nothing to rotate: show neither a stale text nor an icon.
            LoadingHintText?.SceneObject.SetActive(false);
            LoadingHintIcon?.SceneObject.SetActive(false);
            return;
        }
        var persistence =
            LocalPersistenceService
            ?? throw new InvalidOperationException($"{Name} has no local persistence service.");
        var stored = persistence.GetInt(LoadingHintIndexKey, -1);
        var index = (int)(((long)stored + 1) % LoadingScreenHints.Count);
        if (index < 0)
            index += LoadingScreenHints.Count;
        var hint = LoadingScreenHints[index];
        if (LoadingHintText is not null)
        {
            LoadingHintText.SceneObject.SetActive(true);
            LoadingHintText.Key = hint.Text.Key;
        }
        if (LoadingHintIcon is not null)
        {
            LoadingHintIcon.Sprite = hint.Icon;
            LoadingHintIcon.SceneObject.SetActive(hint.Icon is not null);
        }
        persistence.SetInt(LoadingHintIndexKey, index);
        persistence.Save();
    }

    // Collections pause loading frames; while the cover is up they may wait.
    private void SuspendMemoryCollection()
    {
        if (BuildDefines.IsEditorBuild)
            return;
        _latencyBeforeOpened = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
    }

    private void ResumeMemoryCollection()
    {
        if (BuildDefines.IsEditorBuild)
            return;
        GCSettings.LatencyMode = _latencyBeforeOpened;
        // In the background: a blocking collection here would stall the first frame the player sees.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }
}
