namespace Brindor.Engine.Scenes;

/// <summary>The per-frame callbacks a component can take part in, in the order a frame calls them.</summary>
internal enum CallbackKind
{
    FixedUpdate,
    Update,
    LateUpdate,
    LateUpdateAfterCamera,
    LateUpdateEndOfFrame,
}
