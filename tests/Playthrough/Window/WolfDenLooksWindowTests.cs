using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Animation;
using Brindor.Engine.Animation.Skinning;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The wolves' den in the woods, in a window at the smallest size and at 1280x720: the pack the quest sends the
/// player to click is the battle's own wolves, idling on their joints, and no villager stands there.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class WolfDenLooksWindowTests
{
    private const string Title = "Brindor wolf den";

    // The battle's wolves stand for the encounter three strong.
    private const int PackSize = 3;

    // The battle's name for the wolves' graphic and its controller.
    private const string Wolves = "Wolves";

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    public void The_den_in_the_woods_shows_the_battles_wolves(int width, int height) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.Visit(ShippedIds.Woods);
                looks.Loop.WaitUntil(
                    game => Pack(game) is { Count: > 0 },
                    "the wolves at their den"
                );
                // The view comes to the den, as a player drags it there.
                looks.ComeTo(game => Den(game)!);
                looks.Picture<Game.UI.Views.GameUiView>("wolf-den");

                var pack = looks.Loop.Read(Pack)!;
                Assert.Equal(PackSize, pack.Count);
                Assert.All(
                    pack,
                    wolf =>
                    {
                        Assert.Equal(Wolves, wolf.Controller?.Name);
                        Assert.NotNull(
                            wolf.SceneObject.GetComponentInChildren<SkinnedMeshRenderer>()
                        );
                    }
                );
                Assert.Null(
                    looks.Loop.Read(game =>
                        Finding
                            .WithDescendants(Den(game)!)
                            .FirstOrDefault(part =>
                                part.GetComponent<Animator>() is { } animator
                                && animator.Controller?.Name != Wolves
                            )
                            ?.Name
                    )
                );
            }
        );

    private static Engine.Scenes.SceneObject? Den(WindowGame game) =>
        game.Game.Main.WorldAssetService.GetWorldObject(ShippedIds.Encounter);

    private static List<Animator>? Pack(WindowGame game) =>
        Den(game) is { } den
            ?
            [
                .. Finding
                    .WithDescendants(den)
                    .Select(part => part.GetComponent<Animator>())
                    .OfType<Animator>(),
            ]
            : null;
}
