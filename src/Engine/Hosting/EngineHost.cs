using Brindor.Engine.Animation;
using Brindor.Engine.Preferences;
using Brindor.Engine.Routines;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Engine.Tweens;

namespace Brindor.Engine.Hosting;

/// <summary>
/// Runs the frame loop over the scenes. A frame: starts of new components, fixed steps, starts again, updates,
/// routines, tweens, animators, late updates, late updates after the cameras, end-of-frame updates, deferred
/// destruction, then the draw lists of the cameras.
/// </summary>
public class EngineHost
{
    public const int DefaultTargetFrameRate = 30;

    /// <summary>Fixed steps owed beyond this many seconds in one frame are dropped, so a stall cannot snowball.</summary>
    public const float MaximumFixedTimePerFrame = 1f / 3;

    private double _fixedAccumulator;

    public EngineHost(IEngineClock clock, float fixedDeltaTime = EngineTime.DefaultFixedDeltaTime)
    {
        EngineTime.Begin(clock, fixedDeltaTime);
    }

    /// <summary>The frames per second a windowed loop aims at (0 or less: as fast as it can); headless runs ignore it.</summary>
    public static int TargetFrameRate
    {
        get => EngineContext.Current.Get<State>().TargetFrameRate;
        set => EngineContext.Current.Get<State>().TargetFrameRate = value;
    }

    public void RunFrame(float deltaTime)
    {
        EngineTime.BeginFrame(deltaTime);
        Rendering.WarmUp.BeginFrame();
        SceneWorld.RunStarts();
        RunFixedSteps(deltaTime);
        SceneWorld.RunStarts();
        SceneWorld.Invoke(CallbackKind.Update);
        RoutineRunner.ResumeAll();
        Tweening.Update(deltaTime);
        AnimationSystem.Update(deltaTime);
        Audio.AudioRenderer.Update(deltaTime);
        SceneWorld.Invoke(CallbackKind.LateUpdate);
        Cameras.Rig.CameraBrain.UpdateRig(deltaTime);
        SceneWorld.Invoke(CallbackKind.LateUpdateAfterCamera);
        SceneWorld.Invoke(CallbackKind.LateUpdateEndOfFrame);
        SceneWorld.RunDestroys();
        Rendering.FrameRenderer.BuildFrame();
        PlayerPreferences.SaveIfDue();
    }

    /// <summary>Destroys every object with its callbacks, as quitting does, then begins a fresh engine.</summary>
    public static void Quit()
    {
        SceneWorld.Quit();
        EngineContext.Begin();
    }

    private void RunFixedSteps(float deltaTime)
    {
        var step = EngineTime.FixedDeltaTime;
        _fixedAccumulator = Math.Min(
            _fixedAccumulator + deltaTime,
            MaximumFixedTimePerFrame + step
        );
        if (_fixedAccumulator < step || SceneWorld.CountOf(CallbackKind.FixedUpdate) == 0)
        {
            _fixedAccumulator %= step;
            return;
        }
        EngineTime.SetInFixedStep(true);
        try
        {
            while (_fixedAccumulator >= step)
            {
                _fixedAccumulator -= step;
                SceneWorld.Invoke(CallbackKind.FixedUpdate);
            }
        }
        finally
        {
            EngineTime.SetInFixedStep(false);
        }
    }

    private sealed class State
    {
        public int TargetFrameRate { get; set; } = DefaultTargetFrameRate;
    }
}
