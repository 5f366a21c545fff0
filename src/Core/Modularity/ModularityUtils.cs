using System.Text;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Core.Modularity;

/// <summary>Engine helpers of the module registry, which also runs outside a playing engine.</summary>
public static class ModularityUtils
{
    public static bool IsCodeExecutedInEngineContext => EngineTime.IsPlaying;

    /// <summary>Makes a scene object named <paramref name="name"/> under the registry's root object.</summary>
    public static SceneObject CreateModularityChild(string name)
    {
        var root =
            ModularityService.Instance?.ModularityRoot
            ?? throw new InvalidOperationException(
                "The modularity has no root scene object outside a playing engine."
            );
        return new SceneObject(name, root);
    }

    /// <summary>The names from the top down to <paramref name="sceneObject"/>, each followed by "/".</summary>
    public static string GetModuleSceneObjectPath(SceneObject sceneObject)
    {
        _ = ModularityService.Instance;
        var path = new StringBuilder();
        var belowRoot = false;
        for (var current = sceneObject; current is not null; current = current.Parent)
        {
            path.Insert(0, current.Name + "/");
            belowRoot |= current.Name == ModularityService.RootName;
        }
        if (!belowRoot)
            throw new InvalidOperationException(
                $"The path of the scene object {sceneObject.Name} cannot be found in the modularity hierarchy."
            );
        return path.ToString();
    }
}
