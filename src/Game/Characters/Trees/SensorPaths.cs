using Brindor.Engine.Scenes;

namespace Brindor.Game.Characters.Trees;

/// <summary>The hierarchy path of an object, as messages about sensors name it.</summary>
internal static class SensorPaths
{
    public static string Of(SceneObject sceneObject) =>
        sceneObject.Parent is { } parent ? $"{Of(parent)}/{sceneObject.Name}" : sceneObject.Name;
}
