/*
 * Exercises ViewFactory on a headless engine. The constructor registers a view prefab and two
 * graphics in the static ContentCatalogue, the nested factory turns a definition id into a graphic
 * path, and ObstacleView counts what it is handed. A test case runs Initialize to its end, creates
 * a view under a parent, then drives the host until a delivery arrives. The host is made in a
 * field initializer, so it exists before anything is registered.
 */
using Brindor.Core.Routines;
using Brindor.Core.Views;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Views;

public sealed class ViewFactoryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneTemplate _default = new("Default", () => new SceneObject("Default"));
    private readonly SceneTemplate _rock = new("Rock", () => new SceneObject("Rock"));

    public ViewFactoryTests()
    {
        ContentCatalogue.Register("Views/Obstacle", new SceneTemplate("Obstacle", Obstacle));
        ContentCatalogue.Register("Graphics/Default", _default);
        ContentCatalogue.Register("Graphics/rock", _rock);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A known id wins over the default; "missing" falls back to it, or to null when the default
    /// path is empty. SetGraphicPrefab is still called once with null, which is why the wait goes
    /// by Delivered and not by Graphic.
    /// </summary>
    [Theory]
    [InlineData("rock", true, "Rock")]
    [InlineData("missing", true, "Default")]
    [InlineData("missing", false, null)]
    public void A_view_gets_its_graphic_or_else_the_default_once_loaded(
        string id,
        bool withDefault,
        string? graphic
    )
    {
        var factory = new ObstacleFactory(withDefault)
        {
            CoroutineService = new SceneObject("Routines").AddComponent<CoroutineService>(),
        };
        var parent = new SceneObject("Field");
        Run(factory.Initialize());

        var view = factory.Create(new Definition(id), parent)!;
        Assert.Same(parent, view.SceneObject.Parent);
        _host.RunUntil(() => view.Delivered > 0, 10);

        Assert.Equal(1, view.Delivered);
        Assert.Equal(graphic, view.Graphic?.Name);
    }

    /// <summary>
    /// Makes a coroutine act like a blocking call, since it only advances while the host runs.
    /// </summary>
    private void Run(System.Collections.IEnumerator routine)
    {
        var done = false;
        new SceneObject("Loader").AddComponent<CoroutineService>().StartCoroutine(Wrap());
        _host.RunUntil(() => done, 10);

        System.Collections.IEnumerator Wrap()
        {
            // Yielding the inner routine makes the wrapper wait for it, so done is set only after
            // it has finished.
            yield return routine;
            done = true;
        }
    }

    private static SceneObject Obstacle()
    {
        var root = new SceneObject("Obstacle");
        root.AddComponent<ObstacleView>();
        return root;
    }

    private sealed record Definition(string Id);

    private sealed class ObstacleFactory(bool withDefault) : ViewFactory<Definition, ObstacleView>
    {
        public override string ViewPrefabPath => "Views/Obstacle";

        public override string? DefaultGraphicPath =>
            withDefault ? "Graphics/Default" : string.Empty;

        protected override string? DefinitionIdOf(Definition definition) => definition.Id;

        protected override string GetGraphicAssetPath(string? definitionId) =>
            "Graphics/" + definitionId;
    }
}

public sealed class ObstacleView : Component, IFactoryView
{
    public SceneTemplate? Graphic { get; private set; }

    public int Delivered { get; private set; }

    public void SetGraphicPrefab(SceneTemplate? graphicPrefab)
    {
        Graphic = graphicPrefab;
        Delivered++;
    }
}
