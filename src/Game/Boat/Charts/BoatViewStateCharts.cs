using Brindor.Engine.Scenes;
using Brindor.Game.Cinematics;
using Brindor.Game.World.Templates;
using Brindor.StateCharts;

namespace Brindor.Game.Boat.Charts;

/// <summary>A boat template that finds the signboard on or below itself and, through it, the ferry.</summary>
public abstract class BoatViewStateChart : BaseStateChart
{
    private IBoatSignboardView? _signboardView;

    protected IBoatSignboardView? GetSignboardView()
    {
        if (_signboardView is Component { IsDestroyed: true })
            _signboardView = null;
        return _signboardView ??= SceneObject.GetComponentInChildren<IBoatSignboardView>(true);
    }

    protected IFerryView? Ferry => GetSignboardView()?.FerryView;
}

/// <summary>Runs its child with an action around it, restarting the child and the action when it fails.</summary>
public abstract class BoatWrapperStateChart : BoatViewStateChart
{
    public BaseStateChart NestedStateChart { get; set; } = null!;

    protected abstract void OnEnter();

    protected abstract void OnLeave();

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var turnOff = editor.State("turnOffSwimmingState");
        var nested = editor.State("NestedState");
        initialState.Transition().Target(turnOff);
        turnOff.Entry(OnEnter);
        turnOff.Transition().Target(nested);
        nested.Exit(OnLeave);
        nested.NestWithResult(NestedStateChart, successState, turnOff);
    }
}

/// <summary>Shows the ferry's in-world interface while its child runs.</summary>
public sealed class EnableBoat3dUIStateChart : BoatWrapperStateChart
{
    protected override void OnEnter() => EnableUI();

    protected override void OnLeave() => DisableUI();

    public void EnableUI() => Ferry?.Set3dUIActive(true);

    public void DisableUI() => Ferry?.Set3dUIActive(false);
}

/// <summary>Stills the ferry's wave animation while its child runs, and restores it after.</summary>
public sealed class SwitchOffSwimmingEffectStateChart : BoatWrapperStateChart
{
    public const string WaveStrength = "_WaveStrength";

    private float? _currentWaveStrength;

    protected override void OnEnter() => SwitchSwimMode();

    protected override void OnLeave() => RestoreSwimMode();

    public void SwitchSwimMode()
    {
        if (Ferry is not { } ferry)
            return;
        foreach (var renderer in ferry.SwimMeshes)
        {
            _currentWaveStrength ??= renderer.SharedMaterial?.GetFloat(WaveStrength);
            renderer.SharedMaterial?.SetFloat(WaveStrength, 0f);
        }
        // A ferry without swim meshes still has its boat mesh to remember from.
        _currentWaveStrength ??= ferry.BoatMesh?.SharedMaterial?.GetFloat(WaveStrength);
        ferry.BoatMesh?.SharedMaterial?.SetFloat(WaveStrength, 0f);
    }

    public void RestoreSwimMode()
    {
        if (Ferry is not { } ferry || _currentWaveStrength is not { } strength)
            return;
        foreach (var renderer in ferry.SwimMeshes.Append(ferry.BoatMesh))
            renderer?.SharedMaterial?.SetFloat(WaveStrength, strength);
    }
}

/// <summary>Switches to the ferry's own camera, hiding what stands in its way.</summary>
public sealed class ActivateBoatBuildingCameraStateChart : BoatViewStateChart
{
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
        Cinematics.ActivateBuildingInteractionCameraStateChart.Activate(
            GetFerryCamera(),
            HideObjectObscuringCamera,
            WorldObject?.EntityId ?? default
        );

    private IActionCameraView? GetFerryCamera() =>
        Ferry?.SceneObject.GetComponentInChildren<IActionCameraView>(true);
}

/// <summary>Lets the ferry arrive at once, without its arrival animation.</summary>
public sealed class BoatInstantArrivalStateChart : BoatViewStateChart
{
    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var arrive = editor.State("BoatApplyRewardsState");
        initialState.Transition().Target(arrive);
        arrive.Entry(MakeBoatArriveInstantly);
        arrive.Transition().Target(successState);
    }

    private void MakeBoatArriveInstantly() => Ferry?.SendBoatIn(true);
}
