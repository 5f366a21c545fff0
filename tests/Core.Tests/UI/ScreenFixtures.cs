using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Core.Tests.UI;

/// <summary>A screen definition for tests, named by its text.</summary>
internal sealed class TestDefinition(string name, OpenBehaviour openBehaviour = OpenBehaviour.Modal)
    : IUiDefinition
{
    public OpenBehaviour OpenBehaviour { get; } = openBehaviour;

    /// <summary>
    /// The name is what appears in log lines and journal events, and the test loader also uses it
    /// to name the scene object it builds.
    /// </summary>
    public override string ToString() => name;
}

internal sealed record TestData(string Text) : IUiData;

/// <summary>
/// Does not fit RecordingPresenter, which is typed on TestData, so handing it over provokes the
/// InvalidCastException the tests look for.
/// </summary>
internal sealed record OtherData : IUiData;

/// <summary>A presenter that writes every hook it gets into a shared journal.</summary>
internal sealed class RecordingPresenter : UiPresenter<TestData>
{
    /// <summary>
    /// Starts as a private list so that a hook never meets null. Hooks that run before the shared
    /// list is assigned are not seen by the test, so assign it straight after building or copying.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    protected override void OnLoaded() => Journal.Add("loaded");

    protected override void OnOpening() => Journal.Add("opening");

    protected override void OnOpened() => Journal.Add("opened");

    protected override void OnClosing() => Journal.Add("closing");

    protected override void OnClosed() => Journal.Add("closed");

    protected override void OnUnloaded() => Journal.Add("unloaded");

    /// <summary>
    /// The hook also runs when a screen is opened without data, which gives "data none".
    /// </summary>
    protected override void OnSetInitialData() => Journal.Add($"data {UiData?.Text ?? "none"}");

    /// <summary>
    /// Makes the inherited Close reachable, so a test can close the screen from within, without
    /// going through its layer.
    /// </summary>
    public void CloseSelf() => Close();
}

internal sealed class RecordingSubPresenter : SubPresenter
{
    public List<string> Journal { get; set; } = [];

    public override void OnLoaded() => Journal.Add("sub loaded");

    public override void OnOpening() => Journal.Add("sub opening");

    public override void OnOpened() => Journal.Add("sub opened");

    public override void OnClosing() => Journal.Add("sub closing");

    public override void OnClosed() => Journal.Add("sub closed");

    public override void OnUnloaded() => Journal.Add("sub unloaded");
}

/// <summary>An animation that finishes only when the test says so.</summary>
internal sealed class ManualAnimation : Component, IUiPresenterAnimation
{
    /// <summary>
    /// Opening and closing share this one slot, so starting an animation overwrites a callback that
    /// was never called. A test that wants to call the old one late must take it out first.
    /// </summary>
    public Action? Pending { get; private set; }

    public void PlayOpenAnimation(Action animationCompleteCallback) =>
        Pending = animationCompleteCallback;

    public void PlayCloseAnimation(Action animationCompleteCallback) =>
        Pending = animationCompleteCallback;

    public void Finish()
    {
        // The slot is emptied before the call because the callback may start another animation,
        // whose new callback would be lost if the slot were cleared afterwards. With nothing
        // pending, the method does nothing.
        var pending = Pending;
        Pending = null;
        pending?.Invoke();
    }
}

internal static class Screens
{
    /// <summary>An inactive screen root with canvas, canvas group and presenter, as a template holds it.</summary>
    public static RecordingPresenter Build(
        string name,
        List<string> journal,
        bool animated = false,
        bool sub = false
    )
    {
        var root = new SceneObject(name);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        if (animated)
            root.AddComponent<ManualAnimation>();
        if (sub)
        {
            // The sub presenter sits on a child object and is not handed to the presenter, which
            // has to find it below its own root.
            var child = new SceneObject("Part", root);
            child.AddComponent<RectTransform>();
            child.AddComponent<RecordingSubPresenter>().Journal = journal;
        }
        var presenter = root.AddComponent<RecordingPresenter>();
        presenter.Journal = journal;
        // Screens start inactive, so an active root in a test proves that opening switched it on.
        root.SetActive(false);
        return presenter;
    }
}
