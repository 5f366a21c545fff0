/*
 * Turns animation clips into writes on a tree of scene objects, in two stages. Bind resolves each
 * path a clip's curves name once and stores the result in shared lists, so that a ClipBinding
 * needs only indices. A frame then runs BeginPose, one Sample per playing clip and Apply, in that
 * order; Sample changes only the pose held here, and Apply writes it to the transforms and
 * property targets. Touched flags link these steps: they tell Sample whether to replace or blend,
 * and Apply what to write. Clips that name the same path share one entry, which is how their poses
 * mix.
 */
using System.Numerics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Animation;

/// <summary>
/// The transforms and properties below one animated object that clips name, with their values at binding (the
/// rest pose) and the pose being built this frame. Binding allocates; sampling and applying do not.
/// </summary>
internal sealed class PoseBinder(SceneObject root)
{
    /// <summary>
    /// Size of the flag arrays indexed by a TransformChannel cast to int; a channel numbered 3 or
    /// higher would run past their end.
    /// </summary>
    private const int ChannelCount = 3;

    /// <summary>
    /// Entries are only appended, never removed or reordered, because every ClipBinding holds
    /// indices into this list and the next.
    /// </summary>
    private readonly List<Bone> _bones = [];
    private readonly List<Property> _properties = [];
    private readonly Dictionary<AnimationClip, ClipBinding> _clips = [];

    /// <summary>The object whose tree the names are looked up in.</summary>
    public SceneObject Root => root;

    public int BoneCount => _bones.Count;

    public string PathOf(int bone) => _bones[bone].Path;

    public Transform? TransformOf(int bone) => _bones[bone].Transform;

    public TransformPose PoseOf(int bone) => _bones[bone].Pose;

    /// <summary>
    /// The result is cached per clip, so curves added to a clip after its first binding are not
    /// picked up.
    /// </summary>
    public ClipBinding Bind(AnimationClip clip)
    {
        if (_clips.TryGetValue(clip, out var binding))
            return binding;
        // Entry i belongs to curve i of the clip. Sample pairs them by position, so the clip's
        // curves must keep their order and number once bound.
        var bones = new int[clip.TransformCurves.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i] = BoneIndex(clip.TransformCurves[i].Path);
            // The flags gather over all bound clips, so a channel stays marked even while the clip
            // that moves it is not playing.
            _bones[bones[i]].Animated[(int)clip.TransformCurves[i].Channel] = true;
        }
        var properties = new int[clip.FloatCurves.Count];
        for (var i = 0; i < properties.Length; i++)
            properties[i] = PropertyIndex(clip.FloatCurves[i].Path, clip.FloatCurves[i].Property);
        binding = new ClipBinding(clip, bones, properties);
        _clips.Add(clip, binding);
        return binding;
    }

    /// <summary>Finds every bound object again and takes its present values as the rest pose.</summary>
    public void Rebind()
    {
        // Transforms are read as they stand, so a pose still applied becomes the new rest pose;
        // calling RestoreRestPose first avoids that. Indices do not change, so existing bindings
        // stay valid.
        foreach (var bone in _bones)
            bone.Resolve(root, warn: false);
        foreach (var property in _properties)
            property.Resolve(root);
    }

    /// <summary>Puts the rest pose back on every bound transform, on the channels a clip moves.</summary>
    public void RestoreRestPose()
    {
        foreach (var bone in _bones)
        {
            bone.Pose = bone.Rest;
            // Only transforms are put back: properties keep no rest value, so they stay at the
            // last value written.
            bone.Apply(untouchedToo: true);
        }
    }

    /// <summary>Starts a frame's pose from the rest pose, with nothing sampled yet.</summary>
    public void BeginPose()
    {
        foreach (var bone in _bones)
        {
            bone.Pose = bone.Rest;
            Array.Clear(bone.Touched);
        }
        // Value is left stale on purpose: with the flag down, the next sample overwrites it
        // instead of blending with it.
        foreach (var property in _properties)
            property.Touched = false;
    }

    /// <summary>Blends the clip's pose at <paramref name="time"/> seconds over what is there by <paramref name="weight"/>.</summary>
    public void Sample(ClipBinding binding, float time, float weight)
    {
        // Returning early also leaves the flags down, so a clip without weight does not count as
        // the first sample.
        if (weight <= 0)
            return;
        var clip = binding.Clip;
        for (var i = 0; i < binding.Bones.Length; i++)
            _bones[binding.Bones[i]].Sample(clip.TransformCurves[i], time, weight);
        for (var i = 0; i < binding.Properties.Length; i++)
        {
            var property = _properties[binding.Properties[i]];
            var value = clip.FloatCurves[i].Curve.Evaluate(time);
            // The first sample counts in full whatever its weight, later ones blend over it. A
            // value of 10 at weight 0.3 gives 10; then 20 at weight 0.25 gives 10 + 0.25 * 10 =
            // 12.5. The cap at 1 keeps the blend from overshooting.
            property.Value = property.Touched
                ? float.Lerp(property.Value, value, Math.Min(weight, 1))
                : value;
            property.Touched = true;
        }
    }

    /// <summary>Writes the pose; with <paramref name="untouchedToo"/> bones no clip sampled get their rest pose.</summary>
    public void Apply(bool untouchedToo)
    {
        foreach (var bone in _bones)
            bone.Apply(untouchedToo);
        foreach (var property in _properties)
        {
            // An unsampled property is skipped even with untouchedToo, as there is no rest value
            // to write.
            if (property.Touched)
                property.Apply();
        }
    }

    private int BoneIndex(string path)
    {
        var index = _bones.FindIndex(b => b.Path == path);
        if (index >= 0)
            return index;
        var bone = new Bone(path);
        // Resolving also sets the pose to the rest pose, so a bone bound after BeginPose can be
        // sampled in the same frame. A bone that is not found is still listed, to keep the indices
        // in line with the curves.
        bone.Resolve(root, warn: true);
        _bones.Add(bone);
        return _bones.Count - 1;
    }

    private int PropertyIndex(string path, string name)
    {
        var index = _properties.FindIndex(p => p.Path == path && p.Name == name);
        if (index >= 0)
            return index;
        var property = new Property(path, name);
        property.Resolve(root);
        _properties.Add(property);
        return _properties.Count - 1;
    }

    /// <summary>
    /// An empty path names the root itself.
    /// </summary>
    private static SceneObject? Find(SceneObject root, string path) =>
        path.Length == 0 ? root : root.FindChild(path);

    /// <summary>Which bones and properties a clip's curves write, by the binder's indices.</summary>
    internal sealed record ClipBinding(AnimationClip Clip, int[] Bones, int[] Properties);

    private sealed class Bone(string path)
    {
        public string Path { get; } = path;

        public Transform? Transform { get; private set; }

        /// <summary>
        /// Stands in until a transform is found, so a missing bone can still be sampled without
        /// harm to the blending.
        /// </summary>
        public TransformPose Rest { get; private set; } =
            new(Vector3.Zero, Quaternion.Identity, Vector3.One);

        public TransformPose Pose { get; set; }

        public bool[] Touched { get; } = new bool[ChannelCount];

        /// <summary>
        /// The channels some clip moves. Only these are written: the others stay with whatever else places the
        /// object, such as the layout that positions a user-interface rectangle after the rest pose was taken.
        /// </summary>
        public bool[] Animated { get; } = new bool[ChannelCount];

        public void Resolve(SceneObject root, bool warn)
        {
            Transform = Find(root, Path)?.Transform;
            if (Transform is null)
            {
                if (warn)
                    EngineLog.LogWarning(
                        $"Animation of \"{root.Name}\" moves \"{Path}\", which \"{root.Name}\" does not have."
                    );
                // Rest and Pose keep their earlier values; Apply skips the bone while it has no
                // transform.
                return;
            }
            Rest = new TransformPose(
                Transform.LocalPosition,
                Transform.LocalRotation,
                Transform.LocalScale
            );
            Pose = Rest;
        }

        public void Sample(TransformCurve curve, float time, float weight)
        {
            var channel = (int)curve.Channel;
            // Must be read before the flag is raised on the next line, or the first sample would
            // blend with the rest pose by its weight.
            var blend = Touched[channel] ? Math.Min(weight, 1) : 1;
            Touched[channel] = true;
            switch (curve.Channel)
            {
                case TransformChannel.Position:
                    Pose = Pose with
                    {
                        LocalPosition = Vector3.Lerp(
                            Pose.LocalPosition,
                            Axes(curve, time, Pose.LocalPosition),
                            blend
                        ),
                    };
                    break;
                case TransformChannel.Scale:
                    Pose = Pose with
                    {
                        LocalScale = Vector3.Lerp(
                            Pose.LocalScale,
                            Axes(curve, time, Pose.LocalScale),
                            blend
                        ),
                    };
                    break;
                case TransformChannel.Rotation:
                    // Axes without a curve keep the angle of the pose so far, which needs a
                    // conversion to Euler angles; with all three curves present the fallback goes
                    // unused and the conversion is saved.
                    var euler =
                        curve.X is not null && curve.Y is not null && curve.Z is not null
                            ? Vector3.Zero
                            : Angles.ToEuler(Pose.LocalRotation);
                    var rotation = Angles.FromEuler(Axes(curve, time, euler));
                    Pose = Pose with
                    {
                        LocalRotation = Quaternion.Slerp(Pose.LocalRotation, rotation, blend),
                    };
                    break;
            }
        }

        public void Apply(bool untouchedToo)
        {
            if (Transform is null)
                return;
            if (Writes(TransformChannel.Position, untouchedToo))
                Transform.LocalPosition = Pose.LocalPosition;
            if (Writes(TransformChannel.Rotation, untouchedToo))
                Transform.LocalRotation = Pose.LocalRotation;
            if (Writes(TransformChannel.Scale, untouchedToo))
                Transform.LocalScale = Pose.LocalScale;
        }

        /// <summary>
        /// With untouchedToo, a channel that a bound clip moves but none sampled this frame returns
        /// to rest, since BeginPose left the rest value in Pose.
        /// </summary>
        private bool Writes(TransformChannel channel, bool untouchedToo) =>
            Touched[(int)channel] || (untouchedToo && Animated[(int)channel]);

        /// <summary>
        /// An axis without a curve takes the present value, so blending leaves it unchanged: over
        /// (1, 2, 3), a lone X curve at 5 with blend 0.5 gives (3, 2, 3).
        /// </summary>
        private static Vector3 Axes(TransformCurve curve, float time, Vector3 fallback) =>
            new(
                curve.X?.Evaluate(time) ?? fallback.X,
                curve.Y?.Evaluate(time) ?? fallback.Y,
                curve.Z?.Evaluate(time) ?? fallback.Z
            );
    }

    private sealed class Property(string path, string name)
    {
        private IAnimatedProperties[] _targets = [];

        public string Path { get; } = path;

        public string Name { get; } = name;

        public float Value { get; set; }

        public bool Touched { get; set; }

        /// <summary>
        /// A missing object yields no targets and, unlike a missing bone, no warning; Apply then
        /// does nothing.
        /// </summary>
        public void Resolve(SceneObject root) =>
            _targets = Find(root, Path)?.GetComponents<IAnimatedProperties>() ?? [];

        public void Apply()
        {
            // One object may carry several components that take animated values; each is handed
            // the name and value.
            foreach (var target in _targets)
                target.SetAnimatedFloat(Name, Value);
        }
    }
}
