using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Effects.Service;

/// <summary>One effect instance and the use it currently serves.</summary>
public sealed class PooledVisualEffect(AssetReference assetReference)
{
    /// <summary>The template the instance was made from; its GUID is the pool key.</summary>
    public AssetReference AssetReference { get; } = assetReference;

    public VisualEffectDefinition? EffectDefinition { get; set; }
    public VisualEffectView? View { get; set; }
    public bool IsLoaded { get; set; }
    public bool IsStarted { get; set; }

    /// <summary>The use was ended before the instance arrived; it is pooled unplayed.</summary>
    public bool AbortedDuringLoading { get; set; }

    /// <summary>The record was evicted while loading; the instance is destroyed when it arrives.</summary>
    public bool Evicted { get; set; }

    public Transform? ReferenceTransform { get; set; }
    public TransformFallback FallbackReferenceTransform { get; set; } = TransformFallback.Identity;
    public bool UseRotation { get; set; }
    public bool UseScale { get; set; }
    public bool FollowTransform { get; set; }
    public bool PlayChildren { get; set; }
    public Vector3 PositionOffset { get; set; }
    public Vector3 RotationOffset { get; set; }
    public float LocalScale { get; set; } = 1;
    public int Layer { get; set; }

    public void Initialize(in VisualEffectEvent request)
    {
        var definition = request.VisualEffectDefinition;
        EffectDefinition = definition;
        IsStarted = false;
        FallbackReferenceTransform = TransformFallback.Of(request.ReferenceTransform);
        ReferenceTransform = request.ReferenceTransform;
        FollowTransform = definition.FollowParent;
        UseRotation = definition.UseRotation;
        UseScale = definition.UseScale;
        PlayChildren = definition.PlayChildren;
        PositionOffset = request.PositionOffset;
        RotationOffset = request.RotationOffset;
        LocalScale = request.LocalScale;
        Layer = request.Layer;
    }

    public void Restart() =>
        View!.Restart(
            ReferenceTransform,
            FallbackReferenceTransform,
            PositionOffset,
            RotationOffset,
            LocalScale,
            Layer,
            UseRotation,
            UseScale,
            FollowTransform,
            PlayChildren
        );
}
