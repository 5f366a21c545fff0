using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Physics;

/// <summary>The colliders taking part, with their broad phase kept current lazily, at the next query.</summary>
internal static class ColliderRegistry
{
    // Refits loosen the tree as colliders wander; once this many times the colliders' number has moved, it is built afresh.
    private const int MovesPerColliderBeforeRebuild = 4;

    // When more than one collider in this many moved, the whole tree is refitted in one sweep.
    private const int FullRefitShare = 8;

    public static IReadOnlyList<Collider> All => Current.Colliders;

    private static State Current => EngineContext.Current.Get<State>();

    public static void Add(Collider collider)
    {
        if (collider.WorldIndex >= 0)
            return;
        var state = Current;
        collider.WorldIndex = state.Colliders.Count;
        state.Colliders.Add(collider);
        state.MembershipChanged = true;
    }

    public static void Remove(Collider collider)
    {
        var index = collider.WorldIndex;
        if (index < 0)
            return;
        var state = Current;
        var colliders = state.Colliders;
        // A collider another game enabled holds a place in that game's list, not in this one.
        if (index >= colliders.Count || !ReferenceEquals(colliders[index], collider))
            return;
        var last = colliders[^1];
        colliders[index] = last;
        last.WorldIndex = index;
        colliders.RemoveAt(colliders.Count - 1);
        collider.WorldIndex = -1;
        state.MembershipChanged = true;
    }

    public static void ShapeChanged(Collider collider)
    {
        collider.SeenVersion = -1;
        if (collider.WorldIndex >= 0)
            Current.ShapeChanged = true;
    }

    /// <summary>Brings the world form of every collider that moved, and the tree, up to date with the transforms.</summary>
    public static void Synchronize() => Synchronize(Current);

    public static void Cast<TVisitor>(in CastQuery query, ref TVisitor visitor)
        where TVisitor : struct, ICastVisitor
    {
        var state = Current;
        Synchronize(state);
        state.Tree.Cast(query, ref visitor, state.Colliders);
    }

    public static void Overlap(Bounds bounds, List<Collider> into)
    {
        var state = Current;
        Synchronize(state);
        state.Tree.Overlap(bounds, into, state.Colliders);
    }

    private static void Synchronize(State state)
    {
        var stamp = Transform.ChangeStamp;
        if (!state.MembershipChanged && !state.ShapeChanged && stamp == state.SeenStamp)
            return;
        var colliders = state.Colliders;
        var moved = state.Moved;
        moved.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var version = collider.Transform.WorldVersion;
            if (version == collider.SeenVersion && !state.MembershipChanged)
                continue;
            collider.Refresh();
            collider.SeenVersion = version;
            moved.Add(i);
        }
        if (moved.Count == 0 && !state.MembershipChanged)
        {
            state.ShapeChanged = false;
            state.SeenStamp = stamp;
            return;
        }
        if (
            state.MembershipChanged
            || state.MovesSinceBuild > (long)colliders.Count * MovesPerColliderBeforeRebuild
        )
        {
            state.Tree.Build(colliders);
            state.MovesSinceBuild = 0;
        }
        else
        {
            // A few movers update their own branches; when many moved, one sweep over the whole tree is cheaper.
            if (moved.Count * FullRefitShare < colliders.Count)
                state.Tree.Refit(colliders, moved);
            else
                state.Tree.Refit(colliders);
            state.MovesSinceBuild += moved.Count;
        }
        // Scratch of this pass only: held between passes it would keep a closed game's indices.
        moved.Clear();
        state.MembershipChanged = false;
        state.ShapeChanged = false;
        state.SeenStamp = stamp;
    }

    private sealed class State : IDisposable
    {
        public List<Collider> Colliders { get; } = [];
        public BoundingVolumeTree Tree { get; } = new();
        public List<int> Moved { get; } = [];
        public bool MembershipChanged { get; set; }
        public bool ShapeChanged { get; set; }
        public int SeenStamp { get; set; } = Transform.ChangeStamp;
        public long MovesSinceBuild { get; set; }

        // A collider that outlives its game takes part afresh when enabled in the next one.
        public void Dispose()
        {
            foreach (var collider in Colliders)
                collider.WorldIndex = -1;
            Colliders.Clear();
        }
    }
}
