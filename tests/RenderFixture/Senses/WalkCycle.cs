/*
 * Sets the rotation of four limbs from the engine's time on each update, finding them by name
 * under the first child, as SensesScene.AddFigure arranges them.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.RenderFixture.Senses;

/// <summary>Swings the walker's legs and arms against each other, a step a second.</summary>
public sealed class WalkCycle : Component
{
    private const float SwingDegrees = 30;

    protected override void Update()
    {
        // A quarter second in, the swing is 30 degrees, at three quarters it is -30, and it
        // repeats every second.
        var swing = SwingDegrees * MathF.Sin(EngineTime.Time * MathF.Tau);
        Turn("Left leg", swing);
        Turn("Right leg", -swing);
        Turn("Left arm", -swing);
        Turn("Right arm", swing);
    }

    private void Turn(string bone, float degrees)
    {
        var hips = SceneObject.Children[0];
        foreach (var child in hips.Children)
        {
            if (child.Name == bone)
                child.Transform.LocalEulerAngles = new System.Numerics.Vector3(degrees, 0, 0);
        }
    }
}
