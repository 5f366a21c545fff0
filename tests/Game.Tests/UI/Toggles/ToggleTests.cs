/*
 * Checks button groups, tab rows and the components that swap pictures with a toggle's state, by
 * clicking real widgets. The constructor fills the zone type table with the three types in use.
 * Tab row tests build a row with TabRow, pass records to UpdateView, and compare the indices its
 * callback leaves in _reported, a list that keeps growing through a test. A row remembers its
 * selected tab between updates, so the order of UpdateView, clicks and OnOpened decides what is
 * reported.
 */
using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Tests.UI.Animation;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Toggles;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Data = Brindor.Game.UI.Toggles.ToggleGroupView.ToggleData;

namespace Brindor.Game.Tests.UI.Toggles;

public sealed class ToggleTests : WidgetTest
{
    /// <summary>
    /// Tests name zone types by their index here, so Record(1) describes an AppleJuice tab.
    /// </summary>
    private static readonly ZoneTypeNames.Key[] Types =
    [
        ZoneTypeNames.Key.Apartment,
        ZoneTypeNames.Key.AppleJuice,
        ZoneTypeNames.Key.Barn,
    ];

    private readonly List<int> _reported = [];

    public ToggleTests() =>
        GameEnum<ZoneTypeNames.Key>.Initialize(Types.ToDictionary(t => t.ToString(), t => t));

    /// <summary>
    /// Clicks at -200 hit button a, and the one at 200 hits the disabled c. The second click on a
    /// finds it already selected and raises no onClick, so the counts are 1, 0, 0.
    /// </summary>
    [Fact]
    public void A_button_group_selects_the_clicked_button_and_ignores_the_selected_and_disabled_ones()
    {
        var buttons = new[] { TabButton("a", -200), TabButton("b", 0), TabButton("c", 200) };
        var group = new SceneObject("group");
        // The group is inactive while it receives its buttons, so it has them when it first
        // activates.
        group.SetActive(false);
        group.AddComponent<ToggleButtonGroup>().ToggleButtons = buttons;
        group.SetActive(true);
        var clicks = new int[3];
        for (var i = 0; i < 3; i++)
        {
            // A lambda captures the variable, not its value. With i itself, each listener would
            // run after the loop, index clicks[3] and throw.
            var index = i;
            buttons[i].onClick.AddListener(() => clicks[index]++);
        }
        buttons[2].Interactable = false;

        Click(At(-200, 0));
        Click(At(-200, 0));
        Click(At(200, 0));

        Assert.Equal([true, false, false], buttons.Select(b => b.Selected));
        Assert.Equal([1, 0, 0], clicks);

        Click(At(0, 0));
        Assert.Equal([false, true, false], buttons.Select(b => b.Selected));
    }

    /// <summary>
    /// Record 0 is not open in either case, since UnlockedNext counts as closed too, so the row
    /// selects index 1 and reports it once.
    /// </summary>
    [Theory]
    [InlineData(UnlockState.Locked)]
    [InlineData(UnlockState.UnlockedNext)]
    public void Updating_a_row_of_one_tab_makes_the_missing_tabs_and_selects_the_first_open_one(
        UnlockState firstState
    )
    {
        var row = TabRow(autoSelectPrevious: true);

        row.UpdateView([Record(0, firstState), Record(1), Record(2)], _reported.Add);

        Assert.Equal(
            ["ItemApartment", "ItemAppleJuice", "ItemBarn"],
            row.Toggles.Select(t => t.SceneObject.Name)
        );
        Assert.Equal([1], _reported);
        Assert.True(row.Toggles[1].Toggle!.IsOn);
        Assert.False(row.Toggles[0].Toggle!.Interactable);
        Assert.True(row.Toggles[0].LockImage!.ActiveSelf);
        Assert.False(row.Toggles[1].LockImage!.ActiveSelf);

        // The copied tabs need a frame of layout before their positions can be clicked.
        Step();
        Click(At(row.Toggles[2].SceneObject.GetComponent<RectTransform>()!));
        // Tab 0 is locked and not interactable, so this click adds nothing to the reports.
        Click(At(row.Toggles[0].SceneObject.GetComponent<RectTransform>()!));

        Assert.Equal([1, 2], _reported);
        Assert.True(row.Toggles[2].ImageSelected!.Enabled);
        Assert.False(row.Toggles[2].ImageNormal!.Enabled);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_previous_tab_is_selected_again_silently_until_the_row_is_opened_anew()
    {
        var row = TabRow(autoSelectPrevious: true);
        row.UpdateView([Record(0), Record(1)], _reported.Add);
        Step();
        Click(At(row.Toggles[1].SceneObject.GetComponent<RectTransform>()!));

        // This update turns tab 1 on again without a callback, so the list stays at 0, 1.
        row.UpdateView([Record(0), Record(1)], _reported.Add);
        Assert.Equal([0, 1], _reported);
        Assert.True(row.Toggles[1].Toggle!.IsOn);

        // OnOpened keeps the remembered tab but lets the next update report it again, hence a
        // third entry of 1 and not 0.
        row.OnOpened();
        row.UpdateView([Record(0), Record(1)], _reported.Add);
        Assert.Equal([0, 1, 1], _reported);
    }

    /// <summary>
    /// A tab can fail to be open in two ways: in the first two cases the records are still closed,
    /// in the third they are unlocked but not interactable. Each time the callback gets -1 once.
    /// </summary>
    [Theory]
    [InlineData(true, UnlockState.UnlockedNext, true)]
    [InlineData(true, UnlockState.Locked, true)]
    [InlineData(false, UnlockState.Unlocked, false)]
    public void Without_an_open_tab_the_row_reports_none(
        bool autoSelectPrevious,
        UnlockState state,
        bool interactable
    )
    {
        var row = TabRow(autoSelectPrevious);
        var extra = state == UnlockState.Unlocked ? Record(1) : Record(1, state);

        row.UpdateView(
            [Record(0, state, interactable), extra with { IsInteractable = interactable }],
            _reported.Add
        );

        Assert.Equal([-1], _reported);
        Assert.Equal(-1, row.LastSelectedToggle);
        Assert.All(row.Toggles, t => Assert.False(t.Toggle!.IsOn));
    }

    [Fact]
    public void Every_tab_and_every_copy_of_one_registers_under_its_own_zone_type()
    {
        var references = new UiReferenceService();
        references.Start();
        var row = TabRow(autoSelectPrevious: false, references);

        row.UpdateView([Record(0), Record(1), Record(2)], _reported.Add);

        // Zip pairs each tab with the type at the same index. A copy that registered under the
        // template's type would leave its own type without the right object.
        foreach (var (tab, type) in row.Toggles.Zip(Types))
            Assert.Same(tab.SceneObject, references.GetUiReference(Key(type)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Tabs_beyond_the_records_are_hidden()
    {
        var row = TabRow(autoSelectPrevious: false);
        row.UpdateView([Record(0), Record(1), Record(2)], _reported.Add);

        // Records fill tabs by position, so the Barn record goes to tab 0 although tab 2 showed
        // Barn before. Surplus tabs are deactivated but stay in Toggles.
        row.UpdateView([Record(2)], _reported.Add);

        Assert.Equal([true, false, false], row.Toggles.Select(t => t.SceneObject.ActiveSelf));
        Assert.Equal(ZoneTypeNames.Key.Barn, row.Toggles[0].ZoneType);
    }

    [Fact]
    public void State_pictures_and_backgrounds_follow_changes_of_their_toggle_or_button()
    {
        var toggle = Panel("switch", new Vector2(80, 40)).SceneObject.AddComponent<Toggle>();
        var (on, off, greyed) = (
            new SceneObject("on"),
            new SceneObject("off"),
            new SceneObject("grey")
        );
        toggle.SceneObject.SetActive(false);
        var objects = toggle.SceneObject.AddComponent<TwoSceneObjectsToggle>();
        (objects.Toggle, objects.OnSceneObject, objects.OffSceneObject) = (toggle, on, off);
        var picture = toggle.SceneObject.AddComponent<TwoPictureToggle>();
        (picture.Toggle, picture.DisabledGraphic) = (toggle, greyed);
        toggle.SceneObject.SetActive(true);
        // Activation alone leaves the three objects as they were; they follow from the toggle's
        // first change.
        Assert.True(on.ActiveSelf && off.ActiveSelf && greyed.ActiveSelf);

        Click(At(toggle.SceneObject.GetComponent<RectTransform>()!));
        // The disabled graphic goes with the off object: hidden while the toggle is on, shown
        // while it is off.
        Assert.Equal((true, false, false), (on.ActiveSelf, off.ActiveSelf, greyed.ActiveSelf));
        Click(At(toggle.SceneObject.GetComponent<RectTransform>()!));
        Assert.Equal((false, true, true), (on.ActiveSelf, off.ActiveSelf, greyed.ActiveSelf));

        var (active, inactive) = (
            new Sprite("active", Vector2.One),
            new Sprite("inactive", Vector2.One)
        );
        var button = Panel("delete", new Vector2(80, 40)).SceneObject.AddComponent<Button>();
        var background = button.SceneObject.AddComponent<InactiveButtonSwitchBackground>();
        (background.Button, background.ButtonBackground) = (
            button,
            button.SceneObject.GetComponent<Image>()
        );
        (background.ActiveBackground, background.InactiveBackground) = (active, inactive);
        // One call has to change both the button's Interactable and the sprite of its background.
        background.SetInteractive(false);
        Assert.Equal((false, inactive), (button.Interactable, background.ButtonBackground!.Sprite));
        background.SetInteractive(true);
        Assert.Same(active, background.ButtonBackground.Sprite);
    }

    /// <summary>
    /// Entity ids are one above the type index, so index 0 gets id 1. Interactable is separate from
    /// the state, so a record can be unlocked and still not interactable.
    /// </summary>
    private static Data Record(
        int type,
        UnlockState state = UnlockState.Unlocked,
        bool interactable = true
    ) => new(Types[type], state, new EntityId((uint)type + 1), interactable);

    private ToggleButton TabButton(string name, float x)
    {
        var rect = Panel(name, new Vector2(150, 60), new Vector2(x, 0));
        return rect.SceneObject.AddComponent<ToggleButton>();
    }

    /// <summary>
    /// The zone type is the one part that varies; the entity is invalid and the rest is None. The
    /// lookup finds a tab only if it registered with these same values.
    /// </summary>
    private static UiReferenceKey Key(ZoneTypeNames.Key type) =>
        new(
            type,
            new EntityReference(EntityId.Invalid),
            ZoneTypeNames.Key.None,
            ZoneTypeNames.Group.None
        );

    /// <summary>
    /// Builds a row with a single tab, which UpdateView adds to when there are more records. The
    /// row stays inactive until its parts are wired, and one frame then runs so that the tab is
    /// laid out before a test clicks it.
    /// </summary>
    private ToggleGroupView TabRow(bool autoSelectPrevious, IUiReferenceService? references = null)
    {
        var row = Rect("tabs", new Vector2(600, 80));
        row.SceneObject.SetActive(false);
        var layout = row.SceneObject.AddComponent<Engine.UI.Layout.HorizontalLayoutGroup>();
        layout.Spacing = 20;
        // Tabs can all be off: the row deselects them before it selects one.
        var group = row.SceneObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = true;
        var tab = Panel("tab", new Vector2(120, 80), parent: row.SceneObject);
        var toggle = tab.SceneObject.AddComponent<Toggle>();
        toggle.Group = group;
        var view = tab.SceneObject.AddComponent<ToggleView>();
        view.Toggle = toggle;
        view.ImageNormal = Panel("normal", new Vector2(100, 60), parent: tab.SceneObject)
            .SceneObject.GetComponent<Image>();
        view.ImageSelected = Panel("selected", new Vector2(100, 60), parent: tab.SceneObject)
            .SceneObject.GetComponent<Image>();
        view.LockImage = new SceneObject("lock", tab.SceneObject);
        if (references is not null)
        {
            // The service is filled in before activation, so the component has it when it first
            // runs. Only this tab is filled here, not the ones the row makes later.
            view.UiReferenceComponent = tab.SceneObject.AddComponent<UiDynamicReferenceComponent>();
            TemplateInjector.Fill(view.UiReferenceComponent, references);
        }
        var rowView = row.SceneObject.AddComponent<ToggleGroupView>();
        rowView.AutoSelectPrevious = autoSelectPrevious;
        row.SceneObject.SetActive(true);
        Step();
        return rowView;
    }
}
