/*
 * Gives fade charts lazy access to two things: the FadeObjectView on their object's visual and the
 * configured durations. Derived charts call FadeOpacityTo or FadeOutFog, which fetch the view
 * through InitView, and read durations from Timings. The object's visual must be loaded before the
 * first such call, otherwise InitView throws.
 */
using Brindor.Core.Utilities.Attributes;
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Engine.Tweens;
using Brindor.Foundation.Logging;
using Brindor.Game.World.Templates;

namespace Brindor.Game.World.Fading;

/// <summary>The base of the fade templates: the object's fade view and the timings.</summary>
public abstract class BaseFadeStateChart : BaseStateChart
{
    private FadeObjectView? _fadeObjectView;

    [field: CreateAssetButton(ShowFoldout = true)]
    public FadeObjectStateChartConfig? Config { get; set; }

    protected override void OnInitializeNestingLevel()
    {
        if (Config is not null)
            return;
        BrindorCoreLogger.Warning(
            this,
            $"No fade configuration on {SceneObject.FullPath()} ({GetType().Name}, {WorldObject?.ZoneType}); using the defaults"
        );
        Config = new FadeObjectStateChartConfig();
    }

    /// <summary>The fade view of the object's loaded visual, added when missing.</summary>
    protected FadeObjectView InitView()
    {
        // A cached view that has been destroyed is not reused; the lookup runs again on the visual
        // loaded now.
        if (_fadeObjectView is { IsDestroyed: false } view)
            return view;
        var visual =
            WorldObject?.LoadedView
            ?? throw new InvalidOperationException(
                $"{GetType().Name} on \"{Name}\" runs before its object's visual is loaded"
            );
        _fadeObjectView = visual.GetOrCreateComponent<FadeObjectView>();
        return _fadeObjectView;
    }

    protected Tween FadeOpacityTo(float opacity, float duration) =>
        InitView().FadeOpacityTo(opacity, duration);

    protected Tween FadeOutFog(float duration) => InitView().FadeOutFog(duration);

    /// <summary>
    /// Creates the defaults by itself, so durations can be read even if OnInitializeNestingLevel
    /// has not run.
    /// </summary>
    protected FadeObjectStateChartConfig Timings => Config ??= new FadeObjectStateChartConfig();
}
