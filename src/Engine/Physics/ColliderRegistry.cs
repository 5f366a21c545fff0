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
    private static bool _membershipChanged;
    private static bool _shapeChanged;
    private static int _seenStamp;
    private static long _movesSinceBuild;

    public static IReadOnlyList<Collider> All => Colliders;

    public static void Add(Collider collider)
    {
        if (collider.WorldIndex >= 0)
            return;
        collider.WorldIndex = Colliders.Count;
        Colliders.Add(collider);
        _membershipChanged = true;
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
        _membershipChanged = true;
    }

    public static void ShapeChanged(Collider collider)
    {
        collider.SeenVersion = -1;
        if (collider.WorldIndex >= 0)
            _shapeChanged = true;
    }

    /// <summary>Brings the world form of every collider that moved, and the tree, up to date with the transforms.</summary>
    public static void Synchronize()
    {
        var stamp = Transform.ChangeStamp;
        if (!_membershipChanged && !_shapeChanged && stamp == _seenStamp)
            return;
        Moved.Clear();
        for (var i = 0; i < Colliders.Count; i++)
        {
            var collider = Colliders[i];
            var version = collider.Transform.WorldVersion;
            if (version == collider.SeenVersion && !_membershipChanged)
                continue;
            collider.Refresh();
            collider.SeenVersion = version;
            Moved.Add(i);
        }
        if (Moved.Count == 0 && !_membershipChanged)
        {
            _shapeChanged = false;
            _seenStamp = stamp;
            return;
        }
        if (
            _membershipChanged
            || _movesSinceBuild > (long)Colliders.Count * MovesPerColliderBeforeRebuild
        )
        {
            Tree.Build(Colliders);
            _movesSinceBuild = 0;
        }
        else
        {
            // A few movers update their own branches; when many moved, one sweep over the whole tree is cheaper.
            if (Moved.Count * FullRefitShare < Colliders.Count)
                Tree.Refit(Colliders, Moved);
            else
                Tree.Refit(Colliders);
            _movesSinceBuild += Moved.Count;
        }
        // Scratch of this pass only: held between passes it would keep a closed game's indices.
        Moved.Clear();
        _membershipChanged = false;
        _shapeChanged = false;
        _seenStamp = stamp;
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
        _membershipChanged = false;
        _shapeChanged = false;
        _movesSinceBuild = 0;
        _seenStamp = Transform.ChangeStamp;
    }
}
