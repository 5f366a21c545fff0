/*
 * Marks the end of the path being walked with particle markers that are made once and reused in a
 * ring. Awake creates them inactive, and OnEnable and OnDisable tie UpdateMarker to the
 * once-per-frame tick. UpdateMarker reads the agent's path and hands a sufficiently new
 * destination to ShowMarker.
 */
using System.Numerics;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Agents;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.World.Components;

/// <summary>Shows a marker where the player's character is walking to, using four markers in turn.</summary>
public sealed class MoveIndicatorComponent : Component
{
    public const int MarkerCount = 4;

    // Markers sit just above the ground so that they are not hidden in it.
    private const float MarkerHeight = 0.1f;

    /// <summary>
    /// Entries stay null when there is no prefab, which ShowMarker and OnDestroy both tolerate.
    /// </summary>
    private readonly ParticleSystem?[] _movementMarkers = new ParticleSystem?[MarkerCount];
    private Vector3 _lastMovementMarkerPosition;
    private int _currentMarker;
    private Action<float>? _update;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public AiAgentStateChart? AiAgentStateChart { get; set; }

    public ParticleSystem? MoveIndicatorPrefab { get; set; }

    /// <summary>True when two points are less than one unit apart.</summary>
    public static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1f;

    protected override void Awake()
    {
        if (MoveIndicatorPrefab is null)
            return;
        for (var i = 0; i < MarkerCount; i++)
        {
            var marker = SceneObject.Instantiate(MoveIndicatorPrefab);
            marker.SceneObject.SetActive(false);
            _movementMarkers[i] = marker;
        }
    }

    protected override void OnEnable()
    {
        // The delegate is kept in a field so that OnDisable unsubscribes the very one that was
        // subscribed.
        _update ??= UpdateMarker;
        TickProvider?.Subscribe(_update, SubscriptionOrigin.Zone, TriggerType.OncePerFrameGameTime);
    }

    protected override void OnDisable()
    {
        if (_update is not null)
            TickProvider?.Unsubscribe(_update, TriggerType.OncePerFrameGameTime);
    }

    protected override void OnDestroy()
    {
        // The markers are not parented to this object here, so they are destroyed explicitly along
        // with it.
        foreach (var marker in _movementMarkers)
        {
            if (marker is { IsDestroyed: false })
                SceneObject.Destroy(marker.SceneObject);
        }
    }

    private void UpdateMarker(float deltaTime)
    {
        var movement = AiAgentStateChart?.MovementLayerData;
        if (
            movement?.NavigationAgent is not { } agent
            || !movement.ShowMarker
            || movement.IsNewPath
            || !agent.HasPath
            || agent.Path.Corners.Count == 0
        )
            return;
        var destination = agent.Path.Corners[^1];
        // A shift of (0.6, 0, 0.6) gives 0.36 + 0.36 = 0.72, below 1, and keeps the current
        // marker; (0.8, 0, 0.8) gives 1.28 and takes the next one.
        if (Near(destination, _lastMovementMarkerPosition))
            return;
        // From 0 the index runs 1, 2, 3, 0, so the marker reused is the one shown longest ago.
        _currentMarker = (_currentMarker + 1) % MarkerCount;
        ShowMarker(_movementMarkers[_currentMarker], destination);
        _lastMovementMarkerPosition = destination;
    }

    private static void ShowMarker(ParticleSystem? marker, Vector3 destination)
    {
        if (marker is null || marker.IsDestroyed)
            return;
        // The marker is placed before it is activated, so it does not appear at its previous
        // destination.
        marker.Transform.LocalRotation = Quaternion.Identity;
        marker.Transform.Position = destination + Vector3.UnitY * MarkerHeight;
        marker.SceneObject.SetActive(true);
        // A reused marker may still be playing from its last turn, so it is stopped before it is
        // played again.
        marker.Stop();
        marker.Play();
    }
}
