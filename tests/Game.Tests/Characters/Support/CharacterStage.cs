using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Game.Characters.Actions;
using Brindor.Game.Characters.Agents;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Control;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.Characters.Movement;
using Brindor.Game.Characters.Views;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Fading;
using Brindor.Game.World.Objects;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Characters.Support;

/// <summary>
/// A 24 m square meadow with a wall across its middle, a started agent service and interaction queue, and a player
/// built as a character's template builds it once its visual has loaded.
/// </summary>
public abstract class CharacterStage : WorldFixture
{
    protected const float Size = 24;
    protected const int Patience = 30 * 60;

    /// <summary>The wall stands from x 4 to 20 at z 11 to 13; the way round is at either end.</summary>
    protected static readonly (Vector2 Min, Vector2 Max) Wall = (new(4, 11), new(20, 13));

    protected static readonly Vector3 PlayerStart = new(12, 0, 4);

    private readonly NavigationMeshData _surface = new();
    private readonly List<NavigationBuildSource> _sources = [];

    protected CharacterStage()
    {
        NavigationMesh.AddNavMeshData(_surface);
        _sources.Add(
            new NavigationBuildSource(
                NavigationSourceShape.Mesh,
                Matrix4x4.CreateTranslation(Size / 2, 0, Size / 2),
                Vector3.Zero,
                NavigationMesh.WalkableArea,
                Mesh: CollisionMesh.Quad(Size)
            )
        );
        AddBlock(Wall.Min, Wall.Max);
        Agents = TemplateInjector.Fill(new AiAgentUpdateService(), Ticks);
        Agents.Start();
        Queue = TemplateInjector.Fill(new InteractionQueueService(), Hub);
    }

    protected AiAgentUpdateService Agents { get; }

    protected InteractionQueueService Queue { get; }

    protected static SceneTemplate Axe { get; } = new("Axe", () => new SceneObject("Axe"));

    /// <summary>A block standing on the ground that the surface leaves out; built with <see cref="BuildSurface"/>.</summary>
    protected void AddBlock(Vector2 min, Vector2 max) =>
        _sources.Add(
            new NavigationBuildSource(
                NavigationSourceShape.Box,
                Matrix4x4.CreateTranslation((min.X + max.X) / 2, 0, (min.Y + max.Y) / 2),
                new Vector3(max.X - min.X, 1.5f, max.Y - min.Y),
                NavigationMesh.NotWalkableArea
            )
        );

    /// <summary>
    /// Rebuilds the surface from the sources; with <paramref name="holdFrames"/> no frame runs until the build is done,
    /// so that it takes effect at a known frame.
    /// </summary>
    protected void BuildSurface(bool holdFrames = false)
    {
        var operation = _surface.UpdateAsync(
            new NavigationBuildSettings { AgentRadius = 0.3f, VoxelSize = 0.25f },
            _sources,
            new Bounds(new Vector3(Size / 2, 0, Size / 2), new Vector3(Size, 2, Size))
        );
        Stepping.StepUntil(
            () =>
            {
                if (!holdFrames)
                    Step();
            },
            () => operation.IsDone
        );
        Assert.Null(operation.Error);
    }

    /// <summary>The player's character, registered and started; the queue serves it from now on.</summary>
    protected Character SpawnPlayer(
        Vector3 position,
        AbstractControlLayer? controlLayer = null,
        bool isPlayer = true
    )
    {
        var body = new SceneObject("Player");
        body.Transform.Position = position;
        var navigation = body.AddComponent<NavigationAgent>();
        navigation.UpdateRotation = false;
        navigation.Radius = 0.3f;
        var visual = new SceneObject("Visual", body);
        var animator = visual.AddComponent<Engine.Animation.Animator>();
        animator.Controller = Villager.Controller();
        var relay = visual.AddComponent<HitRelay>();
        var view = visual.AddComponent<AiAgentView>();
        view.Animator = animator;
        view.PlaceFeetOnGround = false;
        view.AnimationCueEventTrigger = relay;
        view.Tools.Add(new ToolConfiguration(ZoneTypeNames.Key.SharpAxe, Axe));
        var movement = new MovementLayerData
        {
            Transform = body.Transform,
            AgentView = view,
            Animator = animator,
            NavigationAgent = navigation,
            CharacterActivityMapping = new CharacterActivityMapping
            {
                Mapping = [new(ZoneTypeNames.Key.Chopping, Villager.ChopActivity)],
            },
        };
        view.AnimationStateExitEvent += movement.NotifyAnimatorStateExit;
        var fade = new FadeRecorder();
        var control = controlLayer ?? new PlayerControlLayer();
        control.Data.Transform = body.Transform;
        var agent = new AiAgent(
            movement,
            new ActionLayerData
            {
                Transform = body.Transform,
                NavigationAgent = navigation,
                CharacterFadeView = fade,
            },
            new BehaviourLayerData
            {
                MessageHub = Hub,
                Transform = body.Transform,
                NavigationAgent = navigation,
                Random = new Random(7),
            },
            control
        );
        Agents.RegisterAiAgent(agent);
        if (isPlayer)
            Queue.PlayerControlLayer = control;
        if (!Queue.IsActive)
            Queue.Start();
        Step();
        return new Character(body, agent, control, view, relay, movement, fade);
    }

    /// <summary>A tree of the given id standing at a point, with its trunk cut out of the surface.</summary>
    protected WorldObjectComponent Tree(uint id, Vector3 position)
    {
        var tree = new SceneObject($"Tree {id}");
        tree.Transform.Position = position;
        var worldObject = tree.AddComponent<WorldObjectComponent>();
        TemplateInjector.Fill(worldObject, Registry);
        worldObject.EntityId = new EntityId(id);
        return worldObject;
    }

    protected static bool InsideWall(Vector3 p) =>
        p.X > Wall.Min.X && p.X < Wall.Max.X && p.Z > Wall.Min.Y && p.Z < Wall.Max.Y;

    /// <summary>Notes the opacities a warp fades to.</summary>
    protected sealed class FadeRecorder : IFadeObjectView
    {
        public List<float> Opacities { get; } = [];

        public float GetOpacity() => Opacities.Count > 0 ? Opacities[^1] : 1f;

        public void SetOpacity(float opacity) => Opacities.Add(opacity);

        public Tween FadeOpacityTo(float opacity, float duration)
        {
            Opacities.Add(opacity);
            return Tweening.Sequence();
        }
    }

    /// <summary>A player's character as the tests see it.</summary>
    protected sealed record Character(
        SceneObject Body,
        AiAgent Agent,
        AbstractControlLayer Control,
        AiAgentView View,
        HitRelay Relay,
        MovementLayerData Movement,
        FadeRecorder Fade
    )
    {
        public Vector3 Position => Body.Transform.Position;

        public bool HoldsAxe => View.HasTool(ZoneTypeNames.Key.SharpAxe);
    }
}
