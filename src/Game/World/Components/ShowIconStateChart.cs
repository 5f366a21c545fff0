/*
 * Loads an icon object, shows it while a nested child chart runs and hides it when the nesting
 * level is cleaned up. The chart passes from loading to shown, and the child's result there
 * decides success or failure. The loaded instance is kept in _iconSceneObject, which lets later
 * runs skip the request.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Game.Assets.Service;
using Brindor.Game.World.Gizmos;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.World.Components;

/// <summary>Shows a 3-D icon at its object while its child runs; the icon is loaded once and kept.</summary>
public sealed class ShowIconStateChart : BaseStateChart
{
    private const float IconMarkerRadius = 0.1f;

    private SceneObject? _iconSceneObject;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    public BaseStateChart IconDisplayedStateChart { get; set; } = null!;

    /// <summary>The icon's object template.</summary>
    public PrefabAssetReference? AssetReference { get; set; }

    /// <summary>The icon's local position under the template.</summary>
    public Vector3 IconPosition { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var child = IconDisplayedStateChart;
        var loading = editor.State("Loading");
        var shown = editor.State("ShowIconState");
        initialState.Transition().Target(loading);
        loading.Do(Load);
        // This transition has no trigger of its own: it waits for the activity given to Load to
        // complete, so the icon's entry action does not run ahead of the load.
        loading.Transition().Target(shown);
        shown.Entry(ShowIcon);
        shown.NestWithResult(child, successState, failState);
    }

    protected override void OnCleanupNestingLevel(bool isTerminating) => HideIcon();

    /// <summary>Marks where the icon will stand, for the authoring view.</summary>
    public void DrawGizmos(IGizmoCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // IconPosition is local to this object, so it is turned into world coordinates for
        // drawing.
        canvas.DrawSphere(Transform.TransformPoint(IconPosition), IconMarkerRadius, Color.Red);
    }

    public void ShowIcon() => _iconSceneObject?.SetActive(true);

    public void HideIcon()
    {
        if (_iconSceneObject is { IsDestroyed: false } icon)
            icon.SetActive(false);
    }

    private void Load(IStateChartDoActivity activity)
    {
        // With the icon already held no request is made that could finish the activity, so it is
        // completed here by hand.
        if (_iconSceneObject is not null)
        {
            activity.Complete();
            return;
        }
        // Without a reference the template waits in loading until its parent leaves; the content check finds it.
        if (
            AssetReference is { } reference
            && !reference.IsNone()
            && EngineTime.IsPlaying
            && AssetService is { } assets
        )
            assets.LoadAssetReference<SceneObject>(
                reference,
                OnIconLoaded,
                createInstance: true,
                activity: activity
            );
    }

    /// <summary>
    /// Receives the instance made by the asset request. A null result leaves the field null, so
    /// ShowIcon does nothing and the next run of Load asks again.
    /// </summary>
    private void OnIconLoaded(SceneObject? icon)
    {
        if (icon is null)
            return;
        // The load can end after this template was destroyed; the new instance then has no owner
        // to hide or reuse it, so it is destroyed at once.
        if (IsDestroyed)
        {
            SceneObject.Destroy(icon);
            return;
        }
        _iconSceneObject = icon;
        icon.SetParent(SceneObject, worldPositionStays: false);
        // Position, rotation and scale are all overwritten, so the icon stands exactly at
        // IconPosition whatever transform its template carried.
        icon.Transform.LocalPosition = IconPosition;
        icon.Transform.LocalRotation = Quaternion.Identity;
        icon.Transform.LocalScale = Vector3.One;
        // Only icons that carry an item warning view are told the zone type; others are shown as
        // they are.
        if (WorldObject is { } worldObject)
            icon.GetComponent<ItemWarningIconView>()?.InitZoneType(worldObject.ZoneType);
    }
}
