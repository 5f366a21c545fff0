using Brindor.Engine.Scenes;

namespace Brindor.Engine.Physics;

/// <summary>The colliders taking part, with their broad phase kept current lazily, at the next query.</summary>
internal static class ColliderRegistry
{
    // Refits loosen the tree as colliders wander; once this many times the colliders' number has moved, it is built afresh.
    private const int MovesPerColliderBeforeRebuild = 4;

    // When more than one collider in this many moved, the whole tree is refitted in one sweep.
    private const int FullRefitShare = 8;

    private static readonly List<Collider> Colliders = [];
    private static readonly BoundingVolumeTree Tree = new();
    private static readonly List<int> Moved = [];
    private static bool s_membershipChanged;
    private static bool s_shapeChanged;
    private static int s_seenStamp;
    private static long s_movesSinceBuild;

    public static IReadOnlyList<Collider> All => Colliders;

    public static void Add(Collider collider)
    {
        if (collider.WorldIndex >= 0)
            return;
        collider.WorldIndex = Colliders.Count;
        Colliders.Add(collider);
        s_membershipChanged = true;
    }

    public static void Remove(Collider collider)
    {
        var index = collider.WorldIndex;
        if (index < 0)
            return;
        var last = Colliders[^1];
        Colliders[index] = last;
        last.WorldIndex = index;
        Colliders.RemoveAt(Colliders.Count - 1);
        collider.WorldIndex = -1;
        s_membershipChanged = true;
    }

    public static void ShapeChanged(Collider collider)
    {
        collider.SeenVersion = -1;
        if (collider.WorldIndex >= 0)
            s_shapeChanged = true;
    }

    /// <summary>Brings the world form of every collider that moved, and the tree, up to date with the transforms.</summary>
    public static void Synchronize()
    {
        var stamp = Transform.ChangeStamp;
        if (!s_membershipChanged && !s_shapeChanged && stamp == s_seenStamp)
            return;
        Moved.Clear();
        for (var i = 0; i < Colliders.Count; i++)
        {
            var collider = Colliders[i];
            var version = collider.Transform.WorldVersion;
            if (version == collider.SeenVersion && !s_membershipChanged)
                continue;
            collider.Refresh();
            collider.SeenVersion = version;
            Moved.Add(i);
        }
        if (Moved.Count == 0 && !s_membershipChanged)
        {
            s_shapeChanged = false;
            s_seenStamp = stamp;
            return;
        }
        if (
            s_membershipChanged
            || s_movesSinceBuild > (long)Colliders.Count * MovesPerColliderBeforeRebuild
        )
        {
            Tree.Build(Colliders);
            s_movesSinceBuild = 0;
        }
        else
        {
            // A few movers update their own branches; when many moved, one sweep over the whole tree is cheaper.
            if (Moved.Count * FullRefitShare < Colliders.Count)
                Tree.Refit(Colliders, Moved);
            else
                Tree.Refit(Colliders);
            s_movesSinceBuild += Moved.Count;
        }
        // Scratch of this pass only: held between passes it would keep a closed game's indices.
        Moved.Clear();
        s_membershipChanged = false;
        s_shapeChanged = false;
        s_seenStamp = stamp;
    }

    public static void Cast<TVisitor>(in CastQuery query, ref TVisitor visitor)
        where TVisitor : struct, ICastVisitor
    {
        Synchronize();
        Tree.Cast(query, ref visitor, Colliders);
    }

    public static void Overlap(Bounds bounds, List<Collider> into)
    {
        Synchronize();
        Tree.Overlap(bounds, into, Colliders);
    }

    public static void Reset()
    {
        foreach (var collider in Colliders)
            collider.WorldIndex = -1;
        Colliders.Clear();
        Moved.Clear();
        Tree.Build(Colliders);
        s_membershipChanged = false;
        s_shapeChanged = false;
        s_movesSinceBuild = 0;
        s_seenStamp = Transform.ChangeStamp;
    }
}
