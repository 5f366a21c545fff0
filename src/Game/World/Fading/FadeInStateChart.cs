using Brindor.Game.World.Templates;
using Brindor.StateCharts;

namespace Brindor.Game.World.Fading;

/// <summary>
/// Shows its object's visual: a visual that had hidden renderers starts invisible and fades in, and the first run
/// also clears the fog tint. The child starts at once while the fade runs.
/// </summary>
public sealed class FadeInStateChart : BaseFadeStateChart
{
    private bool _isFullyVisible;
    private bool _startsHidden;

    public BaseStateChart FullyVisibleStateChart { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var child = FullyVisibleStateChart;
        var check = editor.State("CheckVisibilityState");
        var visible = editor.State("FullyVisibleState");
        initialState.Transition().Target(check);
        check.Entry(CheckVisibility);
        check.Transition().Target(visible);
        visible.Entry(FadeToFullyVisible);
        visible.NestWithResult(child, successState, failState);
    }

    private void CheckVisibility()
    {
        var view = InitView();
        var allEnabled = true;
        foreach (var renderer in view.GetRenderers())
        {
            if (renderer.IsDestroyed)
                continue;
            allEnabled &= renderer.Enabled;
            renderer.Enabled = true;
        }
        _startsHidden = !allEnabled;
        view.SetOpacity(allEnabled ? 1f : 0f);
    }

    private void FadeToFullyVisible()
    {
        var duration = Timings.FadeToFullyVisibleDuration;
        if (!_isFullyVisible)
        {
            FadeOpacityTo(1f, duration);
            FadeOutFog(duration);
            _isFullyVisible = true;
        }
        else if (_startsHidden)
        {
            // A later run that found the visual hidden set it invisible; without a fade it would stay so.
            FadeOpacityTo(1f, duration);
        }
    }
}
