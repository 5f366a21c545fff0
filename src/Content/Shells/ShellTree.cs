using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Movement;
using Brindor.Game.Hud;
using Brindor.Game.Views.Collectables;
using Brindor.Game.World.Animation;
using Brindor.Game.World.Colliders;
using Brindor.Game.World.Fading;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.World.Views;
using Brindor.Game.WorldObjects.Blimps;
using Brindor.Game.WorldObjects.Collecting;
using Brindor.Game.WorldObjects.Costs;
using Brindor.Game.WorldObjects.Interaction;
using Brindor.Game.WorldObjects.Locks;
using Brindor.Game.WorldObjects.Skip;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Shells;

/// <summary>
/// Builds the templates of one shell on its root object, each wired to the shell's world object and the shared
/// services, and the pieces most kinds are made of: the visual, the loop while the entity exists, taps, swipes,
/// the walk and work of a character, and the energy cost.
/// </summary>
public sealed class ShellTree
{
    private readonly WorldObjectComponent _worldObject;

    internal ShellTree(
        SceneObject root,
        ZoneTypeNames.Key type,
        ShellLook look,
        ShellServices services
    )
    {
        Root = root;
        Type = type;
        Look = look;
        Services = services;
        _worldObject =
            root.GetComponent<WorldObjectComponent>()
            ?? throw new InvalidOperationException($"{root.Name} has no world object");
    }

    public SceneObject Root { get; }

    public ZoneTypeNames.Key Type { get; }

    public ShellLook Look { get; }

    public ShellServices Services { get; }

    /// <summary>Whether the grass under the object gives way while the entity exists.</summary>
    public bool ClearsGround { get; init; }

    /// <summary>The variation of the shell, whose own visual it loads; none loads the type's.</summary>
    public AssetVariation Variation { get; init; }

    /// <summary>A template of the shell, set up by <paramref name="setup"/>.</summary>
    public T Add<T>(Action<T>? setup = null)
        where T : BaseStateChart, new()
    {
        var template = Root.AddComponent<T>();
        template.Dependencies = Services.Dependencies;
        template.WorldObject = _worldObject;
        setup?.Invoke(template);
        return template;
    }

    /// <summary>Loads the type's visual, opens the view gate, then runs <paramref name="loaded"/>.</summary>
    public LoadViewStateChart View(BaseStateChart loaded) => View(_ => loaded);

    /// <summary>Loads the visual and runs what <paramref name="loaded"/> makes with it.</summary>
    public LoadViewStateChart View(Func<LoadViewStateChart, BaseStateChart> loaded)
    {
        var view = Add<LoadViewStateChart>();
        if (Variation != AssetVariation.None)
            view.AssetReference = new Core.Assets.References.PrefabAssetReference
            {
                GUID = ShellCatalogue.VisualKey(Type, Variation),
            };
        // Every visual follows the selection, so the object the player tapped stands out.
        view.LoadedStateChart = Selectable(loaded(view));
        return view;
    }

    /// <summary>
    /// Loads the visual hidden and fades it in, its fog tint clearing, while <paramref name="loaded"/> runs: what
    /// the cloud gives up as it lifts, and what stands on the island as it first shows.
    /// </summary>
    public LoadViewStateChart FadingView(BaseStateChart loaded)
    {
        var view = View(FadeIn(loaded));
        view.HideWhenLoaded = true;
        return view;
    }

    /// <summary>Brings the loaded visual to full opacity and clears its fog, then runs <paramref name="child"/>.</summary>
    public FadeInStateChart FadeIn(BaseStateChart child) =>
        Add<FadeInStateChart>(t =>
        {
            t.Config = Fades;
            t.FullyVisibleStateChart = child;
        });

    /// <summary>Makes the loaded visual transparent, then runs <paramref name="child"/>.</summary>
    public FadeOutStateChart FadeOut(BaseStateChart child) =>
        Add<FadeOutStateChart>(t =>
        {
            t.Config = Fades;
            t.FadedOutStateChart = child;
        });

    private static readonly FadeObjectStateChartConfig Fades = new() { Name = "WorldObjectFades" };

    /// <summary>Runs <paramref name="child"/> with the loaded visual glowing while the object is selected.</summary>
    public SelectableObjectStateChart Selectable(BaseStateChart child) =>
        Add<SelectableObjectStateChart>(t => t.SelectableStateChart = child);

    /// <summary>Runs <paramref name="child"/> with the loaded visual glowing all the while.</summary>
    public HighlightObjectStateChart Highlighted(BaseStateChart child) =>
        Add<HighlightObjectStateChart>(t => t.ObjectHighlightedStateChart = child);

    /// <summary>
    /// Runs <paramref name="child"/> again whenever it ends, until the entity is gone; meanwhile the grass under
    /// an object that clears it gives way, and it grows back once the entity is gone.
    /// </summary>
    public EntityExistsChoiceStateChart WhileExists(BaseStateChart child) =>
        Add<EntityExistsChoiceStateChart>(t =>
            t.Exists = ClearsGround
                ? Add<Game.World.Splatmaps.ApplySplatmapPatchStateChart>(p => p.ChildState = child)
                : child
        );

    /// <summary>Keeps characters from walking through the object while <paramref name="child"/> runs.</summary>
    public BaseStateChart Blocking(BaseStateChart child) =>
        Look.Blocks
            ? Add<BlockNavMeshStateChart>(t =>
            {
                t.ColliderDefinitionConfig = Look.BlockingColliders();
                t.AfterNavMeshBlockedStateChart = child;
            })
            : child;

    /// <summary>Shows <paramref name="effect"/> at the object and runs <paramref name="then"/> while it plays.</summary>
    public TwoStepStateChart Effect(
        Game.Effects.Service.VisualEffectDefinition effect,
        BaseStateChart then
    ) => Then(Add<PlayVFXStateChart>(t => t.VisualEffectDefinition = effect), then);

    /// <summary>
    /// Pops the visual <paramref name="view"/> loaded into sight by its own tween, then runs <paramref name="then"/>.
    /// </summary>
    public TwoStepStateChart PopIn(LoadViewStateChart view, BaseStateChart then) =>
        Then(Add<SimpleUiAnimationStateChart>(t => t.LoadAnimationStateChart = view), then);

    /// <summary>Waits for good: a branch that only shows the object.</summary>
    public EmptyStateChart Stay() => Add<EmptyStateChart>();

    /// <summary>Ends at once.</summary>
    public EmptyStateChart Done() => Add<EmptyStateChart>(t => t.BlockForever = false);

    /// <summary>Waits for a tap on the object, wobbles it and runs <paramref name="then"/>.</summary>
    public ClickableStateChart Tap(BaseStateChart then) =>
        Clickable<ClickableStateChart>(t => t.ClickedStateChart = then);

    /// <summary>A template that takes taps on the object's tap box.</summary>
    public T Clickable<T>(Action<T>? setup = null)
        where T : BaseClickableStateChart, new() =>
        Add<T>(t =>
        {
            t.ColliderConfig = Look.TapColliders();
            t.FeedbackConfig = Look.TapFeedback();
            setup?.Invoke(t);
        });

    /// <summary>
    /// A tap on a locked object: the quest pop-up when a quest in the player's log opens it, else the floating
    /// text that says which level or quest does.
    /// </summary>
    public ClickableStateChart LockedTap() =>
        Tap(
            Sounding(
                Sounds.WorldSounds.Locked,
                Add<IsLockedByLevelOrQuestChoice>(t =>
                {
                    t.IsLockedByLevelStateChart = Add<ShowLockedTextStateChart>();
                    t.IsQuestUnavailableStateChart = Add<ShowLockedTextStateChart>();
                    t.BlockedPopupViewType = Services.Screens?.TypeOf(
                        Game.Quests.QuestScreens.Blocked
                    )!;
                })
            )
        );

    /// <summary>Plays the sound <paramref name="sound"/> as an effect, then runs <paramref name="then"/>.</summary>
    public TriggerSoundStateChart Sounding(string sound, BaseStateChart then) =>
        Add<TriggerSoundStateChart>(t =>
        {
            t.AudioToPlay = Services.Sounds?[sound];
            t.SoundTriggeredStateChart = then;
        });

    /// <summary>Runs <paramref name="first"/>, then <paramref name="second"/> if the first succeeded.</summary>
    public TwoStepStateChart Then(BaseStateChart first, BaseStateChart second) =>
        Add<TwoStepStateChart>(t =>
        {
            t.Step1 = first;
            t.Step2 = second;
        });

    /// <summary>
    /// A tap after which the object says a line as a floating text: <paramref name="first"/> the first time, then
    /// any of <paramref name="more"/> or the first again.
    /// </summary>
    public ClickableStateChart Says(string first, params string[] more) =>
        Tap(SayLine(first, more));

    /// <summary>The object says a line at once, chosen as <see cref="Says"/> chooses it.</summary>
    public ShowTextBlimpStateChart SayLine(string first, params string[] more) =>
        Add<ShowTextBlimpStateChart>(t =>
        {
            t.DefaultText = new LocaItem(first);
            t.RandomText = [.. more.Select(key => new LocaItem(key))];
            t.TextShownStateChart = Done();
        });

    /// <summary>A tap that only wobbles the object.</summary>
    public ClickableStateChart Wobble() => Tap(Done());

    /// <summary>Waits for a swipe over the object in a tool mode and runs <paramref name="then"/>.</summary>
    public SwipeableStateChart Swipe(BaseStateChart then) =>
        Add<SwipeableStateChart>(t =>
        {
            t.ColliderConfig = Look.TapColliders();
            t.FeedbackConfig = Look.TapFeedback();
            t.SwipedStateChart = then;
        });

    /// <summary>
    /// Opens the screen of <paramref name="screen"/> for the object and ends when it closes; the content check
    /// names a missing one.
    /// </summary>
    public OpenScreenStateChart OpenScreen(Game.UI.Screens.UiViewType? screen) =>
        Add<OpenScreenStateChart>(t => t.ScreenType = screen!);

    /// <summary>Opens the timer panel over the object's running process; a skip or a close ends it.</summary>
    public SkipTimerStateChart SkipTimer() =>
        Add<SkipTimerStateChart>(t =>
        {
            t.SkipTimerViewType = Services.Screens?.TypeOf(
                Game.Production.ProductionScreens.SkipTimer
            )!;
            t.SkipFeedBack = Done();
        });

    /// <summary>Collects the object in the zone.</summary>
    public CollectActionStateChart Collect() => Add<CollectActionStateChart>();

    /// <summary>
    /// Queues the work; the character given walks to the nearest work place, turns and works, and
    /// <paramref name="atHit"/> runs when the tool first hits.
    /// </summary>
    public InteractionQueueStateChart WalkAndWork(
        BaseStateChart atHit,
        ZoneTypeNames.Key tool = ZoneTypeNames.Key.SharpAxe
    )
    {
        var walk = Add<CharacterWalkStateChart>(t =>
        {
            t.InteractPositionConfig = Look.WorkPlaces();
            t.BaseStoppingDistance = ShellLook.WorkReach;
        });
        var work = Add<CharacterInteractionStateChart>(t =>
        {
            t.InteractionConfig = new InteractionConfig
            {
                InteractionType = ZoneTypeNames.Key.Chopping,
                Tool = tool,
                ToolHitObjectEvent = Services.ToolHit,
            };
            // Works until the tool hits; the hit, not the end of this child, starts the zone action.
            t.InteractionStateChart = Stay();
            t.ZoneActionState = atHit;
            t.FeedbackStateChart = Add<TwoStepStateChart>(f =>
            {
                f.Step1 = Add<UnblockWaitForViewStateChart>();
                f.Step2 = Add<PlayLegacyAnimationVariationStateChart>(a =>
                    a.Filter = CollectableView.CollectClipName
                );
            });
        });
        return Add<InteractionQueueStateChart>(t =>
        {
            t.WalkStateChart = walk;
            t.CharacterInteractionStateChart = work;
            t.InteractionStateChart = Add<TwoStepStateChart>(s =>
            {
                s.Step1 = walk;
                s.Step2 = work;
            });
        });
    }

    /// <summary>
    /// Queues a walk: the character given walks to <paramref name="place"/>, in world units from the object, and
    /// <paramref name="then"/> runs once it stands there.
    /// </summary>
    public InteractionQueueStateChart WalkTo(System.Numerics.Vector3 place, BaseStateChart then)
    {
        var walk = Add<CharacterWalkStateChart>(t =>
        {
            t.InteractPositionConfig = new InteractPositionConfig
            {
                InteractPositions = [new() { Position = place, UseRotation = true }],
            };
            t.BaseStoppingDistance = ShellLook.WorkReach;
        });
        return Add<InteractionQueueStateChart>(t =>
        {
            t.WalkStateChart = walk;
            t.InteractionStateChart = Add<TwoStepStateChart>(s =>
            {
                s.Step1 = walk;
                s.Step2 = then;
            });
        });
    }

    /// <summary>
    /// Shows the energy cost on the first tap; a tap on the object or its bubble confirms it, and then
    /// <paramref name="paid"/> runs when the player has the energy, or what there is is invested.
    /// </summary>
    public EnergyCostInteractionStateChart EnergyCost(BaseStateChart paid) =>
        Cost<EnergyCostInteractionStateChart>(
            Add<EnoughEnergyChoice>(c =>
            {
                c.HasEnoughEnergyStateChart = paid;
                c.HasNotEnoughEnergyStateChart = Add<InvestEnergyStateChart>();
            })
        );

    /// <summary>
    /// Shows the price on the first tap; a tap on the object or its bubble confirms it, and then
    /// <paramref name="paid"/> runs when the player can pay.
    /// </summary>
    public T Cost<T>(BaseStateChart paid)
        where T : BaseCostInteractionStateChart, new() =>
        Add<T>(t =>
        {
            t.OverlayOffsetConfig = Look.OverlayOffset();
            t.ShowCosts = Clickable<WaitForClickStateChart>();
            t.Interaction = paid;
        });

    /// <summary>
    /// Runs <paramref name="child"/>, with an overlay of <paramref name="overlay"/> standing over the object's top, as a
    /// price does, once a character has walked up to it and stayed a moment. Put it where it runs once, since its
    /// range goes for good when its level ends.
    /// </summary>
    public OverlayOnCharacterCollisionStateChart NearCharacter(
        GameWorldOverlayType overlay,
        BaseStateChart child
    ) =>
        Add<OverlayOnCharacterCollisionStateChart>(t =>
        {
            t.OverlayType = overlay;
            t.OverlayOffset = new System.Numerics.Vector3(0, Look.Height, 0);
            t.ScreenOffsetConfig = Look.OverlayOffset();
            t.ColliderConfig = new ColliderDefinition
            {
                Type = ColliderType.Sphere,
                Radius = NearCharacterRange,
            };
            t.Delay = NearCharacterDelay;
            t.FinalState = child;
        });

    /// <summary>Shows an overlay of <paramref name="overlay"/> over the object's top until the player taps something else.</summary>
    public ShowOverlayStateChart ShowOverlayUntilAnotherTap(GameWorldOverlayType overlay) =>
        Add<ShowOverlayStateChart>(t =>
        {
            t.OverlayType = overlay;
            t.OverlayPosition = new System.Numerics.Vector3(0, Look.Height, 0);
        });

    // World units around the object within which a character counts as near, and the seconds it must stay
    // before the overlay shows, so that walking past shows nothing.
    private const float NearCharacterRange = 2.5f;
    private const float NearCharacterDelay = 0.6f;
}
