using Brindor.Content.Models;
using Brindor.Content.Models.Placement;
using Brindor.Content.Screens.Production;
using Brindor.Engine.Animation;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Production.Shells;
using Brindor.Game.Shops;
using Brindor.Game.Views.Buildings;
using Brindor.Game.Views.Collectables;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Shells.Visuals;

/// <summary>What visuals are made with: the shared materials, so they batch, and the shells' services.</summary>
public sealed class VisualKit(ModelMaterials materials, ShellServices services)
{
    public ModelMaterials Materials => materials;

    public ShellServices Services => services;

    /// <summary>
    /// A resource factory's visual of one model that works through its animator while it produces, showing the
    /// resource it makes at <paramref name="making"/>, from where a finished one comes out to its output point.
    /// </summary>
    public SceneObject ResourceFactory(
        Mesh mesh,
        System.Numerics.Vector3 making,
        float makingScale = 1
    )
    {
        var root = Model(mesh);
        var output = new SceneObject(ResourceFactoryParts.MakingName, root);
        output.Transform.LocalPosition = making;
        output.Transform.LocalScale = new System.Numerics.Vector3(makingScale);
        var view = root.AddComponent<ResourceFactoryBuildingView>();
        view.AnimatedBuildingView = Animated(root, mesh, AnimatedProductionView.ProductionActivity);
        view.ProducedResourceTargetTransform = output.Transform;
        return root;
    }

    /// <summary>
    /// A production building's visual of one model that works through its animator while the building produces,
    /// with <paramref name="worker"/>, when given, as the villager who works there.
    /// </summary>
    public SceneObject Workshop(Mesh mesh, ZoneTypeNames.Key? worker = null)
    {
        var root = Model(mesh);
        var building = Animated(root, mesh, ProductionBuildingView.ProductionActivity);
        if (worker is { } npc)
        {
            // The villager walks and works by their own animator; the building only names them, so that their
            // introduction holds the workshop still.
            building.NpcBuildingView = root.AddComponent<NpcBuildingView>();
            building.NpcBuildingView.NPC = npc;
        }
        var view = root.AddComponent<ProductionBuildingView>();
        view.ProductionViewType = services.Screens?.TypeOf(
            Game.Production.ProductionScreens.Production
        );
        view.HardCurrencyShopViewType = services.Screens?.TypeOf(ShopScreens.HardCurrency);
        view.AnimatedBuildingView = building;
        view.AnimationSequence = [new(ProductionBuildingView.ProductionActivity, 0)];
        view.ActionCamera = InteractionFraming.AddBesideScreen(
            root,
            mesh.Bounds,
            ProductionParts.BesideShare
        );
        return root;
    }

    /// <summary>
    /// A conversion building's visual of one model that works through its animator while it converts, and rests
    /// while it cools down, with a camera of its own for its screen.
    /// </summary>
    public SceneObject Converting(Mesh mesh)
    {
        var root = Model(mesh);
        var view = root.AddComponent<ConversionBuildingView>();
        view.AnimatedBuildingView = Animated(root, mesh, ConversionBuildingView.ProductionActivity);
        view.ConversionScreenViewType = services.Screens?.TypeOf(
            Game.Production.ProductionScreens.Conversion
        );
        view.InteractionCamera = InteractionFraming.AddBesideScreen(
            root,
            mesh.Bounds,
            ProductionParts.BesideShare
        );
        return root;
    }

    /// <summary>A self-producing building's visual of one model that works through its animator while it grows.</summary>
    public SceneObject SelfProducing(Mesh mesh)
    {
        var root = Model(mesh);
        root.AddComponent<AutoProductionBuildingView>().AnimatedBuildingView = Animated(
            root,
            mesh,
            AnimatedProductionView.ProductionActivity
        );
        return root;
    }

    private static AnimatedBuildingView Animated(SceneObject root, Mesh mesh, int workingActivity)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = WorkshopAnimation.Controller(mesh.Name, workingActivity);
        var building = root.AddComponent<AnimatedBuildingView>();
        building.BuildingAnimator = animator;
        building.BuildingStepSequenceListener = root.AddComponent<AnimationStepSequenceListener>();
        return building;
    }

    /// <summary>
    /// A workshop's visual with sails of <paramref name="sails"/> turning at <paramref name="hub"/>, their face
    /// towards the front (-z).
    /// </summary>
    public SceneObject WithSails(Mesh mesh, Mesh sails, System.Numerics.Vector3 hub)
    {
        // A quarter turn about y takes the sails' turning axis, their local x, to the front.
        const float QuarterTurn = 90;
        var root = Workshop(mesh);
        var turning = materials.Place(sails, hub, QuarterTurn, parent: root);
        turning.AddComponent<Game.Views.Behaviours.MillWingsRotate>();
        return root;
    }

    /// <summary>
    /// A workshop's visual whose chimney at <paramref name="flue"/> puffs smoke while the building works.
    /// </summary>
    public SceneObject Smoking(Mesh mesh, System.Numerics.Vector3 flue)
    {
        const int Puffs = 4;
        var root = Workshop(mesh);
        var smoke = root.AddComponent<ChimneySmoke>();
        smoke.Flue = flue;
        var puff = Models.Buildings.Workshops.SmokePuff();
        for (var i = 0; i < Puffs; i++)
        {
            var shown = new SceneObject($"Smoke {i}", root);
            materials.Show(shown, puff, castShadows: false);
            smoke.Add(shown);
        }
        return root;
    }

    /// <summary>A feeder's visual: its body, and its feed shown while it is stocked.</summary>
    public SceneObject FeedingSlot(Mesh slot, Mesh feed)
    {
        var root = Model(slot);
        var view = root.AddComponent<Game.Animals.Views.FeedingSlotView>();
        view.Feed = materials.Place(feed, default, parent: root);
        view.Feed.SetActive(false);
        return root;
    }

    /// <summary>
    /// A visual of one model that goes by <paramref name="collect"/> when it is cleared; the clip waits for the
    /// shell to play it.
    /// </summary>
    public SceneObject Collectable(Mesh mesh, AnimationClip collect)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var root = new SceneObject(mesh.Name);
        materials.Show(new SceneObject(CollectClips.BodyPath, root), mesh);
        var player = root.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        if (CollectSounds.Of(collect) is { } sound && services.Sounds is { } sounds)
        {
            collect = CollectSounds.Sounded(collect, sounds[sound]);
            root.AddComponent<Game.Audio.Triggers.AnimationAudioTrigger>();
        }
        player.AddClip(collect);
        root.AddComponent<CollectableView>().Animation = player;
        return root;
    }

    /// <summary>
    /// A collectable that grows in: as <see cref="Collectable"/>, with the clip that a fresh one appears by, played
    /// when it comes out of the building that grew it.
    /// </summary>
    public SceneObject Sapling(Mesh mesh, AnimationClip collect)
    {
        var root = Collectable(mesh, collect);
        var player = root.GetComponent<ClipPlayer>()!;
        player.AddClip(CollectClips.Appear);
        root.AddComponent<SaplingView>().Animation = player;
        return root;
    }

    /// <summary>A farm plot's visual: its bed, with the view that plays its water and harvest puffs.</summary>
    public SceneObject FarmPlot(Mesh mesh)
    {
        var root = Model(mesh);
        var view = root.AddComponent<Game.Farming.Views.FarmPlotView>();
        view.WaterEffect = Effects.WorkEffects.WaterEffect;
        // Only hands on what the plot grows; the plot's own crop renderer draws it.
        view.CropView = root.AddComponent<Game.Farming.Views.FarmPlotCropView>();
        return root;
    }

    /// <summary>A visual of one model, its foot at the shell's origin.</summary>
    public SceneObject Model(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var root = new SceneObject(mesh.Name);
        materials.Place(mesh, default, parent: root);
        return root;
    }
}
