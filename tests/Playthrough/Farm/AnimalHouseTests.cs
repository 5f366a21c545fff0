using Brindor.Engine.Scenes;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.Views.Buildings;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Build.Builder;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Farm;

/// <summary>
/// A tap on the cows' shed or the hens' house offers one of its animals; the house opens its door while the
/// animal is offered, swings it wide and shuts it when the animal is bought, and slams it shut when the next offer
/// is cancelled.
/// </summary>
public sealed class AnimalHouseTests
{
    private const int Coins = 2000;

    // Where both the cow and the hen can be bought.
    private const int Level = 11;

    // Frames in which an offer would have come.
    private const int SettleFrames = 30;

    // A door within this many degrees of its end stands there.
    private const float Slack = 2;

    public static TheoryData<Key, Key, string> Houses =>
        new()
        {
            // The animal, its house and the house's door.
            { Key.Cow, Key.CowShed, "ShedDoor" },
            { Key.Chicken, Key.HenHouse, "Hatch" },
        };

    [Theory]
    [MemberData(nameof(Houses))]
    public void A_tap_on_the_house_offers_its_animal_and_its_door_opens_for_it_and_shuts_once_it_is_bought_or_cancelled(
        Key animal,
        Key houseType,
        string doorName
    )
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(Level, Coins, 50));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        // The hens live in the meadow, behind the pasture and the rock in the lane.
        new FarmView(player).OpenTheMeadow();
        var house = player.FirstOf(houseType);
        var building = player.Await(
            () => house.SceneObject.GetComponentInChildren<AnimalBuildingView>(),
            $"the {houseType} to stand"
        );
        var animator = building.BuildingAnimator!;
        var door = building.SceneObject.FindChild(doorName)!;
        Assert.Equal(0, Swing(door), Slack);
        var entered = new List<string>();
        animator.StateEntered += (state, _) => entered.Add(state.Name);
        var kept = main.ZoneInfoService.Stage!.ZoneType.GetAll(animal).Count;

        player.Tap(house.SceneObject);
        var panel = player.ConfirmPanel();
        player.WaitUntil(() => panel.TickButton!.Interactable, $"the {animal} to be offered");
        player.WaitUntil(() => Swing(door) > Slack, $"the {houseType}'s door to open");
        player.WaitUntil(() => animator.GetCurrentStateInfo(0).IsName("Open"), "it to stand open");

        player.TapPanelButton(panel, "Confirm");
        player.WaitUntil(
            () => main.ZoneInfoService.Stage!.ZoneType.GetAll(animal).Count == kept + 1,
            $"the {animal} to be bought"
        );
        // The next one is offered at once, and the door opens for it again; the player has one for now.
        var next = player.ConfirmPanel();
        player.WaitUntil(
            () => entered.Count(name => name == "Open") == 2,
            "the door to open again for the next one"
        );
        player.TapPanelButton(next, "Cancel");
        player.WaitUntil(
            () => animator.GetCurrentStateInfo(0).IsName("Closed") && Swing(door) < Slack,
            "the door to stand shut"
        );
        Assert.Equal(
            ["Opening", "Open", "PurchaseSuccess", "Opening", "Open", "PurchaseFailed", "Closed"],
            entered
        );
        Assert.Null(HeadlessPlayer.Shown<ConfirmPanelView>());
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_tap_on_the_shed_before_cows_can_be_bought_makes_it_speak_and_offers_none()
    {
        // A new island: the shed stands in the village from the start, cows come with a later level.
        using var player = HeadlessPlayer.StartWith(new SettledIslander(1, Coins, 50));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var cows = player.Game.Main.ZoneInfoService.Stage!.ZoneType.GetAll(Key.Cow).Count;
        var said = new List<string>();
        player.Game.Main.MessageHub.Subscribe<ShowNotificationTextEvent>(
            t => said.Add(t.Text),
            this
        );
        player.Tap(player.FirstOf(Key.CowShed).SceneObject);
        player.WaitUntil(() => said.Count > 0, "the shed to say its line");
        Assert.Equal(["Moo... the straw is fresh today."], said);
        player.Step(SettleFrames);
        Assert.Null(HeadlessPlayer.Shown<ConfirmPanelView>());
        Assert.Equal(cows, player.Game.Main.ZoneInfoService.Stage!.ZoneType.GetAll(Key.Cow).Count);
        player.ThrowIfErrors();
    }

    // Degrees the door stands open by, about whichever axis it swings on.
    private static float Swing(SceneObject door)
    {
        var turned = System.Numerics.Quaternion.Dot(
            System.Numerics.Quaternion.Identity,
            door.Transform.LocalRotation
        );
        return 2 * MathF.Acos(Math.Clamp(MathF.Abs(turned), 0, 1)) * 180 / MathF.PI;
    }
}
