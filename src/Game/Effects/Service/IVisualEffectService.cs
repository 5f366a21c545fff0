using Brindor.Engine.Scenes;

namespace Brindor.Game.Effects.Service;

/// <summary>Plays pooled particle effects and ends them, at once or by letting them fade.</summary>
public interface IVisualEffectService
{
    void ClearAllVisualEffects();

    void StopAllVisualEffects();

    void ClearVisualEffect(VisualEffectDefinition definition);

    void StopVisualEffect(VisualEffectDefinition definition);

    void ClearVisualEffect(VisualEffectDefinition definition, Transform? referenceTransform);

    void StopVisualEffect(VisualEffectDefinition definition, Transform? referenceTransform);

    void SpawnVisualEffect(VisualEffectEvent request);
}
