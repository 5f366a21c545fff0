/*
 * Checks three small building views on objects put together by hand: a service building's worker,
 * an animal building's purchase animations and a repairable site's props. Each test lets the view
 * start with a Step, calls its methods and reads what reached the worker, the animator or the
 * props. The first two tests also look at the errors the fixture collected.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Scenes;
using Brindor.Game.Tests.Views.Support;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.Views.Buildings;
using Brindor.Game.WorldObjects.Services;

namespace Brindor.Game.Tests.Views.Buildings;

/// <summary>The service building's worker, the animal building's purchase and a repairable site's props.</summary>
public sealed class SmallBuildingViewTests : WorldFixture
{
    [Fact]
    public void A_service_worker_idles_switches_at_once_when_the_screen_opens_and_varies_at_each_clip_step()
    {
        var visual = new BuildingVisual(new SceneObject("Market"));
        // The worker's own clips raise the step event here.
        var listener = visual.Listener;
        var view = visual.Root.AddComponent<ServiceBuildingView>();
        view.BuildingStepSequenceListener = listener;
        view.NpcBuildingView = visual.Npc;
        // The two lists share no number, so a variant alone tells which idle it was picked for.
        view.IdleAnimationVariations = [4, 5];
        view.InteractionIdleAnimationVariations = [7, 8, 9];
        Step();
        Assert.Equal(ServiceBuildingView.IdleActivity, visual.NpcShown.Activity);
        Assert.Contains(visual.NpcShown.Variant, view.IdleAnimationVariations);

        view.StartInteractionIdleAnimation(true);
        Step();
        Assert.Equal(ServiceBuildingView.InteractionIdleActivity, visual.NpcShown.Activity);
        // Passing true forces the change, and this counts forced changes.
        Assert.Equal(1, visual.NpcForced);

        // A set, since the order of the picks is open; over twenty clips each of the three
        // variants has to turn up, and none from the other list.
        var variants = new HashSet<int>();
        for (var i = 0; i < 20; i++)
        {
            Step(BuildingVisual.FramesPerClip);
            variants.Add(visual.NpcShown.Variant);
        }
        Assert.Equal([7, 8, 9], variants.Order());
        // Still one: new variants at the clip steps are set without forcing, and only the switch
        // of activity was forced.
        Assert.Equal(1, visual.NpcForced);

        view.StartIdleAnimation(true);
        // Read without a Step in between, so a forced switch must show at once.
        Assert.Equal(ServiceBuildingView.IdleActivity, visual.NpcShown.Activity);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_service_worker_without_variations_keeps_its_animation_and_says_so()
    {
        var visual = new BuildingVisual(new SceneObject("Market"));
        var view = visual.Root.AddComponent<ServiceBuildingView>();
        view.NpcBuildingView = visual.Npc;
        Step();

        // Activity and variant, in that order, both still 0: with no variations to pick from the
        // view leaves the worker alone and reports a single error.
        Assert.Equal((0, 0), visual.NpcShown);
        Assert.Single(Errors);
    }

    [Fact]
    public void The_animal_building_hides_its_purchase_camera_and_fires_its_purchase_triggers()
    {
        var entered = new List<string>();
        var building = new SceneObject("Barn");
        var controller = new AnimatorController("Barn")
            .AddParameter("OpenDoor", AnimatorParameterType.Trigger)
            .AddParameter("PurchaseSuccess", AnimatorParameterType.Trigger)
            .AddParameter("PurchaseFailed", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        layer.DefaultState = layer.AddState("Closed");
        // Each trigger leads from any state to a state of the same name, so the list of entered
        // states tells which triggers fired and in what order.
        foreach (var trigger in new[] { "OpenDoor", "PurchaseSuccess", "PurchaseFailed" })
            layer.AddAnyStateTransition(layer.AddState(trigger)).When(trigger, ConditionMode.If);
        var animator = building.AddComponent<Animator>();
        animator.Controller = controller;
        animator.StateEntered += (state, _) => entered.Add(state.Name);
        var view = building.AddComponent<AnimalBuildingView>();
        view.BuildingAnimator = animator;
        view.BuyingCamera = new SceneObject("Buying camera").AddComponent<VirtualCamera>();
        Step();
        Assert.False(view.BuyingCamera.SceneObject.ActiveSelf);

        // Two steps after each call let the animator use up one trigger before the next is set,
        // which keeps the order clear.
        view.ReadyForPurchaseAnimation();
        Step(2);
        view.PurchaseFailedAnimation();
        Step(2);
        view.PurchaseSuccessAnimation();
        Step(2);

        // The handler may also hear the default state being entered, so "Closed" is filtered out
        // before comparing.
        Assert.Equal(
            ["OpenDoor", "PurchaseFailed", "PurchaseSuccess"],
            entered.Where(s => s != "Closed")
        );
    }

    [Fact]
    public void A_repairable_site_swaps_its_props_from_broken_to_repair_to_inauguration()
    {
        var site = new SceneObject("Bridge");
        var view = site.AddComponent<RepairableSiteView>();
        view.ReadyProps = new SceneObject("Ready");
        view.RepairProps = new SceneObject("Scaffold");
        view.StateIcon = new SceneObject("Icon");
        Step();
        Assert.False(view.StateIcon.ActiveSelf);

        // At most one set of props shows at a time: none while broken, the scaffold during repair,
        // the ready props at the inauguration. The pairs below list ready first, then repair.
        view.SetBrokenState();
        Assert.Equal((false, false), (view.ReadyProps.ActiveSelf, view.RepairProps.ActiveSelf));
        view.SetRepairingState();
        Assert.Equal((false, true), (view.ReadyProps.ActiveSelf, view.RepairProps.ActiveSelf));
        view.SetInaugurateState();
        Assert.Equal((true, false), (view.ReadyProps.ActiveSelf, view.RepairProps.ActiveSelf));
        // The first step hid the icon; by the inauguration it has to be on. The stages between are
        // not checked for it.
        Assert.True(view.StateIcon.ActiveSelf);
    }
}
