/*
 * Exercises the static ContentCatalogue: content and scenes are registered under keys, then loaded
 * through operation objects whose status, result and Completed event are checked. A first load
 * stays pending until a frame runs, so the tests register, ask, call Host.Step and only then read
 * the result. ContentCopies turns loaded content into independent copies, and ContentReference
 * wraps one key with its one load. Registrations live in shared state that starting a new host
 * clears.
 */
using Brindor.Engine.Assets;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Assets.Catalogue;

public sealed class ContentCatalogueTests : EngineTest
{
    /// <summary>
    /// Counts its own Awake calls, which tells a stored object (0) from a live copy (1).
    /// </summary>
    private sealed class Marker : Component
    {
        public int Wakes;

        protected override void Awake() => Wakes++;
    }

    /// <summary>
    /// Holds one plain list and one link to another asset, the two kinds of field that copying
    /// treats differently: the list is duplicated, the linked asset stays shared.
    /// </summary>
    private sealed class Settings : DataAsset
    {
        public List<int> Values = [1, 2];
        public TextAsset? Shared;
    }

    /// <summary>
    /// The object tree is made inside the delegate, so nothing exists until the catalogue builds
    /// the template. The root carries a component and a child, so a copy can be checked for both.
    /// </summary>
    private static SceneTemplate HutTemplate() =>
        new(
            "Hut",
            () =>
            {
                var root = new SceneObject("Hut");
                root.AddComponent<Marker>();
                // Passing the root as parent keeps the door reachable through FindChild, so the
                // new object itself can be discarded.
                _ = new SceneObject("Door", root);
                return root;
            }
        );

    [Fact]
    public void A_load_ends_in_a_later_frame_and_a_loaded_key_ends_at_once()
    {
        var text = new TextAsset("{}");
        ContentCatalogue.Register("design", text);

        var first = ContentCatalogue.LoadAsset<TextAsset>("design");
        Assert.False(first.IsDone);
        Host.Step();
        Assert.Equal(OperationStatus.Succeeded, first.Status);
        Assert.Same(text, first.Result);

        // The content is already loaded, so this operation is done on return, with no frame in
        // between. Callers therefore cannot count on Completed being raised later.
        var again = ContentCatalogue.LoadAsset<TextAsset>("design");
        Assert.True(again.IsDone);
        Assert.Same(text, again.Result);
    }

    /// <summary>
    /// Each row asks for a SceneTemplate: one key is unknown, one belongs to a scene, and one holds
    /// a TextAsset, so the type asked for does not match.
    /// </summary>
    [Theory]
    [InlineData("missing", "No content is registered under the key \"missing\".")]
    [InlineData("stage", "The key \"stage\" names a scene; load it as a scene.")]
    [InlineData("design", "The content under \"design\" is a TextAsset, not a SceneTemplate.")]
    public void A_load_that_cannot_deliver_fails_naming_the_key(string key, string error)
    {
        ContentCatalogue.Register("design", new TextAsset("{}"));
        ContentCatalogue.RegisterScene("stage", "Stage", _ => { });
        var completions = 0;

        var operation = ContentCatalogue.LoadAsset<SceneTemplate>(key);
        // Even a load that is bound to fail is still pending here, which leaves time to attach the
        // handler. Counting the calls shows that failure also raises Completed, and just once.
        operation.Completed += _ => completions++;
        Host.Step();

        Assert.Equal(OperationStatus.Failed, operation.Status);
        Assert.Equal(error, operation.OperationException?.Message);
        Assert.Null(operation.Result);
        Assert.Equal(1, completions);
        Assert.Equal(0, ContentCatalogue.PendingCount);
    }

    [Fact]
    public void A_template_is_built_once_into_a_store_that_never_wakes_and_its_component_can_be_asked_for()
    {
        ContentCatalogue.Register("hut", HutTemplate());

        // One key is asked for in three forms before any frame runs: the built object, a component
        // on that object, and the template itself. The first two must come from the same single
        // build.
        var asObject = ContentCatalogue.LoadAsset<SceneObject>("hut");
        var asComponent = ContentCatalogue.LoadAsset<Marker>("hut");
        var asTemplate = ContentCatalogue.LoadAsset<SceneTemplate>("hut");
        Host.Step();

        var hut = asObject.Result!;
        Assert.Same(hut, asComponent.Result!.SceneObject);
        Assert.IsType<SceneTemplate>(asTemplate.Result);
        // The stored object is inactive, so Awake has not run on its components and Wakes is still
        // 0.
        Assert.False(hut.ActiveInHierarchy);
        Assert.Equal(0, asComponent.Result.Wakes);

        // The copy leaves the store: it has no parent and is active, so Awake runs during
        // Instantiate and Wakes is 1 without a host step.
        var copy = (SceneObject)ContentCopies.Instantiate(hut);
        Assert.Null(copy.Parent);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(1, copy.GetComponent<Marker>()!.Wakes);
        Assert.NotNull(copy.FindChild("Door"));

        // Copying a component copies the object it sits on, so the result belongs to a new root
        // object and not to the stored hut.
        var componentCopy = ContentCopies.Instantiate(asComponent.Result);
        Assert.NotSame(hut, componentCopy.SceneObject);
        Assert.Null(componentCopy.SceneObject.Parent);
    }

    /// <summary>
    /// Enough if each frame ends at least one of the two loads. The limit also stops the loop if a
    /// load never ends, so the assertions can report it.
    /// </summary>
    private const int FramesForTwoLoads = 2;

    [Fact]
    public void A_throwing_completion_handler_is_logged_and_the_other_loads_still_end()
    {
        ContentCatalogue.Register("a", new TextAsset("a"));
        var first = ContentCatalogue.LoadAsset<TextAsset>("a");
        first.Completed += _ => throw new InvalidOperationException("handler broke");
        var second = ContentCatalogue.LoadAsset<TextAsset>("missing");

        // The frame's budget may leave the second load to the next frame on a busy machine.
        for (var frame = 0; frame < FramesForTwoLoads && !second.IsDone; frame++)
            Host.Step();

        Assert.True(first.IsDone);
        Assert.Equal(OperationStatus.Failed, second.Status);
        // Single also proves that the failed load of "missing" logs no exception of its own; that
        // failure is found only on its operation.
        Assert.Equal("handler broke", Assert.Single(Log.Exceptions).Message);
    }

    [Fact]
    public void A_batch_of_slow_builds_spreads_over_frames_and_ends_in_the_order_asked()
    {
        // Six builds of at least 5 ms each need some 30 ms, more than the catalogue is expected to
        // spend in one frame.
        const int Count = 6;
        var ended = new List<int>();
        for (var i = 0; i < Count; i++)
        {
            var key = $"slow {i}";
            ContentCatalogue.Register(
                key,
                new SceneTemplate(
                    key,
                    () =>
                    {
                        Thread.Sleep(5);
                        return new SceneObject(key);
                    }
                )
            );
            // A for loop has one variable for all its passes, and the handlers run after the loop,
            // when i is already 6. The copy gives each handler its own number.
            var index = i;
            ContentCatalogue.LoadAsset<SceneObject>(key).Completed += _ => ended.Add(index);
        }

        Host.Step();
        // The first frame must finish at least one build, so progress is certain, but at most five
        // of the six, so the work is really spread out.
        Assert.InRange(ended.Count, 1, Count - 1);

        for (var frame = 0; frame < Count && ended.Count < Count; frame++)
            Host.Step();
        Assert.Equal(Enumerable.Range(0, Count), ended);
    }

    [Fact]
    public void Labels_and_keys_load_as_one_list_without_repeats_and_one_unknown_name_fails_it()
    {
        var a = new TextAsset("a");
        var b = new TextAsset("b");
        ContentCatalogue.Register("a", a, "texts");
        ContentCatalogue.Register("b", b, "texts");

        // The label "texts" already yields a and b, and the key "a" names the first again. The
        // result is still [a, b], each asset once.
        var all = ContentCatalogue.LoadAssets<TextAsset>(["texts", "a"]);
        var broken = ContentCatalogue.LoadAssets<TextAsset>(["texts", "nope"]);
        Host.Step();

        Assert.Equal([a, b], all.Result!);
        Assert.Equal(OperationStatus.Failed, broken.Status);
        Assert.Contains("\"nope\"", broken.OperationException!.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Scenes_load_additively_or_alone_give_their_roots_and_unload_later()
    {
        // The builder runs with the new scene as the place where fresh objects land. A failed
        // assertion in here makes the load fail, so it shows up later as a missing result.
        ContentCatalogue.RegisterScene(
            "farm-key",
            "Farm",
            scene => Assert.Same(scene, new SceneObject("FarmRoot").Scene)
        );
        ContentCatalogue.RegisterScene(
            "isle-key",
            "Isle",
            scene => Assert.Same(scene, new SceneObject("IsleRoot").Scene)
        );
        var kept = new SceneObject("Kept") { KeepOnSceneLoad = true };

        var farm = ContentCatalogue.LoadScene("farm-key", LoadSceneMode.Additive);
        Host.Step();
        Assert.Equal("FarmRoot", Assert.Single(farm.Result!.RootObjects).Name);

        // A Single load replaces the scenes already loaded. The farm's result can still be read
        // afterwards, but its scene reports that it is no longer loaded, while the object marked
        // KeepOnSceneLoad survives.
        var isle = ContentCatalogue.LoadScene("isle-key", LoadSceneMode.Single);
        Host.Step();
        Assert.False(farm.Result.Scene.IsLoaded);
        Assert.Same(isle.Result!.Scene, SceneLoader.ActiveScene);
        Assert.False(kept.IsDestroyed);

        var unload = ContentCatalogue.UnloadScene(isle.Result);
        Assert.False(unload.IsDone);
        Host.Step();
        Assert.Equal(OperationStatus.Succeeded, unload.Status);
        Assert.Null(SceneLoader.GetScene("Isle"));

        // Unloading a scene that is already gone and loading an unknown one do not throw at the
        // call; both are reported as failed operations after the next frame.
        var twice = ContentCatalogue.UnloadScene(isle.Result);
        var missing = ContentCatalogue.LoadScene("nowhere", LoadSceneMode.Additive);
        Host.Step();
        Assert.Equal(OperationStatus.Failed, twice.Status);
        Assert.Equal(OperationStatus.Failed, missing.Status);
        Assert.Contains(
            "\"nowhere\"",
            missing.OperationException!.Message,
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void A_scene_whose_builder_throws_fails_its_load_and_can_be_loaded_again()
    {
        // The builder reads this captured flag when it runs, so it may be cleared only after the
        // first Host.Step; any earlier and the first load would succeed.
        var broken = true;
        ContentCatalogue.RegisterScene(
            "key",
            "Shaky",
            scene =>
            {
                // The object is created before the throw, so the failure leaves a partly built
                // scene behind, which must not block the second load.
                Assert.Same(scene, new SceneObject("Root").Scene);
                if (broken)
                    throw new InvalidOperationException("no ground");
            }
        );

        var first = ContentCatalogue.LoadScene("key", LoadSceneMode.Additive);
        Host.Step();
        broken = false;
        var second = ContentCatalogue.LoadScene("key", LoadSceneMode.Additive);
        Host.Step();

        Assert.Equal("no ground", first.OperationException!.Message);
        Assert.Equal(OperationStatus.Succeeded, second.Status);
    }

    [Fact]
    public void A_reference_shares_its_one_load_and_a_data_asset_copy_owns_its_lists()
    {
        var shared = new TextAsset("t");
        var settings = new Settings { Name = "S", Shared = shared };
        ContentCatalogue.Register("settings", settings);
        var reference = new ContentReference("settings");

        var load = reference.LoadAssetAsync<Settings>();
        Assert.Same(load, reference.OperationHandle);
        // A reference that already holds an operation refuses to start another. Callers that want
        // the same load again use OperationHandle.
        Assert.Throws<InvalidOperationException>(() => reference.LoadAssetAsync<Settings>());
        Host.Step();
        Assert.True(reference.IsDone);

        // Adding 3 to the copy leaves the registered list at [1, 2], so changes to a copy cannot
        // leak into the shared settings.
        var copy = ContentCopies.Instantiate(settings);
        copy.Values.Add(3);
        Assert.Equal([1, 2], settings.Values);
        Assert.Same(shared, copy.Shared);
        Assert.Equal("S", copy.Name);
    }

    [Fact]
    public void Initialize_ends_in_the_next_frame_and_a_new_host_forgets_everything()
    {
        ContentCatalogue.Register("a", new TextAsset("a"));
        var ready = ContentCatalogue.Initialize();
        Assert.False(ready.IsDone);
        Host.Step();
        Assert.True(ready.IsDone);

        // Creating the host is enough to clear the catalogue, even though the test's own Host
        // still exists.
        using var next = new Engine.Hosting.HeadlessHost();
        Assert.False(ContentCatalogue.Contains("a"));
    }
}
