using Brindor.Game.World.Templates;
using Brindor.Game.WorldObjects.Animals;
using Brindor.Game.WorldObjects.Farming;

namespace Brindor.Content.Shells.Kinds;

/// <summary>The trees of the farm: plots, animals and their troughs.</summary>
public static class FarmShells
{
    /// <summary>
    /// Empty, a tap starts the farming mode and a swipe in it sows; growing, it waits; ripe, a tap or a swipe of
    /// the tool harvests it.
    /// </summary>
    public static BaseStateChart Plot(ShellTree s) =>
        BuildingShells.Built(
            s,
            _ =>
                s.Add<FarmPlotStateChoice>(t =>
                {
                    t.PlantableState = s.Add<CropFarmingStateActiveChoice>(c =>
                    {
                        c.CropFarmingState = s.Services.CropFarming;
                        c.ActiveState = s.Swipe(
                            s.Add<SeedActionStateChart>(a =>
                                a.CropFarmingState = s.Services.CropFarming
                            )
                        );
                        c.InactiveState = s.Tap(s.Add<StartCropFarmingStateChart>());
                    });
                    t.GrowingState = s.Wobble();
                    t.HarvestableState = s.Tap(s.Collect());
                })
        );

    /// <summary>An animal shows what it needs or has; a tap collects its products or gift.</summary>
    public static BaseStateChart Animal(ShellTree s) =>
        BuildingShells.Built(
            s,
            view =>
                s.Add<AnimalStateChart>(t =>
                {
                    t.LoadViewState = view;
                    t.Preview = s.Stay();
                    t.Collectable = s.Tap(s.Collect());
                    t.Producing = s.Wobble();
                    t.NoFeed = s.Wobble();
                    t.GiftReady = s.Tap(s.Collect());
                    t.Sleeping = s.Wobble();
                })
        );

    /// <summary>A trough shows whether it holds feed; a swipe in the feeding mode fills it.</summary>
    public static BaseStateChart Trough(ShellTree s) =>
        s.View(view =>
            s.WhileExists(
                s.Blocking(
                    s.Add<FeedingSlotStateChoice>(t =>
                    {
                        t.FeedingSlotView = view;
                        t.EmptySlot = s.Swipe(
                            s.Add<FeedActionStateChart>(f =>
                                f.CropFarmingState = s.Services.CropFarming
                            )
                        );
                        t.FilledSlot = s.Wobble();
                    })
                )
            )
        );
}
