using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Cameras;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.World.Objects;
using Brindor.Game.World.References;
using Brindor.Game.World.Streaming;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.World.Streaming;

/// <summary>
/// The shipped home stage in the real zone, the real asset service over shells made here, a flat ground and a
/// game camera looking down at the village, and a started streaming service.
/// </summary>
public abstract class StreamingFixture : ShippedWorldFixture
{
    /// <summary>Where the game camera looks at the ground.</summary>
    public static readonly Vector3 ViewPoint = new(2, 0, 2);

    protected StreamingFixture(params Key[] shells)
        : this([], shells) { }

    /// <summary>With further database entries beside the shells.</summary>
    protected StreamingFixture(IEnumerable<GameAsset> entries, params Key[] shells)
    {
        Assets = new WorldAssets([.. shells.Select(ShellEntry), .. entries]);
        foreach (var key in shells)
            ContentCatalogue.Register(ShellKey(key), ShellTemplate(key));
        var ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(200, 0.1f, 200);
        ground.Center = new Vector3(0, -0.05f, 0);
        var sharedRoot = new SceneObject("Shared world").AddComponent<SharedGameWorldSceneRoot>();
        sharedRoot.InteractablesRoot = new SceneObject(
            "Interactables",
            sharedRoot.SceneObject
        ).Transform;
        Registry.SetSharedGameWorldSceneRoot(sharedRoot);
        Camera = new SceneObject("Game camera").AddComponent<GameCamera>();
        Look(new Vector3(ViewPoint.X, 12, ViewPoint.Z - 6), ViewPoint);
        Registry.SetGameCamera(Camera);
        Service = TemplateInjector.Fill(
            new WatchedWorldAssetService(),
            Hub,
            Assets.Service,
            Info,
            Ticks,
            Registry
        );
        Service.Start();
    }

    protected WorldAssets Assets { get; }

    protected WatchedWorldAssetService Service { get; }

    protected GameCamera Camera { get; }

    /// <summary>Extra parts of a type's shell; read when the shell is first loaded.</summary>
    protected Dictionary<Key, Action<SceneObject>> Dressing { get; } = [];

    /// <summary>Shells of these types keep their view gate closed until <see cref="OpenViews"/>.</summary>
    protected HashSet<Key> SlowViews { get; } = [];

    protected Transform Interactables => Registry.InteractableRoot()!;

    protected void Look(Vector3 from, Vector3 at)
    {
        Camera.Transform.Position = from;
        Camera.Transform.LookAt(at);
    }

    protected static string ShellKey(Key key) => $"Shells/{key}";

    /// <summary>Opens the view gate of every loaded shell.</summary>
    protected void OpenViews()
    {
        foreach (var shell in Service.GetAllObjects().Values)
            shell.GetComponent<WorldObjectComponent>()!.UnblockWaitForView();
    }

    /// <summary>A do-activity of a running chart, which ends when the activity and all its parts complete.</summary>
    protected static (IStateChartDoActivity Activity, Func<bool> IsDone) NewActivity()
    {
        IStateChartDoActivity? activity = null;
        var done = false;
        var chart = StateChartFactory.Create(editor =>
        {
            var wait = editor.State("Wait");
            editor.Initial().Transition().Target(wait);
            wait.Do(handle => activity = handle);
            wait.Transition().Target(editor.Final());
        });
        chart.FinishEvent += (_, _) => done = true;
        chart.Start();
        return (activity!, () => done);
    }

    private static GameAsset ShellEntry(Key key) =>
        new()
        {
            Filters = [(int)AssetCategory.StateChartPrefab, (int)key],
            AssetType = AssetType.Prefab,
            AssetReference = new AssetReference(false) { GUID = ShellKey(key) },
        };

    private SceneTemplate ShellTemplate(Key key) =>
        new(
            ShellKey(key),
            () =>
            {
                var shell = new SceneObject($"{key} shell");
                var worldObject = shell.AddComponent<WorldObjectComponent>();
                worldObject.ZoneType = key;
                TemplateInjector.Fill(worldObject, Registry);
                shell.AddComponent<ViewGate>().Fixture = this;
                if (Dressing.TryGetValue(key, out var dress))
                    dress(shell);
                return shell;
            }
        );

    /// <summary>Opens its shell's view gate on the first frame, as a loaded visual would, unless the type is slow.</summary>
    public sealed class ViewGate : Component
    {
        public StreamingFixture? Fixture { get; set; }

        protected override void Start()
        {
            var worldObject = SceneObject.GetComponent<WorldObjectComponent>()!;
            if (Fixture is { } fixture && !fixture.SlowViews.Contains(worldObject.ZoneType))
                worldObject.UnblockWaitForView();
        }
    }

    /// <summary>The real service, telling which ids still wait in its queues, in the order they will load.</summary>
    public sealed class WatchedWorldAssetService : WorldAssetService
    {
        public IReadOnlyList<EntityId> Waiting =>
            [.. State.LoadingAssetsCollectableQueue, .. State.LoadingAssetsTreasuresQueue];
    }
}
