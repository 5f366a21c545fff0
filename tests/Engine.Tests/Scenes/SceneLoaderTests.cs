/*
 * Checks how SceneLoader builds scenes by name, unloads them and recovers from a failed build.
 * Each test registers a builder that runs only when LoadAdditive is called, and objects
 * constructed inside it land in the new scene although another scene stays active. Probe entries
 * in Journal show which objects woke or were destroyed. Objects marked KeepOnSceneLoad outlive
 * their scene by moving to one named "KeepOnSceneLoad".
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Scenes;

public sealed class SceneLoaderTests : EngineTest
{
    [Fact]
    public void An_additive_scene_is_built_beside_the_active_one_and_unloads_except_what_is_kept()
    {
        SceneObject? kept = null;
        SceneObject? keptChild = null;
        SceneLoader.Register(
            "Island",
            _ =>
            {
                var ground = new SceneObject("ground");
                ground.AddComponent<Probe>();
                kept = new SceneObject("music") { KeepOnSceneLoad = true };
                kept.AddComponent<Probe>();
                keptChild = new SceneObject("tune", kept);
                var tree = new SceneObject("tree", ground);
                tree.AddComponent<Probe>();
            }
        );
        var main = SceneLoader.ActiveScene;

        var island = SceneLoader.LoadAdditive("Island");

        Assert.Same(main, SceneLoader.ActiveScene);
        // Only roots are listed, so "tune" and "tree", being children, do not appear.
        Assert.Equal(["ground", "music"], island.RootObjects.Select(o => o.Name));
        Assert.Equal("Island", kept!.Scene.Name);
        // No frame has been stepped, so LoadAdditive itself wakes the new objects before it
        // returns.
        Assert.Equal(["Awake", "OnEnable"], Journal.Of("tree"));
        Assert.Contains(island, SceneLoader.LoadedScenes);
        Journal.Clear();

        SceneLoader.Unload("Island");

        Assert.False(island.IsLoaded);
        Assert.DoesNotContain(island, SceneLoader.LoadedScenes);
        Assert.Equal(["OnDisable", "OnDestroy"], Journal.Of("ground"));
        Assert.Equal(["OnDisable", "OnDestroy"], Journal.Of("tree"));
        Assert.Empty(Journal.Of("music"));
        Assert.False(kept.IsAbsent());
        Assert.Same(kept, keptChild!.Parent);
        Assert.Equal("KeepOnSceneLoad", kept.Scene.Name);
        // The child carries no keep flag of its own; it moves because its parent does.
        Assert.Equal("KeepOnSceneLoad", keptChild.Scene.Name);

        // Loading it again builds it afresh.
        var again = SceneLoader.LoadAdditive("Island");
        // The builder ran a second time and made a new ground and music. The first music now lives
        // in the kept scene and is not counted here.
        Assert.Equal(2, again.RootObjects.Count);
    }

    [Fact]
    public void A_kept_child_leaves_its_unloaded_parent_with_its_world_pose()
    {
        SceneLoader.Register(
            "Shop",
            _ =>
            {
                var shop = new SceneObject("shop");
                shop.Transform.Position = new System.Numerics.Vector3(5, 0, 0);
                // The cat sits at local zero under a shop at x 5, so its world x is 5. Had it kept
                // its local pose when leaving the shop, the test would read 0.
                new SceneObject("cat", shop) { KeepOnSceneLoad = true };
            }
        );
        SceneLoader.LoadAdditive("Shop");
        SceneLoader.Unload("Shop");
        var cat = Assert.Single(SceneLoader.GetScene("KeepOnSceneLoad")!.RootObjects);
        Assert.Equal(5, cat.Transform.Position.X);
    }

    [Fact]
    public void Unknown_or_doubly_loaded_scenes_are_refused_clearly()
    {
        Assert.Contains(
            "\"Nowhere\"",
            Assert.Throws<ArgumentException>(() => SceneLoader.LoadAdditive("Nowhere")).Message,
            StringComparison.Ordinal
        );
        Assert.Throws<InvalidOperationException>(() => SceneLoader.Unload("Nowhere"));
        SceneLoader.Register("Once", _ => { });
        SceneLoader.LoadAdditive("Once");
        Assert.Throws<InvalidOperationException>(() => SceneLoader.LoadAdditive("Once"));
    }

    [Fact]
    public void A_scene_whose_build_fails_is_taken_away_unwoken_and_can_be_loaded_again()
    {
        // The builder captures this variable, so one registration can fail first and succeed
        // later.
        var fail = true;
        SceneLoader.Register(
            "Flaky",
            _ =>
            {
                new SceneObject("half").AddComponent<Probe>();
                if (fail)
                    throw new InvalidOperationException("content slip");
            }
        );

        Assert.Throws<InvalidOperationException>(() => SceneLoader.LoadAdditive("Flaky"));
        Assert.Null(SceneLoader.GetScene("Flaky"));
        // The object and its probe existed when the builder threw, yet nothing was written: waking
        // waits for the builder to finish, and an unwoken probe gets no OnDestroy either.
        Assert.Empty(Journal.Entries);

        fail = false;
        Assert.Single(SceneLoader.LoadAdditive("Flaky").RootObjects);
        Assert.Equal(["Awake", "OnEnable"], Journal.Of("half"));
    }

    [Fact]
    public void Unloading_the_active_scene_makes_another_one_active()
    {
        SceneLoader.Register("Second", _ => { });
        var second = SceneLoader.LoadAdditive("Second");
        SceneLoader.Unload(SceneLoader.ActiveScene.Name);
        Assert.Same(second, SceneLoader.ActiveScene);
        // New objects go to the active scene, so this shows that the change reaches construction
        // too.
        Assert.Same(second, new SceneObject("new").Scene);
    }
}
