using System.Numerics;
using Brindor.Engine.Assets;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;

namespace Brindor.Game.WorldObjects.Construction;

/// <summary>A named effect and the particle asset it plays.</summary>
public sealed class VisualEffectDefinition : DataAsset
{
    public string ParticleEffectAsset { get; set; } = "";
}

/// <summary>Plays an effect at a transform.</summary>
public sealed class VisualEffectEvent : IMessage
{
    public VisualEffectDefinition? VisualEffectDefinition { get; init; }

    public string SelectedVisualEffectAsset { get; init; } = "";

    public Transform? ReferenceTransform { get; init; }

    public Vector3 PositionOffset { get; init; }

    public Vector3 RotationOffset { get; init; }

    public float LocalScale { get; init; } = 1f;

    public int Layer { get; init; }
}

/// <summary>A building's footprint in build mode, prepared before its phase is decided.</summary>
public interface IGridObjectView
{
    void PrepareGridObjectView();
}
