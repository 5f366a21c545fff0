/*
 * Checks how a tutorial restriction decides which UI elements, world objects and camera gestures
 * still respond. The constructor gives each test a started hub, a UI reference service and a
 * restriction service wired to both. A test then hands a restriction to WhitelistObjects and asks
 * the service about single objects. UI whitelists name keys rather than objects, so a key takes
 * effect through the element registered under it in the reference service, before or after the
 * restriction is set. Camera settings are seen as messages on the hub, which the constructor
 * collects in a list.
 */
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Restriction;
using Brindor.Modules.MessageHub;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Allowed = Brindor.Game.Tutorial.Restriction.RestrictPlayerObjectInteractionAsset.AllowedPlayerInput;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Tutorial.Restriction;

public sealed class InputRestrictionTests : IDisposable
{
    /// <summary>
    /// Keys made by cast for these tests. The constructor registers their names, and the duplicate
    /// test expects the name Plot in its message.
    /// </summary>
    private static readonly Key Plot = (Key)9201,
        Tree = (Key)9202;

    private readonly HeadlessHost _host = new();
    private readonly MessageHub _hub = new();
    private readonly UiReferenceService _references;
    private readonly InputRestrictionService _restriction;
    /// <summary>
    /// Filled by the hub subscription in the constructor, in the order the messages arrive.
    /// </summary>
    private readonly List<BattleCameraMessages.EnableCameraInput> _camera = [];
    private readonly SceneObject _panel = new("Panel");
    /// <summary>
    /// Created in the constructor because a field initializer cannot refer to the _panel field that
    /// becomes its parent.
    /// </summary>
    private readonly SceneObject _panelButton;
    private readonly SceneObject _sibling = new("Sibling");

    public InputRestrictionTests()
    {
        _host.Step();
        _hub.Start();
        // Subscribed before the restriction service exists, so a message sent while it starts
        // would be collected too and break the single-message check in the camera test.
        _hub.Subscribe<BattleCameraMessages.EnableCameraInput>(_camera.Add, this);
        _references = TemplateInjector.Fill(new UiReferenceService(), _hub);
        _references.Start();
        // The reference service is filled and started first because it is one of the dependencies
        // handed to the restriction service here.
        _restriction = TemplateInjector.Fill(new InputRestrictionService(), _references, _hub);
        _restriction.Start();
        _panelButton = new SceneObject("Button", _panel);
        GameEnum<Key>.Initialize(new Dictionary<string, Key> { ["Plot"] = Plot, ["Tree"] = Tree });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a key that carries a zone type and no entity, so keys from this helper differ by type
    /// alone.
    /// </summary>
    private static UiReferenceKey KeyOf(Key type) =>
        new(type, EntityReference.Invalid, Key.None, default);

    /// <summary>
    /// Narrows UI to the given keys and blocks the world completely. Tests adjust single settings
    /// of the result with a with-expression.
    /// </summary>
    private static RestrictPlayerObjectInteractionData OnlyUi(params UiReferenceKey[] keys) =>
        new()
        {
            UiInteraction = Allowed.Specified,
            WhitelistedUi = keys,
            WorldInteraction = Allowed.Nothing,
        };

    /// <summary>
    /// The smallest interactable the service can judge: an entity id to match single entities and a
    /// zone type to match whole types.
    /// </summary>
    private sealed record WorldObject(EntityId EntityId, Key ZoneType) : IInteractable;

    /// <summary>
    /// Both camera gestures are disabled in each row, so the first row, with UI and world at All,
    /// shows that camera limits alone do not count as an active restriction.
    /// </summary>
    [Theory]
    [InlineData(Allowed.All, Allowed.All, false)]
    [InlineData(Allowed.Nothing, Allowed.All, true)]
    [InlineData(Allowed.All, Allowed.Nothing, true)]
    [InlineData(Allowed.All, Allowed.Specified, true)]
    public void A_restriction_is_active_when_ui_or_world_input_is_narrowed_whatever_the_camera(
        Allowed ui,
        Allowed world,
        bool active
    )
    {
        _restriction.WhitelistObjects(
            new()
            {
                UiInteraction = ui,
                WorldInteraction = world,
                CameraZoomDisabled = true,
                CameraDragDisabled = true,
            }
        );

        Assert.Equal(active, _restriction.HasActiveInputRestrictions());
    }

    [Fact]
    public void Unrestricted_at_start_and_after_allow_all()
    {
        // The first pass looks at a service that was just started, the second at one that was
        // restricted and then released. Running the same assertions twice proves that AllowAll
        // returns to the starting state.
        for (var pass = 0; pass < 2; pass++)
        {
            Assert.False(_restriction.HasActiveInputRestrictions());
            Assert.True(_restriction.IsUiObjectInteractable(_sibling));
            Assert.True(
                _restriction.IsWorldObjectInteractable(new WorldObject(new EntityId(1), Tree), true)
            );
            Assert.False(
                _restriction.IsCameraZoomDisabled() || _restriction.IsAllDraggingDisabled()
            );
            // Sets UI, world and camera limits together, so the second pass fails if AllowAll
            // leaves any one of them behind.
            _restriction.WhitelistObjects(OnlyUi(KeyOf(Plot)) with { CameraZoomDisabled = true });
            Assert.True(_restriction.HasActiveInputRestrictions());
            _restriction.AllowAll();
        }
        // Null is refused even with no restriction in force; the loop has just ended with
        // AllowAll.
        Assert.False(_restriction.IsUiObjectInteractable(null));
    }

    [Fact]
    public void A_whitelisted_panel_frees_its_children_but_not_its_sibling_and_a_late_element_is_free_as_it_registers()
    {
        // Plot is registered before the restriction and Tree after it, which covers both orders in
        // which a key can meet its element.
        _references.RegisterUiReference(KeyOf(Plot), _panel);
        _restriction.WhitelistObjects(OnlyUi(KeyOf(Plot), KeyOf(Tree)));

        // The button has no key of its own and is freed through its parent, the whitelisted panel.
        Assert.True(_restriction.IsUiObjectInteractable(_panelButton));
        Assert.False(_restriction.IsUiObjectInteractable(_sibling));

        // Tree was already whitelisted but had no element, so the sibling was refused above.
        // Registering it is enough to free it, with no second call to WhitelistObjects.
        _references.RegisterUiReference(KeyOf(Tree), _sibling);
        Assert.True(_restriction.IsUiObjectInteractable(_sibling));
    }

    [Fact]
    public void Keys_waiting_under_an_old_restriction_do_not_free_what_a_new_one_never_named()
    {
        _restriction.WhitelistObjects(OnlyUi(KeyOf(Tree)));
        // A new restriction replaces the earlier one together with its unresolved keys. If Tree
        // were still waiting, the registration below would free the sibling.
        _restriction.WhitelistObjects(OnlyUi(KeyOf(Plot)));

        _references.RegisterUiReference(KeyOf(Tree), _sibling);

        Assert.False(_restriction.IsUiObjectInteractable(_sibling));
    }

    [Fact]
    public void A_scripted_camera_move_blocks_everything_but_tagged_ui_and_tells_the_battle_camera()
    {
        var free = new SceneObject("Skip").Tag(InputRestrictionService.NotInputRestrictedTag);
        var freeChild = new SceneObject("SkipIcon", free);
        // This second tag frees an element while UI interaction is Nothing, which is the setting
        // used below.
        var whenNothing = new SceneObject("Menu").Tag(
            InputRestrictionService.NotInputRestrictedWhenNothingTag
        );

        _restriction.WhitelistObjects(
            new RestrictPlayerObjectInteractionData
            {
                CameraZoomDisabled = true,
                CameraDragDisabled = true,
                UiInteraction = Allowed.Nothing,
                WorldInteraction = Allowed.Nothing,
            }
        );

        // The swipe argument is false, so the refusal comes from the world setting and not from a
        // ban on swiping.
        Assert.False(
            _restriction.IsWorldObjectInteractable(new WorldObject(new EntityId(1), Tree), false)
        );
        Assert.True(_restriction.IsWorldInteractionDisabled());
        Assert.False(_restriction.IsUiObjectInteractable(_panelButton));
        Assert.True(_restriction.IsUiObjectInteractable(free));
        Assert.True(_restriction.IsInputUnrestrictedByTag(free));
        Assert.True(_restriction.IsUiObjectInteractable(whenNothing));
        // Under "nothing" only the touched object's own tag counts.
        Assert.False(_restriction.IsUiObjectInteractable(freeChild));
        // Exactly one message must have arrived since the constructor subscribed. Its flags are
        // the inverse of the restriction's: disabled zoom and drag arrive as enable flags that are
        // both false.
        var camera = Assert.Single(_camera);
        Assert.False(camera.EnableZoomInput || camera.EnableDragInput);
    }

    [Fact]
    public void A_world_whitelist_takes_entities_and_types_refuses_swipes_when_asked_and_a_type_only_once()
    {
        // The whitelist below binds Tree to entity 42 and gives Plot without an entity. Entity 42
        // therefore passes by its id, entity 7 passes because it is a Plot, and entity 8 fails
        // because being a Tree is not enough.
        var whitelisted = new EntityId(42);
        _restriction.WhitelistObjects(
            new RestrictPlayerObjectInteractionData
            {
                WorldInteraction = Allowed.Specified,
                WhiteListedWorldObjects =
                [
                    new ZoneTypeEntityTouple(Tree, new EntityReference(whitelisted)),
                    new ZoneTypeEntityTouple(Plot),
                ],
                SwipingDisabled = true,
            }
        );

        Assert.True(
            _restriction.IsWorldObjectInteractable(new WorldObject(whitelisted, Tree), false)
        );
        Assert.True(
            _restriction.IsWorldObjectInteractable(new WorldObject(new EntityId(7), Plot), false)
        );
        Assert.False(
            _restriction.IsWorldObjectInteractable(new WorldObject(new EntityId(8), Tree), false)
        );
        // The same entity passed above with the swipe argument false; with SwipingDisabled set, a
        // swipe is refused even on a whitelisted object.
        Assert.False(
            _restriction.IsWorldObjectInteractable(new WorldObject(whitelisted, Tree), true)
        );

        // Two entries for one type without an entity are rejected with an exception rather than
        // merged.
        var duplicate = Assert.Throws<InvalidOperationException>(() =>
            _restriction.WhitelistObjects(
                new RestrictPlayerObjectInteractionData
                {
                    WorldInteraction = Allowed.Specified,
                    WhiteListedWorldObjects = [new(Plot), new(Plot)],
                }
            )
        );
        Assert.Equal(
            $"WorldObjectRestriction: Duplicate type definition detected for type Plot",
            duplicate.Message
        );
    }
}
