namespace Brindor.Game.Characters.Control;

/// <summary>A character that stands still unless commanded.</summary>
public sealed class PassiveNpcControlLayer : AbstractControlLayer
{
    public override void Start() => Passive();
}
