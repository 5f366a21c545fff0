using System.Numerics;
using Brindor.Engine.Hosting;

namespace Brindor.Engine.Scenes;

/// <summary>
/// Place, turn and size of a scene object relative to its parent. Space is left-handed with y up; forward is +z;
/// Euler angles are degrees, applied about z, then x, then y.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    private int _version;

    /// <summary>
    /// Grows whenever a pose or parent changes in the running game, so caches of world poses know to refresh.
    /// </summary>
    internal static int ChangeStamp => EngineContext.Current.Get<Moves>().Stamp;

    /// <summary>As <see cref="ChangeStamp"/>, of the game this transform belongs to, read without a look-up.</summary>
    internal int StampOfGame => _moves.Stamp;

    /// <summary>The stamp of the latest change to this transform or any of its ancestors: it moves with the world pose.</summary>
    internal int WorldVersion
    {
        get
        {
            var version = _version;
            for (var ancestor = Parent; ancestor is not null; ancestor = ancestor.Parent)
                version = Math.Max(version, ancestor._version);
            return version;
        }
    }

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public Transform? Parent => SceneObject.Parent?.Transform;

    public int ChildCount => SceneObject.Children.Count;

    public Transform GetChild(int index) => SceneObject.Children[index].Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Touch();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Touch();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(_localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get => Parent is { } parent ? parent.TransformPoint(_localPosition) : _localPosition;
        set => LocalPosition = Parent is { } parent ? parent.InverseTransformPoint(value) : value;
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * _localRotation : _localRotation;
        set =>
            LocalRotation = Parent is { } parent
                ? Quaternion.Inverse(parent.Rotation) * value
                : value;
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    /// <summary>The product of the scales up the hierarchy; exact only without rotated, unevenly scaled parents.</summary>
    public Vector3 LossyScale =>
        Parent is { } parent ? parent.LossyScale * _localScale : _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Maps local points to world points (row vectors, as <see cref="System.Numerics"/> does).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            var local =
                Matrix4x4.CreateScale(_localScale)
                * Matrix4x4.CreateFromQuaternion(_localRotation)
                * Matrix4x4.CreateTranslation(_localPosition);
            return Parent is { } parent ? local * parent.LocalToWorldMatrix : local;
        }
    }

    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) =>
        Vector3.Transform(point, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) =>
        Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the object so that its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < float.Epsilon)
            return;
        Rotation = Angles.LookRotation(Vector3.Normalize(forward), worldUp);
    }

    public void Translate(Vector3 offset) => Position += offset;

    /// <summary>Keeps the world pose while the parent changes.</summary>
    internal void Reparent(Transform? newParent, bool worldPositionStays)
    {
        Touch();
        if (!worldPositionStays)
        {
            SceneObject.ChangeParentRaw(newParent?.SceneObject);
            return;
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        SceneObject.ChangeParentRaw(newParent?.SceneObject);
        Position = position;
        Rotation = rotation;
        var parentScale = newParent?.LossyScale ?? Vector3.One;
        LocalScale = new Vector3(
            SafeDivide(scale.X, parentScale.X),
            SafeDivide(scale.Y, parentScale.Y),
            SafeDivide(scale.Z, parentScale.Z)
        );
    }

    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        Touch();
    }

    private void Touch()
    {
        var moves = _moves;
        _version = moves.NextStamp();
        if (_movedRound == moves.Round)
            return;
        _movedRound = moves.Round;
        if (moves.Moved.Count < MovedLimit)
            moves.Moved.Add(this);
        else
            moves.Overflow = true;
    }

    /// <summary>
    /// The transforms touched since the last <see cref="ClearMoved"/>, each once; false when more moved than are
    /// listed, and then every pose may have changed.
    /// </summary>
    internal static bool TakeMoved(out IReadOnlyList<Transform> moved)
    {
        var moves = EngineContext.Current.Get<Moves>();
        moved = moves.Moved;
        return !moves.Overflow;
    }

    internal static void ClearMoved()
    {
        var moves = EngineContext.Current.Get<Moves>();
        moves.Moved.Clear();
        moves.Overflow = false;
        moves.Round++;
    }

    // Beyond this many in a frame, listing them costs more than looking at everything.
    private const int MovedLimit = 1 << 16;

    // The moves of the game this transform was made in, and belongs to; held here so that a move costs no look-up.
    private readonly Moves _moves = EngineContext.Current.Get<Moves>();
    private int _movedRound = -1;

    private static float SafeDivide(float value, float by) => by == 0 ? value : value / by;

    private sealed class Moves
    {
        public List<Transform> Moved { get; } = [];
        public bool Overflow { get; set; }
        public int Round { get; set; }

        // Poses are also set on worker threads (the island's ground while the game loads).
        private int _stamp;

        public int Stamp => Volatile.Read(ref _stamp);

        public int NextStamp() => Interlocked.Increment(ref _stamp);
    }
}
