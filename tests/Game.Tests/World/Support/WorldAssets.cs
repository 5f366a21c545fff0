using Brindor.Core.Assets.Providers;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Modules.Routines;
using CoreRoutines = Brindor.Core.Routines.CoroutineService;

namespace Brindor.Game.Tests.World.Support;

/// <summary>The real asset service over catalogue-registered visuals, and a renderer lookup that notes its calls.</summary>
public sealed class WorldAssets : ShellMapRecorder
{
    private readonly List<string> _rendererCalls;

    public WorldAssets(params GameAsset[] entries)
        : this([], entries) { }

    private WorldAssets(List<string> calls, GameAsset[] entries)
        : base(calls.Add)
    {
        _rendererCalls = calls;
        Routines.Start();
        Routines.SetCoroutineProvider(new SceneObject("Routines").AddComponent<CoreRoutines>());
        Database = new GameAssetDatabase(entries);
        Service = new AssetService { CoroutineService = Routines };
        Service.Start();
        Service.SetAssetProviderAndContainer(new AddressableAssetProvider(Routines), Database);
    }

    public CoroutineService Routines { get; } = new();

    public GameAssetDatabase Database { get; }

    public AssetService Service { get; }

    /// <summary>"register" or "unregister" with the entity's key, in call order.</summary>
    public List<string> RendererCalls => _rendererCalls;

    /// <summary>How many visuals of each name were made.</summary>
    public Dictionary<string, int> Made { get; } = [];

    /// <summary>A visual of one rendered part, registered under its name as an instantiable template.</summary>
    public void RegisterVisual(string name, Action<SceneObject>? dress = null)
    {
        ContentCatalogue.Register(
            name,
            new SceneTemplate(
                name,
                () =>
                {
                    Made[name] = Made.GetValueOrDefault(name) + 1;
                    var root = new SceneObject(name);
                    new SceneObject("Body", root).AddComponent<MeshRenderer>();
                    dress?.Invoke(root);
                    return root;
                }
            )
        );
    }
}
