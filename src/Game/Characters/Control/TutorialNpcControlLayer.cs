namespace Brindor.Game.Characters.Control;

/// <summary>A character driven entirely by the tutorial's commands.</summary>
public sealed class TutorialNpcControlLayer : AbstractControlLayer
{
    public override void Start() { }
}
