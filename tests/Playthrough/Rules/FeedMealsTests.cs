using Brindor.Content.Screens.Production;
using Brindor.Engine.UI;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Rules;

/// <summary>A good that animals eat says whose meals it makes and how many, where its recipe is picked.</summary>
public sealed class FeedMealsTests
{
    // Frames for a screen's opening, or a pick, to play out.
    private const int ScreenSettles = 30;

    [Fact]
    public void The_bread_picked_in_the_bakery_says_how_many_meals_it_makes_for_the_hens()
    {
        using var player = Playing(
            new SettledIslander(2, 100, 10, new ZoneIntData(Key.Wheat, 4)) { TutorialPlayed = true }
        );
        var screen = OpenProductionScreen(player, Bakery(player));
        player.Tap(screen.Recipes[0].Draggable!.SceneObject.GetRect());
        player.Step(ScreenSettles);

        var caption = ToldLines.LineOf(screen.SceneObject, ProductionTexts.FeedingPortions);
        Assert.Equal("Hen meals:", caption.Text);
        var tab = caption.SceneObject.Parent!;
        Assert.Equal(
            "2",
            tab.GetComponentsInChildren<Label>().Single(label => label != caption).Text
        );
        Assert.Empty(ScreenCheck.Faults([tab], player.WindowWidth, player.WindowHeight));
        player.ThrowIfErrors();
    }
}
