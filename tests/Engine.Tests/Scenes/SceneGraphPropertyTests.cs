/*
 * Plays random sequences of scene edits against a real host and checks the result after each one.
 * An operation is three numbers, a kind and two picks, which Apply turns into an edit or a frame,
 * after which CheckGraph compares parents, children, roots and active flags. CheckUpdates must
 * follow each Host.Step, because it judges one frame's counts and then resets them through
 * Counter.NextFrame. Destroyed objects stay in the list, so later picks can land on them and are
 * passed over.
 */
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;
using CsCheck;

namespace Brindor.Engine.Tests.Scenes;

/// <summary>Random edits of a small scene keep the graph consistent and every live component updated once a frame.</summary>
public sealed class SceneGraphPropertyTests : EngineTest
{
    /// <summary>
    /// The generator draws kinds 0 to 6, both ends included, to match the cases in Apply; a new
    /// case is never reached unless this count grows too.
    /// </summary>
    private const int OperationKinds = 7;

    [Fact]
    public void Random_edits_keep_the_graph_whole_and_updates_exact()
    {
        Gen.Int[0, OperationKinds - 1]
            .Select(Gen.Int[0, 15], Gen.Int[0, 15])
            .Array[1, 60]
            .Sample(
                operations =>
                {
                    // Each sample gets its own host, so objects of one sequence cannot disturb the
                    // next.
                    using var host = new HeadlessHost();
                    var objects = new List<SceneObject>();
                    foreach (var (kind, a, b) in operations)
                    {
                        Apply(host, objects, kind, a, b);
                        CheckGraph(objects);
                    }
                    // A closing frame makes sure that even a sequence without kind 6 has its
                    // updates checked.
                    host.Step();
                    CheckUpdates(objects);
                },
                iter: 200,
                threads: 1
            );
    }

    private static void Apply(HeadlessHost host, List<SceneObject> objects, int kind, int a, int b)
    {
        // The pick wraps round the list: with 3 objects, 7 chooses index 1. An empty list gives
        // null, which the patterns below reject along with destroyed objects.
        SceneObject? Pick(int i) => objects.Count == 0 ? null : objects[i % objects.Count];
        var target = Pick(a);
        var other = Pick(b);
        switch (kind)
        {
            case 0:
                var created = new SceneObject($"o{objects.Count}");
                created.AddComponent<Counter>();
                objects.Add(created);
                break;
            case 1 when target is { IsDestroyed: false } && other is { IsDestroyed: false }:
                // Moving an object under itself or its own descendant would close a loop in the
                // graph, so such pairs are skipped. Otherwise an even b keeps the world position
                // and an odd one does not.
                if (!IsInSubtree(other, target))
                    target.SetParent(other, worldPositionStays: b % 2 == 0);
                break;
            case 2 when target is { IsDestroyed: false }:
                target.SetActive(!target.ActiveSelf);
                break;
            case 3 when target is { IsDestroyed: false }:
                // Destruction waits for the end of a step, so until then further operations can
                // still meet this object.
                SceneObject.Destroy(target);
                break;
            case 4 when target is { IsDestroyed: false }:
                SceneObject.DestroyImmediate(target);
                break;
            case 5
                when target is { IsDestroyed: false }
                    && target.GetComponent<Counter>() is { } counter:
                counter.Enabled = !counter.Enabled;
                break;
            case 6:
                host.Step();
                CheckUpdates(objects);
                break;
        }
    }

    /// <summary>
    /// Climbs from the candidate through its parents until it meets the root or runs out. An object
    /// counts as inside its own subtree.
    /// </summary>
    private static bool IsInSubtree(SceneObject candidate, SceneObject root)
    {
        for (var current = candidate; current is not null; current = current.Parent)
        {
            if (ReferenceEquals(current, root))
                return true;
        }
        return false;
    }

    private static void CheckGraph(List<SceneObject> objects)
    {
        foreach (var o in objects.Where(o => !o.IsDestroyed))
        {
            // A root has no parent to hold it back, so its own flag decides. An object with its
            // flag on under an inactive parent gives true and false, hence inactive.
            var expectedActive = o.ActiveSelf && (o.Parent?.ActiveInHierarchy ?? true);
            Assert.Equal(expectedActive, o.ActiveInHierarchy);
            if (o.Parent is { } parent)
            {
                Assert.False(parent.IsDestroyed);
                Assert.Contains(o, parent.Children);
                Assert.Same(parent.Scene, o.Scene);
            }
            else
            {
                Assert.Contains(o, o.Scene.RootObjects);
            }
            Assert.All(o.Children, c => Assert.Same(o, c.Parent));
        }
    }

    private static void CheckUpdates(List<SceneObject> objects)
    {
        foreach (var o in objects)
        {
            var counter = o.IsDestroyed ? null : o.GetComponent<Counter>();
            if (counter is null)
                continue;
            var expected = counter.IsActiveAndEnabled ? 1 : 0;
            // The upper bound holds for toggled counters as well; the exact count is asked only of
            // those left alone for the whole frame.
            Assert.True(
                counter.UpdatesThisFrame <= 1,
                $"{o.Name} updated {counter.UpdatesThisFrame} times"
            );
            if (counter.WasLiveWholeFrame)
                Assert.Equal(expected, counter.UpdatesThisFrame);
            // The reset comes after the checks, or the counts would be lost before they were
            // compared.
            counter.NextFrame();
        }
    }

    private sealed class Counter : Component
    {
        /// <summary>
        /// A new counter's OnEnable sets this, so its first frame is held only to the upper bound.
        /// NextFrame clears it, and from the following frame an enabled counter must show exactly
        /// 1.
        /// </summary>
        private bool _changedDuringFrame;

        public int UpdatesThisFrame { get; private set; }

        /// <summary>Enabled and started before the frame and not toggled since, so it must have been called.</summary>
        public bool WasLiveWholeFrame => !_changedDuringFrame && IsStarted;

        public bool IsStarted { get; private set; }

        /// <summary>
        /// IsStarted is left as it is, because Start is not called again for later frames.
        /// </summary>
        public void NextFrame()
        {
            UpdatesThisFrame = 0;
            _changedDuringFrame = false;
        }

        protected override void Start() => IsStarted = true;

        protected override void Update() => UpdatesThisFrame++;

        protected override void OnEnable() => _changedDuringFrame = true;

        protected override void OnDisable() => _changedDuringFrame = true;
    }
}
