using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Views.Costumes;

/// <summary>Holds the animator of a character standing at a building.</summary>
public sealed class BuildingNpcView : Component
{
    public Animator? Animator { get; set; }
}
