using Brindor.Engine.Scenes;

namespace Brindor.Engine.Physics;

/// <summary>The colliders taking part, with their broad phase kept current lazily, at the next query.</summary>
internal static class PhysicsWorld
{
    // Refits loosen the tree as colliders wander; after this many in a row it is built afresh.
    private const int RefitsBeforeRebuild = 120;

    private static readonly List<Collider> Colliders = [];
    private static readonly BoundingVolumeTree Tree = new();
    private static bool _membershipChanged;
    private static bool _shapeChanged;
    private static int _seenStamp;
    private static int _refits;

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
        if (collider.WorldIndex >= 0)
            _shapeChanged = true;
    }

    /// <summary>Brings every collider's world form and the tree up to date with the transforms.</summary>
    public static void Synchronize()
    {
        var stamp = Transform.ChangeStamp;
        if (!_membershipChanged && !_shapeChanged && stamp == _seenStamp)
            return;
        foreach (var collider in Colliders)
            collider.Refresh();
        if (_membershipChanged || _refits >= RefitsBeforeRebuild)
        {
            Tree.Build(Colliders);
            _refits = 0;
        }
        else
        {
            Tree.Refit(Colliders);
            _refits++;
        }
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
        Tree.Build(Colliders);
        _membershipChanged = false;
        _shapeChanged = false;
        _refits = 0;
        _seenStamp = Transform.ChangeStamp;
    }
}
