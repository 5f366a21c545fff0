/*
 * Turns gains into icons that fly across the screen. A zone loot event or a drop event is reduced
 * to a number of icons, a total contribution and a start point in this view's coordinates, and
 * both paths meet in Spawn. Spawn divides the total among the icons and starts one Fly routine for
 * each, which waits, instantiates the template, fills it and plays it. The icon's destroy callback
 * leads back to OnDropDestroyed, and once the shared count of living icons is down to zero,
 * AllResourceDropsArrivedEvent goes out.
 */
using System.Collections;
using System.Numerics;
using Brindor.Engine.Routines;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.DropsAnimation;
using Brindor.Game.UI.DropsAnimation.Impl;
using Brindor.Game.UI.Feedback.Events;
using Brindor.Game.UI.Views;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.Game.Hud.Feedback;

/// <summary>The full-screen layer from which icons of every gain fly to their HUD counters.</summary>
public sealed class ResourceDropsView : GameUiView
{
    /// <summary>
    /// Holds the last command's value until the next one. It mutes only OnLootCollected; a
    /// ResourcesDroppedEvent still sends icons while it is set.
    /// </summary>
    private bool _suppressLootCollectedEvent;
    private int _currentAmountDrops;

    /// <summary>The tree of one flying icon, a <see cref="MovingItemResource"/> at its root; every icon is a fresh one.</summary>
    public SceneTemplate? DropItemTemplate { get; set; }

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    /// <summary>The step of the icon's sequences that is lengthened per icon, so they leave one after another.</summary>
    public int AnimationPauseSequenceIdx { get; set; }

    /// <summary>
    /// Together with the sequence index this picks the step to lengthen. Where the icon has no such
    /// step, it plays without the stagger.
    /// </summary>
    public int AnimationPauseStepIdx { get; set; } = 1;

    public float RandomAnimationStartDelay { get; set; } = 0.3f;

    public float AnimationDelayPerItemMin { get; set; } = 0.02f;

    public float AnimationDelayPerItemMax { get; set; } = 0.1f;

    /// <summary>
    /// Seconds taken off AnimationDelayPerItemMax for each unit gained beyond the first, before
    /// AnimationDelayPerItemMin caps the result. With the defaults a gain of 5 gives 0.1 - 0.04 =
    /// 0.06, capped to 0.02, while a gain of 10 gives 0.01.
    /// </summary>
    public float AnimationDelayReductionFactor { get; set; } = 0.01f;

    /// <summary>
    /// Caps the icons of one event, not those in flight together. The amount is not cut: 50 units
    /// on 20 icons travel as 19 shares of 2 and a last one of 12.
    /// </summary>
    public int DropsLimit { get; set; } = 20;

    /// <summary>Icons spawned and not yet gone.</summary>
    public int CurrentAmountDrops => _currentAmountDrops;

    protected override void OnOpeningView()
    {
        var hub = MessageHub!;
        hub.Subscribe<ZoneLootCollectedEvent>(OnLootCollected, this);
        hub.Subscribe<ResourcesDroppedEvent>(OnResourcesDropped, this);
        hub.Subscribe<SwitchResourceDropSuppressionCommand>(
            command => _suppressLootCollectedEvent = command.SuppressWorldEvent,
            this
        );
    }

    private void OnLootCollected(ZoneLootCollectedEvent loot)
    {
        if (_suppressLootCollectedEvent)
            return;
        // Zero stays the start when the entity is invalid or its place can't be projected, so the
        // icons fly even without a source.
        var start = Vector2.Zero;
        if (loot.EntityId.IsValid && WorldPointOf(loot) is { } point)
            start = point;
        // An energy consumable counts as the energy it gives: 3 items worth 10 each send 3 icons
        // with a total of 30, not 3.
        var perUnit = 1;
        if (
            loot.Loot.IsInGroup(ZoneTypeNames.Group.EnergyConsumable)
            && InfoService?.GameDesign?.EnergyConsumablesConfig is { } energy
            && energy.Contains(loot.Loot)
        )
            perUnit = energy.Get(loot.Loot).EnergyAmount;
        Spawn(loot.Loot, Math.Min(loot.AmountLoot, DropsLimit), loot.AmountLoot * perUnit, start);
    }

    private void OnResourcesDropped(ResourcesDroppedEvent dropped)
    {
        // A spawn position of exactly zero means none was given, so it skips the conversion from
        // screen to local coordinates.
        var start =
            dropped.SpawnPosition == Vector2.Zero
                ? Vector2.Zero
                : ToLocal(dropped.SpawnPosition) ?? Vector2.Zero;
        Spawn(
            dropped.ResourceType,
            Math.Min(dropped.ItemAmount, DropsLimit),
            dropped.ContributionAmount,
            start
        );
    }

    // A gain with no icon has nothing to fly.
    private void Spawn(ZoneTypeNames.Key resource, int drops, int contribution, Vector2 start)
    {
        if (drops < 1)
            return;
        var stagger = Stagger(contribution);
        var shares = Shares(drops, contribution);
        for (var i = 0; i < drops; i++)
        {
            // The random part lies between 0 and RandomAnimationStartDelay and differs per icon;
            // the ordered part, stagger times index, is 0 for the first icon.
            var delay = Random.Shared.NextSingle() * RandomAnimationStartDelay;
            StartRoutine(Fly(delay, resource, shares[i], start, stagger * i));
        }
    }

    /// <summary>The pause between items in spawn order: none for a gain below 2, less the more is gained.</summary>
    public float Stagger(int contribution) =>
        contribution < 2
            ? 0
            : MathF.Min(
                AnimationDelayPerItemMin,
                AnimationDelayPerItemMax - AnimationDelayReductionFactor * (contribution - 1)
            );

    /// <summary>What each of <paramref name="drops"/> items carries: an even share, the rest on the last.</summary>
    public static int[] Shares(int drops, int contribution)
    {
        var shares = new int[drops];
        var share = drops > 1 ? contribution / drops : contribution;
        for (var i = 0; i < drops; i++)
            shares[i] = i < drops - 1 ? share : contribution - share * (drops - 1);
        return shares;
    }

    private IEnumerator Fly(
        float delay,
        ZoneTypeNames.Key resource,
        int amount,
        Vector2 start,
        float extraPause
    )
    {
        yield return new WaitForSeconds(delay);

        // The view may have been hidden during the wait, so this is checked after it; an icon
        // given up here is never counted.
        if (!SceneObject.ActiveInHierarchy || DropItemTemplate is null)
            yield break;
        var item = DropItemTemplate.Instantiate<MovingItemResource>(SceneObject);
        item.SceneObject.GetRect().AnchoredPosition = start;
        item.SetResource(resource, FlyingResourceGroups.Of(resource), amount);
        // The pause is added to this instance's own step, so it doesn't build up from one icon to
        // the next.
        if (item.GetAnimation(AnimationPauseSequenceIdx, AnimationPauseStepIdx) is { } pause)
            pause.Duration += extraPause;
        item.DestroyCallback = OnDropDestroyed;
        // Counted before Play, so that the destroy callback finds the icon already in the count.
        _currentAmountDrops++;
        item.Play();
    }

    private void OnDropDestroyed()
    {
        _currentAmountDrops--;
        if (_currentAmountDrops == 0)
            MessageHub!.Publish(new AllResourceDropsArrivedEvent());
    }

    private Vector2? WorldPointOf(ZoneLootCollectedEvent loot)
    {
        var camera = GameWorldReferenceService?.GameCamera?.Camera;
        var location = InfoService?.Stage?.Location;
        if (camera is null || location is null)
            return null;
        var position = location.GetPosition(loot.EntityId);
        var screen = camera.WorldToScreenPoint(new Vector3(position.X, position.Y, position.Z));
        // A depth of zero or less is not in front of the camera, where the projected point would
        // mislead; null makes the caller use its default start.
        return screen.Z > 0 ? ToLocal(new Vector2(screen.X, screen.Y)) : null;
    }

    private Vector2? ToLocal(Vector2 screenPoint) =>
        SceneObject.GetRect().ScreenToLocal(screenPoint);
}
