/*
 * Plays a UI animation on the visual that another template has loaded, as one step of a state
 * chart. Play fetches the visual and either starts the animation or, while the loading screen
 * shows, parks the activity in _held for Update to start later. Start then completes the activity
 * at once or leaves it in _activity until the animation reports its end.
 */
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Game.UI.Animation;
using Brindor.Game.World.Loading;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Views;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.World.Animation;

/// <summary>
/// Plays the UI tween tree on a loaded visual, optionally waiting until it has finished. A visual loaded behind the
/// loading screen holds its first pose until the screen goes, so that the player sees its tween: on a slow machine
/// the screen stays for many frames after the stage's objects have loaded.
/// </summary>
public sealed class SimpleUiAnimationStateChart : BaseStateChart
{
    private SimpleUiAnimation? _animationComponent;
    private IStateChartDoActivity? _activity;
    private IStateChartDoActivity? _held;

    [field: Inject]
    public ILoadingScreenCover LoadingScreen { get; } = null!;

    public LoadViewStateChart LoadAnimationStateChart { get; set; } = null!;

    public bool WaitUntilFinished { get; set; } = true;

    public bool PlayBackwards { get; set; }

    public bool StopAnimationOnAbort { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var play = editor.State("PlayAnimationState");
        initialState.Transition().Target(play);
        play.Do(Play);
        play.Transition().Target(successState);
    }

    protected override void OnAbort()
    {
        // Without this, Update would start the animation of an aborted template once the loading
        // screen goes.
        _held = null;
        if (StopAnimationOnAbort && _animationComponent is { IsDestroyed: false } animation)
            animation.Stop(true);
    }

    private void Play(IStateChartDoActivity activity)
    {
        // Read at play time, so the loading template must have run before; without a visual the
        // step just completes.
        var visual = LoadAnimationStateChart.LoadedSceneObject;
        if (visual is null)
        {
            activity.Complete();
            return;
        }
        var animation = visual.GetOrCreateComponent<SimpleUiAnimation>();
        _animationComponent = animation;
        visual.SetActive(true);
        if (LoadingScreen.IsShowing)
        {
            // A backwards play begins at the end, so that is the pose to hold.
            animation.Rewind(toEnd: PlayBackwards);
            _held = activity;
            return;
        }
        Start(animation, activity);
    }

    protected override void Update()
    {
        if (
            _held is { } activity
            && !LoadingScreen.IsShowing
            && _animationComponent is { IsDestroyed: false } animation
        )
        {
            // Cleared first, so that the next frame does not start the animation again.
            _held = null;
            Start(animation, activity);
        }
    }

    private void Start(SimpleUiAnimation animation, IStateChartDoActivity activity)
    {
        animation.Play(PlayBackwards);
        _activity = activity;
        if (!WaitUntilFinished)
        {
            activity.Complete();
            return;
        }
        animation.OnAnimationFinished += CompleteOnFinish;
    }

    private void CompleteOnFinish()
    {
        // The component is reused by later plays, and each waiting Start subscribes anew; a
        // handler left behind would run twice.
        if (_animationComponent is not null)
            _animationComponent.OnAnimationFinished -= CompleteOnFinish;
        var activity = _activity;
        // Emptied before Complete, so that a play set off by completing can store its own activity
        // without losing it here.
        _activity = null;
        activity?.Complete();
    }
}
