using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Tutorial;

/// <summary>
/// Watches every marker over a world object while a game plays: once a marker has shown for a moment with the view
/// at rest (no glide, zoom or blend under way) and no press down, and the player has not dragged the view meanwhile, it looks where the marked object shows and notes a screen control that lies over it,
/// where a press would reach that control in place of the object while no other marked object shows clear, or a marker that stands outside the window, where
/// the player sees none.
/// </summary>
public sealed class MarkerCoverWatch : Component
{
    // Where on a marked object a player presses, in world units up from its foot.
    private const float PressHeight = 0.3f;

    // About a third of a second: the view a marker brings has begun to move by then.
    private const int SettleFrames = 20;

    // A few frames of rest: the view's glide that brings a marker clear begins on the first frame the view rests,
    // which ends after this watch has looked.
    private const int RestFrames = 5;

    private int _restingFor;
    private readonly Dictionary<EntityId, int> _shownFor = [];
    private readonly HashSet<EntityId> _judged = [];
    private HeadlessPlayer? _player;
    private bool _wasHeld;
    private Vector2 _pressedAt;

    // A press that moves further than this is a drag of the view.
    private const float DragPixels = 10;

    /// <summary>Each marked object found covered, with where and by what.</summary>
    public List<string> Covered { get; } = [];

    /// <summary>Each marked object whose marker stands outside the window, with where.</summary>
    public List<string> OffScreen { get; } = [];

    /// <summary>Each marked object judged, by name.</summary>
    public List<string> Looked { get; } = [];

    public static MarkerCoverWatch On(HeadlessPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var watch = player.Game.Root.SceneObject.AddComponent<MarkerCoverWatch>();
        watch._player = player;
        return watch;
    }

    protected override void Update()
    {
        if (_player is not { } player || player.GameCamera is not { Camera: { } camera } view)
            return;
        var markers = Finding
            .AllObjects()
            .Where(o => o.ActiveInHierarchy)
            .Select(o => o.GetComponent<PositionMarkerView>())
            .Where(m => m is { IsMarkerActive: true })
            .ToDictionary(m => m!.Entity, m => m!);
        foreach (var gone in _shownFor.Keys.Where(e => !markers.ContainsKey(e)).ToList())
        {
            _shownFor.Remove(gone);
            _judged.Remove(gone);
        }
        // A view the player drags after a marker appears is their own: its markers are not judged.
        var held = PointerInput.GetMouseButton(PointerButton.Left);
        if (held && !_wasHeld)
            _pressedAt = PointerInput.MousePosition;
        _wasHeld = held;
        if (held && Vector2.Distance(_pressedAt, PointerInput.MousePosition) > DragPixels)
            _judged.UnionWith(markers.Keys);
        var resting =
            !view.IsCurrentlyMovingToTarget()
            && !view.IsZooming
            && !view.IsBlending
            && view.CameraInertia == Vector3.Zero
            && !PointerInput.GetMouseButton(PointerButton.Left);
        _restingFor = resting ? _restingFor + 1 : 0;
        foreach (var (entity, marker) in markers)
        {
            var frames = _shownFor[entity] = _shownFor.GetValueOrDefault(entity) + 1;
            if (frames < SettleFrames || _restingFor < RestFrames || _judged.Contains(entity))
                continue;
            if (
                !player.Game.Main.GameWorldReferenceService.TryGetWorldReference(
                    entity,
                    out var marked
                ) || !marked.SceneObject.ActiveInHierarchy
            )
                continue;
            _judged.Add(entity);
            var seen = camera.WorldToScreenPoint(
                marked.SceneObject.Transform.Position + new Vector3(0, PressHeight, 0)
            );
            var point = new Vector2(seen.X, seen.Y);
            Looked.Add($"{marked.SceneObject.Name} at {point}");
            var shownAt = HeadlessPlayer.ScreenPointOf(
                marker.SceneObject.GetComponent<RectTransform>()
                    ?? throw new PlaythroughException("A marker has no place on screen")
            );
            if (
                shownAt.X < 0
                || shownAt.Y < 0
                || shownAt.X > player.WindowWidth
                || shownAt.Y > player.WindowHeight
            )
                OffScreen.Add(
                    $"{marked.SceneObject.Name} {entity} at {point} of {player.WindowWidth}x{player.WindowHeight} has its marker at {shownAt}"
                );
            if (
                seen.Z > 0
                && CoveringControl(point, player.Game.Screens.MainHudMoveModeUi) is { } control
                && !markers.Keys.Any(other => other != entity && ShowsClear(player, camera, other))
            )
                Covered.Add(
                    $"{marked.SceneObject.Name} {entity} at {point} of {player.WindowWidth}x{player.WindowHeight} lies under {control}, shown for {frames} frames"
                );
        }
    }

    // Whether another marked object shows in the window where a press reaches it: the player has a marker to follow,
    // and the view stays theirs.
    private static bool ShowsClear(
        HeadlessPlayer player,
        Engine.Cameras.Camera camera,
        EntityId entity
    )
    {
        if (
            !player.Game.Main.GameWorldReferenceService.TryGetWorldReference(entity, out var marked)
            || !marked.SceneObject.ActiveInHierarchy
        )
            return false;
        var seen = camera.WorldToScreenPoint(
            marked.SceneObject.Transform.Position + new Vector3(0, PressHeight, 0)
        );
        var point = new Vector2(seen.X, seen.Y);
        return seen.Z > 0
            && point.X >= 0
            && point.Y >= 0
            && point.X < player.WindowWidth
            && point.Y < player.WindowHeight
            && CoveringControl(point, player.Game.Screens.MainHudMoveModeUi) is null;
    }

    // The HUD control on top at the point, which takes a press there in place of the world; a tooltip or a panel
    // the player opened is theirs to close, and so is the move mode's HUD, whose panel stands by the very object
    // the player is moving.
    private static string? CoveringControl(Vector2 point, UiViewType? moving)
    {
        Canvas.ForceUpdateCanvases();
        var top = UiRaycaster.RaycastTop(point, [])?.SceneObject;
        for (var at = top; at is not null; at = at.Parent)
        {
            if (
                at.GetComponent<UiPresenter>() is { IsInitialised: true } view
                && view.UiDefinition
                    is UiViewType { LayerType: LayerType.Hud or LayerType.HudXpCurrency } shown
                && shown != moving
            )
                return $"{top!.Name} of {at.Name}";
        }
        return null;
    }
}
