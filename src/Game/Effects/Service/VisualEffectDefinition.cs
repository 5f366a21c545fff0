using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets;

namespace Brindor.Game.Effects.Service;

/// <summary>A particle effect and how it is placed on the transform that asks for it.</summary>
public class VisualEffectDefinition : DataAsset
{
    /// <summary>The effect's template; its root carries a <see cref="VisualEffectView"/>.</summary>
    public PrefabAssetReference ParticleEffectPrefab { get; set; } = new();

    /// <summary>Offset in the reference transform's local space.</summary>
    public Vector3 Position { get; set; }

    /// <summary>Euler degrees, turned about the effect's own axes after the reference's rotation.</summary>
    public Vector3 Rotation { get; set; }

    public float Scale { get; set; } = 1;

    public bool PlayChildren { get; set; } = true;

    public bool UseRotation { get; set; } = true;

    public bool UseScale { get; set; } = true;

    public bool FollowParent { get; set; } = true;
}
