using System.Diagnostics;
using System.Drawing;
using System.Numerics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Game.World.Navigation;
using Brindor.Game.Zone.Info;

namespace Brindor.Game.AppFlow.Diagnostics;

/// <summary>A developer's timer for cutting the current stage's fog into rectangles; it logs the time and the count.</summary>
public sealed class GreedyFogAreaTester : Component
{
    /// <summary>How high the editor draws each rectangle's box.</summary>
    public const float GizmoHeight = 15;

    private List<MaskArea> _areas = [];

    public IInfoService? InfoService { get; set; }

    /// <summary>The rectangles of the last cut.</summary>
    public IReadOnlyList<MaskArea> Areas => _areas;

    /// <summary>
    /// The editor's picture of the last cut while the tester is selected: one magenta wire box per rectangle,
    /// centred on it at ground height and <see cref="GizmoHeight"/> high.
    /// </summary>
    public void DrawSelectedGizmos(Action<Vector3, Vector3, Color> drawWireBox)
    {
        ArgumentNullException.ThrowIfNull(drawWireBox);
        foreach (var area in _areas)
        {
            drawWireBox(
                new Vector3(area.X + area.Width / 2, 0, area.Y + area.Height / 2),
                new Vector3(area.Width, GizmoHeight, area.Height),
                Color.Magenta
            );
        }
    }

    protected override void OnEnable()
    {
        var watch = Stopwatch.StartNew();
        HandleWholeStage();
        watch.Stop();
        EngineLog.Log("took " + watch.ElapsedMilliseconds + " ms");
        EngineLog.Log($"{_areas.Count} areas");
    }

    public void HandleWholeStage()
    {
        var info =
            InfoService
            ?? throw new InvalidOperationException("The fog tester has no zone to read");
        var stageId =
            info.Stage?.Location.CurrentStage
            ?? throw new InvalidOperationException("The zone has no current stage");
        var stage =
            info.GameDesign?.StageConfigs.Get(stageId)
            ?? throw new InvalidOperationException("The zone has no game design");
        _areas = FogAreas.Find(info, stage);
    }
}
