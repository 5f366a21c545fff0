using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Effects.Service;

/// <summary>One effect instance and the use it currently serves.</summary>
public sealed class PooledVisualEffect(AssetReference assetReference)
{
    /// <summary>The template the instance was made from; its GUID is the pool key.</summary>
    public AssetReference AssetReference { get; } = assetReference;

    public VisualEffectDefinition? EffectDefinition;
    public VisualEffectView? View;
    public bool IsLoaded;
    public bool IsStarted;

    /// <summary>The use was ended before the instance arrived; it is pooled unplayed.</summary>
    public bool AbortedDuringLoading;

    /// <summary>The record was evicted while loading; the instance is destroyed when it arrives.</summary>
    public bool Evicted;

    public Transform? ReferenceTransform;
    public TransformFallback FallbackReferenceTransform = TransformFallback.Identity;
    public bool UseRotation;
    public bool UseScale;
    public bool FollowTransform;
    public bool PlayChildren;
    public Vector3 PositionOffset;
    public Vector3 RotationOffset;
    public float LocalScale = 1;
    public int Layer;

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
