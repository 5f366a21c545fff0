using System.Numerics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI.Events;

/// <summary>A graphic under a screen point. <see cref="Depth"/> is its place in drawing order within its canvas.</summary>
public readonly record struct RaycastResult(
    SceneObject SceneObject,
    IGraphic Graphic,
    Canvas Canvas,
    int Depth,
    Vector2 ScreenPosition
)
{
    public bool IsValid => SceneObject is { IsDestroyed: false };
}
