using Brindor.Content.Shells.Visuals;
using Brindor.Engine.Physics;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Guidance;
using Brindor.Game.World.Animation;
using Brindor.Game.World.Components;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.World.Views;
using Brindor.Game.WorldObjects.Collecting;
using Brindor.Game.WorldObjects.Costs;
using Brindor.Game.WorldObjects.Dynamite;
using Brindor.Game.WorldObjects.Encounters;
using Brindor.Game.WorldObjects.Locks;
using Brindor.Game.WorldObjects.Services;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Shells.Kinds;

/// <summary>The trees of what stands in the player's way or lies about: things to clear, loot, a totem, a trader.</summary>
public static class ObstacleShells
{
    /// <summary>
    /// Tap shows the energy cost, a second tap sends the character, who clears it at the first hit. It fades in as
    /// it shows, also where the cloud lifts off it, and fades out once cleared in a scatter of leaves and grit.
    /// </summary>
    public static BaseStateChart Collectable(ShellTree s) =>
        s.FadingView(
            s.Then(
                s.WhileExists(s.Blocking(s.Tap(s.EnergyCost(s.WalkAndWork(s.Collect()))))),
                s.Effect(Effects.WorkEffects.ClearedEffect, s.FadeOut(s.Done()))
            )
        );

    /// <summary>
    /// One tap sends the character, who opens it at the first hit; a character that comes up to it finds a sign
    /// marking it as treasure. The sign's range sits outside the loop, which would end it for good.
    /// </summary>
    public static BaseStateChart Chest(ShellTree s) =>
        s.View(
            s.NearCharacter(
                GameWorldOverlayType.ChestIndicator,
                s.WhileExists(
                    s.Blocking(s.Tap(s.WalkAndWork(s.Collect(), ZoneTypeNames.Key.Scythe)))
                )
            )
        );

    /// <summary>
    /// Something a building made or left lying, picked up with one tap when it costs no energy; one that does, as a
    /// honeycomb, shows its price first and takes what energy there is, as clearing does. It pops into sight as it shows.
    /// </summary>
    public static BaseStateChart Pickup(ShellTree s) =>
        s.View(view =>
            s.PopIn(
                view,
                s.WhileExists(
                    s.Tap(s.EnergyCost(s.WalkAndWork(s.Collect(), ZoneTypeNames.Key.Scythe)))
                )
            )
        );

    /// <summary>
    /// A crate of dynamite left lying for the taking, free: one tap sends the character to pick it up, and its card
    /// says what it is and what it holds while they go; a price would close the card as the work began, so it has
    /// none. It pops into sight as it shows. As it is opened it bursts in a puff and says what it is good for, goes to
    /// the store, and the camera turns to the nearest boulder, which it can blast, showing what clearing that by hand
    /// would cost.
    /// </summary>
    public static BaseStateChart DynamiteCrate(ShellTree s) =>
        s.View(view =>
            s.PopIn(
                view,
                s.WhileExists(
                    s.Tap(
                        s.Add<ShowInfoPanelStateChart>(t =>
                            t.NestedStateChart = s.WalkAndWork(
                                s.Add<FourStepsStateChart>(f =>
                                {
                                    f.Step1 = s.Add<PlayVFXStateChart>(v =>
                                        v.VisualEffectDefinition = Effects.WorkEffects.ClearedEffect
                                    );
                                    f.Step2 = s.SayLine(DynamiteCrateLine);
                                    f.Step3 = s.Collect();
                                    f.Step4 = s.Add<TriggerGuidanceStateChart>(g =>
                                        g.GuidanceTarget = ZoneTypeNames.Key.Boulder
                                    );
                                }),
                                ZoneTypeNames.Key.Scythe
                            )
                        )
                    )
                )
            )
        );

    /// <summary>What the dynamite crate says as it is opened.</summary>
    public const string DynamiteCrateLine = "DynamiteCrate.say";

    /// <summary>
    /// Locked, a tap says what unlocks it or leads to its quest; unlocked, it is looted like any obstacle, once: looted,
    /// it stands on and a tap asks nothing more of it.
    /// </summary>
    public static BaseStateChart Totem(ShellTree s) =>
        s.View(
            s.WhileExists(
                s.Blocking(
                    s.Add<UnlockedChoiceStateChart>(t =>
                    {
                        t.IsUnlockedStateChart = s.Add<CollectableChoiceStateChart>(c =>
                        {
                            c.CollectableStateChart = s.Tap(
                                s.EnergyCost(s.WalkAndWork(s.Collect()))
                            );
                            c.CollectedStateChart = s.Stay();
                        });
                        t.IsLockedStateChart = s.LockedTap();
                    })
                )
            )
        );

    /// <summary>
    /// The design's dynamite shows its price in gems when tapped and blows up when that is confirmed; one the
    /// player places waits for the build mode.
    /// </summary>
    public static BaseStateChart Dynamite(ShellTree s)
    {
        // The charge being placed is lifted onto the highlight layer while its mode runs; its tap box stays put.
        var highlight = s.Root.AddComponent<LayerChangeComponent>();
        highlight.OverrideLayer = WorldLayers.BuildingHighlight;
        highlight.AffectedLayerMask = 1 << LayerMask.DefaultLayer;
        highlight.Enabled = false;
        return s.View(
            s.Add<DynamitePlacementChoiceStateChart>(t =>
            {
                t.PrePlacedDynamite = s.WhileExists(
                    s.Tap(
                        s.Cost<PremiumCostInteractionStateChart>(
                            s.Add<TwoStepStateChart>(t =>
                            {
                                t.Step1 = s.Add<DynamiteBlastStateChart>(b =>
                                    b.ExplosionEffect = Effects.WorkEffects.BlastEffect
                                );
                                t.Step2 = s.Add<DynamiteExplosionStateChart>();
                            })
                        )
                    )
                );
                t.UserPlacedDynamite = s.Stay();
            })
        );
    }

    /// <summary>
    /// A trader introduces itself at the first tap and opens its panel at every later one, whether or not the
    /// player has what it asks for. Each tap it first waves once and is back at rest; when its panel closes it
    /// cheers the player off, and takes taps again once the cheer is over.
    /// </summary>
    public static BaseStateChart Trader(ShellTree s)
    {
        // Beside the view-loading template, where the templates that wait on the animator look for it.
        s.Root.AddComponent<AnimatorAccess>();
        return s.View(view =>
            s.WhileExists(
                s.Blocking(
                    s.Add<PlayerHasSomethingToTradeChoice>(t =>
                    {
                        t.PlayerHasSomethingToTradeStateChart = s.Tap(Trade(s, view));
                        t.OnNothingToTrade = s.Tap(Trade(s, view));
                    })
                )
            )
        );
    }

    private static TwoStepStateChart Trade(ShellTree s, LoadViewStateChart view) =>
        s.Then(
            s.Add<AnimatorActivityStateChart>(t =>
            {
                t.LoadedView = view;
                t.InteractionActivityIndex = PeddlerVisual.WaveActivity;
                t.AbortActivityIndex = PeddlerVisual.IdleActivity;
                t.WaitForFinish = true;
                t.AnimationTriggeredStateChart = s.Done();
            }),
            CharacterLives.Introduced(
                s,
                s.Then(
                    s.OpenScreen(s.Services.Screens?.TypeOf(Game.Trader.TraderScreens.Trader)),
                    s.Add<WaitForAnimatorStartStateChart>(w =>
                    {
                        w.LoadViewStateChart = view;
                        w.Activity = PeddlerVisual.Cheer;
                        w.ApplyActivity = true;
                        w.AnimationReadyStateChart = s.Add<WaitForAnimatorFinishedStateChart>(f =>
                        {
                            f.LoadViewStateChart = view;
                            f.Activity = PeddlerVisual.Cheer;
                            f.AnimationReadyStateChart = s.Done();
                        });
                    })
                )
            )
        );

    /// <summary>How far the camera stands from the player before an encounter: closer than a player can zoom.</summary>
    private const float EncounterZoomDistance = 7;

    /// <summary>Seconds the camera takes to close in on the player before an encounter's dialog.</summary>
    private const float EncounterZoomSeconds = 0.8f;

    /// <summary>World units above the player's feet the camera looks at while it closes in: about the chest.</summary>
    private const float EncounterLookHeight = 1.2f;

    /// <summary>
    /// An encounter shows the character that stands for it, in the stage's look, and stands in the way until its
    /// battle is won; a tap brings the camera close to the player, then opens the dialog that offers the battle,
    /// whose close without a battle takes the camera back.
    /// </summary>
    public static BaseStateChart Encounter(ShellTree s) =>
        s.Add<LoadBattleEncounterViewStateChart>(v =>
            v.LoadedStateChart = s.Selectable(
                s.WhileExists(
                    s.Blocking(
                        s.Tap(
                            s.Then(
                                s.Add<CameraMoveAndZoomStateChart>(c =>
                                {
                                    c.ZoomInTargetDistance = EncounterZoomDistance;
                                    c.ZoomDuration = EncounterZoomSeconds;
                                    c.ZoomInCharacterOffsetY = EncounterLookHeight;
                                }),
                                s.Add<BattleEncounterStateChart>(t =>
                                    t.EncounterOverviewDialog = s.Services.Screens?.TypeOf(
                                        EncounterScreens.Overview
                                    )!
                                )
                            )
                        )
                    )
                )
            )
        );
}
