using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Assets.Service;
using Brindor.Game.Characters.Agents;
using Brindor.Game.Characters.Control;
using Brindor.Game.World.References;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Network.Multiplayer;

/// <summary>
/// Shows the other players of a zone: a character appears when its player joins, walks where its moves say and
/// goes when its player leaves. Nothing in the game sends these messages yet, so nothing starts the service.
/// </summary>
public sealed class MultiplayerService : BaseService<MultiplayerServiceState>, IMultiplayerService
{
    // The order every remote move is given with: no marker, normal speed, and a warp when far behind.
    private const bool ShowMovementMarker = false;
    private const float SpeedFactor = 1;
    private const float TeleportDistance = 15;
    private const float TeleportTargetDistance = 5;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    /// <summary>The template of another player's character.</summary>
    public AssetReference? PlayerPrefab { get; set; }

    /// <summary>The characters shown now, by character id.</summary>
    public IReadOnlyDictionary<string, RemotePlayer> PlayerControlLayers =>
        State.PlayerControlLayers;

    protected override void StartService()
    {
        MessageHub.Subscribe<PlayerJoinedZoneMessageReceivedEvent>(OnPlayerJoined, this);
        MessageHub.Subscribe<PlayerMoveMessageReceivedEvent>(OnPlayerMoved, this);
        MessageHub.Subscribe<PlayerLeftZoneMessageReceivedEvent>(OnPlayerLeft, this);
    }

    protected override void StopService() => MessageHub.UnsubscribeAll(this);

    private void OnPlayerJoined(PlayerJoinedZoneMessageReceivedEvent joined)
    {
        var id = joined.CharacterId;
        // A join repeated while the first one's template still loads would otherwise make a second character.
        if (State.PlayerControlLayers.ContainsKey(id) || State.PendingJoins.ContainsKey(id))
            return;
        var template =
            PlayerPrefab
            ?? throw new InvalidOperationException(
                "The multiplayer service has no player template"
            );
        var state = State;
        state.PendingJoins[id] = joined.Active;
        AssetService.LoadAssetReference<SceneObject>(
            template,
            instance => OnPlayerLoaded(state, id, instance),
            createInstance: true
        );
    }

    private void OnPlayerLoaded(MultiplayerServiceState state, string id, SceneObject? instance)
    {
        if (instance is null)
        {
            state.PendingJoins.Remove(id);
            BrindorCoreLogger.Error($"The character of player {id} could not be loaded");
            return;
        }
        // The player left, or the service stopped, while the template loaded: nobody would remove it later.
        if (
            !IsActive
            || !ReferenceEquals(state, State)
            || !state.PendingJoins.Remove(id, out var active)
        )
        {
            SceneObject.Destroy(instance);
            return;
        }
        instance.SetActive(active);
        instance.SetParent(
            GameWorldReferenceService.InteractableRoot()?.SceneObject,
            worldPositionStays: false
        );
        PlaceAtOrigin(instance);
        var control = new PlayerControlLayer { Data = new ControlLayerData() };
        var agent = instance.GetComponentInChildren<AiAgentStateChart>(includeInactive: true);
        if (agent is null)
            BrindorCoreLogger.Error($"The character of player {id} has no agent to walk it");
        else
            agent.ControlLayer = control;
        state.PlayerControlLayers[id] = new RemotePlayer(instance, control);
    }

    private void OnPlayerMoved(PlayerMoveMessageReceivedEvent moved)
    {
        if (!State.PlayerControlLayers.TryGetValue(moved.CharacterId, out var player))
            return;
        var instance = player.SceneObject;
        // A stage that unloads takes the character with it.
        if (instance.IsAbsent())
        {
            State.PlayerControlLayers.Remove(moved.CharacterId);
            return;
        }
        if (!instance.ActiveSelf)
        {
            PlaceAtOrigin(instance);
            instance.SetActive(true);
            return;
        }
        // Until its agent runs the character has no behaviour layer to take the order; the next move catches up.
        if (player.ControlLayer.Data.BehaviourLayer is null)
            return;
        player.ControlLayer.MoveToPosition(
            moved.Position,
            ShowMovementMarker,
            SpeedFactor,
            TeleportDistance,
            TeleportTargetDistance
        );
    }

    private void OnPlayerLeft(PlayerLeftZoneMessageReceivedEvent left)
    {
        var id = left.CharacterId;
        State.PendingJoins.Remove(id);
        if (!State.PlayerControlLayers.Remove(id, out var player))
            return;
        SceneObject.Destroy(player.SceneObject);
    }

    private static void PlaceAtOrigin(SceneObject instance)
    {
        instance.Transform.Position = Vector3.Zero;
        instance.Transform.Rotation = Quaternion.Identity;
    }
}
