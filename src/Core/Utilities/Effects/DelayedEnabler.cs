using System.Collections;
using Brindor.Core.Routines;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Utilities.Effects;

/// <summary>Activates scene objects in the frame after it starts, so they wake after everything around them.</summary>
public sealed class DelayedEnabler : Component
{
    public ICoroutineService? CoroutineService { get; set; }

    public SceneObject[] SceneObjectsToEnable { get; set; } = [];

    protected override void Start() =>
        (
            CoroutineService
            ?? throw new InvalidOperationException(
                $"The delayed enabler on '{SceneObject.Name}' has no routine service."
            )
        ).StartCoroutine(EnableNextFrame());

    private IEnumerator EnableNextFrame()
    {
        yield return 0;
        foreach (var sceneObject in SceneObjectsToEnable)
            sceneObject.SetActive(true);
    }
}
