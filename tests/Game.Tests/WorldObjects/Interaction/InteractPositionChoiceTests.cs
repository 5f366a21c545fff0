using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Control;
using Brindor.Game.Tests.Characters.Support;
using Brindor.Game.WorldObjects.Interaction;

namespace Brindor.Game.Tests.WorldObjects.Interaction;

/// <summary>Which of an object's places to work from the character walks to, over a real navigation surface.</summary>
public sealed class InteractPositionChoiceTests : CharacterStage
{
    [Theory]
    [InlineData(12, 10, 12, 6, 1)] // the later, shorter way wins
    [InlineData(9, 4, 15, 4, 0)] // of two equal ways the first
    [InlineData(12, 15, 1, 4, 1)] // as near as the crow flies, but behind the wall the way is long
    public void The_place_with_the_shortest_walk_is_chosen(
        float firstX,
        float firstZ,
        float secondX,
        float secondZ,
        int chosen
    )
    {
        BuildSurface();
        var character = new SceneObject("Character");
        character.Transform.Position = PlayerStart;
        var control = new PlayerControlLayer();
        control.Data.Transform = character.Transform;
        var walk = new SceneObject("Object").AddComponent<CharacterWalkStateChart>();
        InteractPosition[] places =
        [
            new() { Position = new Vector3(firstX, 0, firstZ) },
            new() { Position = new Vector3(secondX, 0, secondZ) },
        ];
        walk.InteractPositionConfig = new InteractPositionConfig { InteractPositions = places };
        walk.AssignAgent(control);

        Assert.Equal(places[chosen], walk.SelectInteractPosition());
    }
}
