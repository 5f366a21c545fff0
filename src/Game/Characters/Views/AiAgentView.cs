using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.Effects.Triggers;
using Brindor.Game.Views.Behaviours;
using Brindor.Game.World.RayCasts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Views;

/// <summary>
/// A character's visual as its agent sees it: the animator, the tools in the hand, the feet on the terrain, the
/// animator's state-exit notices and the activity progress bar.
/// </summary>
public sealed class AiAgentView : Component, AnimatorStatePublisher.IAnimationStateReceiverZoneType
{
    // Rays start this far above the visual, so a foot sunk into a slope still finds the ground below it.
    private const float RayLift = 2;
    private const int MaxFallbackHits = 5;
    private const float FallbackRayLength = 100;

    private readonly Dictionary<ZoneTypeNames.Key, SceneObject> _loadedTools = [];
    private readonly RaycastHit[] _hits = new RaycastHit[MaxFallbackHits];
    private Vector3 _lastPosition;

    /// <summary>Finds the terrain under the feet.</summary>
    [field: Inject]
    public IRayCastService RayCastService { get; } = null!;

    public Animator? Animator { get; set; }

    /// <summary>The hand that holds the tools; the visual itself when unset.</summary>
    public Transform? ToolAttachment { get; set; }

    public List<ToolConfiguration> Tools { get; } = [];

    public bool PlaceFeetOnGround { get; set; } = true;

    /// <summary>Listeners of the animator's state exits, keyed by the state's interaction key.</summary>
    public event Action<ZoneTypeNames.Key>? AnimationStateExitEvent;

    /// <summary>The visual's animation-event trigger; the agent's preparation gives it the character's entity.</summary>
    public IAnimationEventRelay? AnimationCueEventTrigger { get; set; }

    /// <summary>The activity progress bar, when the character has one.</summary>
    public IActivityProgressBar? ProgressBar { get; set; }

    /// <summary>Made on its own, not under the character, when the view starts.</summary>
    public SceneTemplate? ProgressTemplate { get; set; }

    public bool HasTool(ZoneTypeNames.Key tool) =>
        _loadedTools.TryGetValue(tool, out var loaded) && loaded.ActiveSelf;

    public void ShowProgressBar(ZoneTypeNames.Key interactionType, EntityId target) =>
        ProgressBar?.Show(interactionType, target);

    public void ActivateTool(ZoneTypeNames.Key tool)
    {
        if (_loadedTools.TryGetValue(tool, out var loaded))
            loaded.SetActive(true);
    }

    public void DeactivateTool(ZoneTypeNames.Key tool)
    {
        if (_loadedTools.TryGetValue(tool, out var loaded))
            loaded.SetActive(false);
    }

    /// <summary>Forwarded by the animator's state publisher when a state keyed by an interaction is left.</summary>
    public void OnAnimationStateExit(ZoneTypeNames.Key identifier) =>
        AnimationStateExitEvent?.Invoke(identifier);

    protected override void Start()
    {
        _lastPosition = Transform.Position;
        var hand = (ToolAttachment ?? Transform).SceneObject;
        foreach (var configuration in Tools)
        {
            var tool = configuration.Template.Instantiate(hand);
            tool.SetActive(false);
            tool.Transform.LocalPosition = Vector3.Zero;
            tool.Transform.LocalRotation = Quaternion.Identity;
            tool.Transform.LocalScale = Vector3.One;
            _loadedTools[configuration.Tool] = tool;
        }
        if (ProgressTemplate is not null)
            ProgressBar ??= ProgressTemplate
                .Instantiate()
                .GetComponentInChildren<CharacterActivityProgressView>(includeInactive: true);
        if (PlaceFeetOnGround)
            PlaceFeet(forced: true);
    }

    protected override void Update()
    {
        if (PlaceFeetOnGround)
        {
            PlaceFeet(forced: false);
            return;
        }
        var local = Transform.LocalPosition;
        if (local.Y != 0)
            Transform.LocalPosition = local with { Y = 0 };
    }

    protected override void OnDestroy()
    {
        _loadedTools.Clear();
        ProgressBar?.Release();
    }

    private void PlaceFeet(bool forced)
    {
        if (RayCastService is null)
            return;
        var position = Transform.Position;
        if (!forced && position == _lastPosition)
            return;
        if (!TryGroundHeight(position, out var ground))
            return;
        var local = Transform.LocalPosition;
        Transform.LocalPosition = local with { Y = ground - position.Y + local.Y };
        _lastPosition = Transform.Position;
    }

    private bool TryGroundHeight(Vector3 position, out float height)
    {
        var service = RayCastService;
        if (
            service.RayCastNearestHit(
                position + Vector3.UnitY * RayLift,
                -Vector3.UnitY,
                service.TerrainLayerMask,
                out var hit
            )
        )
        {
            height = hit.Point.Y;
            return true;
        }
        var count = PhysicsWorld.RaycastNonAlloc(
            new Ray(position + Vector3.UnitY * FallbackRayLength, -Vector3.UnitY),
            _hits,
            2 * FallbackRayLength,
            service.TerrainLayerMask
        );
        height = 0;
        if (count == 0)
            return false;
        height = AiUtils.GetNearestHit(_hits, count, position).Point.Y;
        return true;
    }
}
