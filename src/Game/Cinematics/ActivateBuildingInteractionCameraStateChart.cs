using Brindor.Game.World.Templates;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Cinematics;

/// <summary>Switches the game camera to the building's own camera, if it has one, and succeeds.</summary>
public sealed class ActivateBuildingInteractionCameraStateChart : BaseStateChart
{
    /// <summary>Fade out the other objects in the camera's way.</summary>
    public bool HideObjectObscuringCamera { get; set; } = true;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var activate = editor.State("ActivateCamera");
        initialState.Transition().Target(activate);
        activate.Entry(ActivateInteractionCamera);
        activate.Transition().Target(successState);
    }

    private void ActivateInteractionCamera() =>
        Activate(
            SceneObject.GetComponentInChildren<IActionCameraView>(true),
            HideObjectObscuringCamera,
            WorldObject?.EntityId ?? default
        );

    /// <summary>Hands the view to <paramref name="camera"/>, if any, fading what stands before it on request.</summary>
    public static void Activate(IActionCameraView? camera, bool hideObscuring, EntityId owner)
    {
        if (camera is null)
            return;
        camera.ActivateCamera();
        if (hideObscuring)
            camera.HideObjectsObstructingCamera(owner);
    }
}
