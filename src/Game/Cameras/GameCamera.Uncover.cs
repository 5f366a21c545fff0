using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Timing;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using Brindor.ZoneSimulation.Ids;
using EngineScreen = Brindor.Engine.Cameras.Screen;

namespace Brindor.Game.Cameras;

// A marker over an object that a HUD control covers points at something the player cannot press: the view glides
// the object out from under the HUD, once no press is down, and only when nothing else marked shows in the clear.
// It does so only for a moment after the marker appears: the HUD may come back a little later than the marker, and
// a view the player moves afterwards is theirs. A marker also appears when its object comes into view, or when the
// markers show again after a mode that hid them: a step's camera move, a zoom or a drag to plant may have carried the
// object under the HUD meanwhile.
public sealed partial class GameCamera
{
    /// <summary>Where on a marked object a player presses, in world units up from its foot.</summary>
    public const float MarkedPressHeight = 0.3f;

    /// <summary>The viewport region (0..1) a covered marked object is glided into: well clear of every HUD bar.</summary>
    public static readonly Rect UncoveredRect = new(0.25f, 0.25f, 0.5f, 0.5f);

    private readonly HashSet<EntityId> _marked = [];

    // Seconds of rest after a marker appears during which the view still glides its object out from under the HUD.
    private const float UncoverSeconds = 2;

    private readonly Dictionary<EntityId, float> _newlyMarked = [];

    // Glides begun for a marker since it appeared: one the next step cut short is begun again, and the count keeps
    // a view the bounds hold back from gliding on and on.
    private readonly Dictionary<EntityId, int> _uncoverGlides = [];
    private const int MostUncoverGlides = 3;

    // The frame each marker went, and the seconds it still had as a new one.
    private readonly Dictionary<EntityId, (int Frame, float? NewFor)> _unmarkedAt = [];
    private readonly List<RaycastResult> _coverHits = [];

    private void OnMarked(EntityId entity, bool highlight)
    {
        if (!highlight)
        {
            _marked.Remove(entity);
            _unmarkedAt[entity] = (
                EngineTime.FrameCount,
                _newlyMarked.Remove(entity, out var left) ? left : null
            );
            return;
        }
        _marked.Add(entity);
        // The guidance looks at its sites anew whenever the store changes, taking a marker off and putting it back in
        // one frame: that is the marker the player already saw, over a view they may have moved since, unless it
        // had only just come up.
        if (_unmarkedAt.Remove(entity, out var gone) && EngineTime.FrameCount - gone.Frame <= 1)
        {
            if (gone.NewFor is { } left)
                _newlyMarked[entity] = left;
            return;
        }
        MarkNew(entity);
    }

    // A marker the player drags into view is theirs to see where it shows.
    private void OnMarkerShown(MarkerShownEvent shown)
    {
        if (!_marked.Contains(shown.EntityId) || _press.IsDragging)
            return;
        if (!_newlyMarked.ContainsKey(shown.EntityId))
            MarkNew(shown.EntityId);
    }

    private void MarkNew(EntityId entity)
    {
        _newlyMarked[entity] = UncoverSeconds;
        _uncoverGlides.Remove(entity);
    }

    // Looked at once the view rests and no press is down, so the view never moves under the player's finger nor
    // away from a glide that is under way; a drag of the player's own leaves the view theirs.
    private void UncoverMarked(float deltaTime)
    {
        foreach (var (entity, gone) in _unmarkedAt)
            if (EngineTime.FrameCount - gone.Frame > 1)
                _unmarkedAt.Remove(entity);
        if (_newlyMarked.Count == 0)
            return;
        if (_press.IsDragging)
        {
            _newlyMarked.Clear();
            return;
        }
        if (
            _press.IsHeld
            || IsCurrentlyMovingToTarget()
            || IsZooming
            || _cameraInertia != Vector3.Zero
            || IsBlending
            || Camera is null
        )
            return;
        Vector3? covered = null;
        var coveredEntity = EntityId.Invalid;
        var anyClear = false;
        foreach (var entity in _marked)
        {
            if (PressPointOf(entity) is not { } point)
                continue;
            if (!LiesUnderHud(point.Screen))
                anyClear = true;
            else if (covered is null && _newlyMarked.ContainsKey(entity))
            {
                covered = point.World;
                coveredEntity = entity;
            }
        }
        // Something marked can be pressed where it stands: the view stays. The marker stays new through its glide,
        // so that a glide the next step cuts short is looked at again once the view rests.
        if (covered is { } world && !anyClear)
        {
            var glides = _uncoverGlides[coveredEntity] =
                _uncoverGlides.GetValueOrDefault(coveredEntity) + 1;
            if (glides > MostUncoverGlides)
                _newlyMarked.Clear();
            else
                AlignInRegion(world, UncoveredRect);
            return;
        }
        foreach (var entity in _newlyMarked.Keys.ToList())
        {
            var left = _newlyMarked[entity] - deltaTime;
            if (left <= 0)
                _newlyMarked.Remove(entity);
            else
                _newlyMarked[entity] = left;
        }
    }

    // Where a press on the marked object lands, when it shows on screen.
    private (Vector3 World, Vector2 Screen)? PressPointOf(EntityId entity)
    {
        if (
            GameWorldReferenceService?.SceneObjectOf(entity)
            is not { ActiveInHierarchy: true } shown
        )
            return null;
        var world = shown.Transform.Position + new Vector3(0, MarkedPressHeight, 0);
        var seen = RequiredCamera.WorldToScreenPoint(world);
        var screen = new Vector2(seen.X, seen.Y) / ResolutionScaleFactor;
        return
            seen.Z > 0
            && screen.X >= 0
            && screen.Y >= 0
            && screen.X < EngineScreen.Width
            && screen.Y < EngineScreen.Height
            ? (world, screen)
            : null;
    }

    // Whether the top element at the point belongs to the HUD, which would take a press there.
    private bool LiesUnderHud(Vector2 point)
    {
        for (
            var at = UiRaycaster.RaycastTop(point, _coverHits)?.SceneObject;
            at is not null;
            at = at.Parent
        )
        {
            if (
                at.GetComponent<UiPresenter>() is { IsInitialised: true } view
                && view.UiDefinition
                    is UiViewType { LayerType: LayerType.Hud or LayerType.HudXpCurrency }
            )
                return true;
        }
        return false;
    }
}
