using System.Diagnostics.CodeAnalysis;

namespace Brindor.Engine.Scenes;

/// <summary>Null and destroyed engine objects alike count as absent.</summary>
public static class AbsentExtensions
{
    public static bool IsAbsent([NotNullWhen(false)] this SceneObject? sceneObject) =>
        sceneObject is null || sceneObject.IsDestroyed;

    public static bool IsAbsent([NotNullWhen(false)] this Component? component) =>
        component is null || component.IsDestroyed;
}
