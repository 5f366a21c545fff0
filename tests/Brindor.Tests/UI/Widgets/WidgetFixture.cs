/*
 * Builds a canvas with one panel of widgets for window tests, in the constructor, and exposes the
 * parts a test has to reach as properties. Box makes the coloured rectangles from which the Build
 * methods assemble the widgets. The pager, the tab row and the sparkles are wired while their
 * objects are inactive and switched on last, so that they become active with their settings in
 * place. TabsReported and Dropped collect what the tabs and the drop field report. The tabs get
 * their data from ShowTabs, which the constructor leaves to the caller.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Engine.UI.Layout;
using Brindor.Game.UI.DragDrop;
using Brindor.Game.UI.Progress;
using Brindor.Game.UI.Scrolling;
using Brindor.Game.UI.ShaderStates;
using Brindor.Game.UI.Toggles;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Tests.UI.Widgets;

/// <summary>
/// A progress bar, a paged list, a row of tabs and a seed card with a field to drop it on, which bursts into
/// sparkles when it lands. Built for window tests.
/// </summary>
internal sealed class WidgetFixture
{
    /// <summary>
    /// Eight items with three in view leave five to scroll past, so the item at the left edge
    /// ranges from 0 to 5.
    /// </summary>
    public const int PagerItems = 8;
    public const int VisibleItems = 3;

    /// <summary>
    /// The order matters: a type's position here is its tab's index, and that index plus one is its
    /// entity id in ShowTabs.
    /// </summary>
    public static readonly ZoneTypeNames.Key[] TabTypes =
    [
        ZoneTypeNames.Key.Apartment,
        ZoneTypeNames.Key.AppleJuice,
        ZoneTypeNames.Key.Barn,
    ];

    // The panel's theme, and three colours of the widgets' own.
    public static readonly Color Wood = PanelFixture.Frame;
    public static readonly Color Cream = PanelFixture.Cream;
    public static readonly Color Green = PanelFixture.Green;
    public static readonly Color Gold = PanelFixture.Gold;
    /// <summary>
    /// Tests recognise widgets by colour within a tolerance, so colours that are compared must stay
    /// well apart. Sky and Berry, which alternate in the pager, differ by 110 in red alone.
    /// </summary>
    public static readonly Color Sky = Color.FromArgb(255, 90, 140, 210);
    public static readonly Color Berry = Color.FromArgb(255, 200, 60, 120);
    public static readonly Color Sparkle = Color.FromArgb(255, 250, 90, 230);

    public WidgetFixture()
    {
        // Comes first because the panel is parented to the canvas and BuildLockedBadge adds a
        // component to it.
        Canvas = UiObjects.CreateCanvas("widgets");
        new SceneObject("events").AddComponent<EventSystem>();
        var panel = Box("panel", Canvas.SceneObject, new Vector2(1500, 900), Vector2.Zero, Cream);
        Bar = BuildBar(panel);
        (Pager, PagerItemsRoot) = BuildPager(panel);
        Tabs = BuildTabs(panel);
        (Card, Field, Sparkles) = BuildDragAndDrop(panel);
        Locked = BuildLockedBadge(panel);
    }

    /// <summary>A gold badge shown greyed out, as a button that cannot be used.</summary>
    public RectTransform Locked { get; }

    public Canvas Canvas { get; }

    public ProgressBarSizeDeltaView Bar { get; }

    public ScrollRectSnap Pager { get; }

    public SceneObject PagerItemsRoot { get; }

    public ToggleGroupView Tabs { get; }

    /// <summary>
    /// Filled by the callback that ShowTabs hands to the tab view, in the order of the reports.
    /// </summary>
    public List<int> TabsReported { get; } = [];

    public RectTransform Card { get; }

    public DropArea Field { get; }

    public ParticleSystem Sparkles { get; }

    /// <summary>
    /// Holds the name of the dropped item, added once for each drop the field reports.
    /// </summary>
    public List<string> Dropped { get; } = [];

    /// <summary>The colour of pager item <paramref name="index"/>.</summary>
    public static Color ItemColour(int index) => index % 2 == 0 ? Sky : Berry;

    /// <summary>
    /// Hands the view one unlocked entry per tab type, with ids 1 to 3. BuildTabs makes a single
    /// tab by hand; after this call the tests find the others in Tabs.Toggles.
    /// </summary>
    public void ShowTabs() =>
        Tabs.UpdateView(
            [
                .. TabTypes.Select(
                    (t, i) =>
                        new ToggleGroupView.ToggleData(
                            t,
                            UnlockState.Unlocked,
                            new EntityId((uint)i + 1),
                            true
                        )
                ),
            ],
            TabsReported.Add
        );

    /// <summary>
    /// The rectangle returned carries an Image, which is why callers can fetch that component from
    /// it without a null check.
    /// </summary>
    private static RectTransform Box(
        string name,
        SceneObject parent,
        Vector2 size,
        Vector2 position,
        Color colour
    )
    {
        var rect = UiObjects.CreateRect(name, parent, size);
        rect.AnchoredPosition = position;
        rect.SceneObject.AddComponent<Image>().Color = colour;
        return rect;
    }

    private static ProgressBarSizeDeltaView BuildBar(RectTransform panel)
    {
        var frame = Box("bar", panel.SceneObject, new Vector2(800, 60), new Vector2(0, 360), Wood);
        var fill = Box("fill", frame.SceneObject, new Vector2(800, 60), Vector2.Zero, Green);
        // Anchored and pivoted at the middle of the left edge, the fill grows to the right when
        // its width changes: at 0.75 it is 600 of the 800 wide and leaves the last quarter in the
        // frame's colour.
        fill.AnchorMin = fill.AnchorMax = fill.Pivot = new Vector2(0, 0.5f);
        var bar = frame.SceneObject.AddComponent<ProgressBarSizeDeltaView>();
        bar.Progressbar = fill;
        bar.FillSpeed = 0.5f;
        // Starts the bar empty without running the fill animation, so a later SetPercentage has
        // the whole way to go.
        bar.SetPercentageInstantly(0);
        return bar;
    }

    private static (ScrollRectSnap, SceneObject) BuildPager(RectTransform panel)
    {
        const float itemWidth = 200;
        // The view is 600 wide, exactly three items of 200, while the content inside it is 1600
        // wide; the mask hides the rest.
        var view = Box(
            "pager",
            panel.SceneObject,
            new Vector2(itemWidth * VisibleItems, 200),
            new Vector2(0, 130),
            Wood
        );
        view.SceneObject.AddComponent<RectMask>();
        // Stays inactive until the scroll view and the snapping have their content, item count and
        // buttons, since these are set after the components are added.
        view.SceneObject.SetActive(false);
        var content = UiObjects.CreateRect(
            "items",
            view.SceneObject,
            new Vector2(itemWidth * PagerItems, 200)
        );
        content.SceneObject.AddComponent<HorizontalLayoutGroup>().ChildForceExpandHeight = true;
        for (var i = 0; i < PagerItems; i++)
        {
            var item = Box(
                $"item {i}",
                content.SceneObject,
                new Vector2(itemWidth, 200),
                Vector2.Zero,
                ItemColour(i)
            );
            // Gives the layout group the same width that the view and content sizes were worked
            // out from. A different value here would shift items away from the thirds of the view
            // where the tests look.
            item.SceneObject.AddComponent<LayoutElement>().PreferredWidth = itemWidth;
        }
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        var pager = view.SceneObject.AddComponent<ScrollRectSnap>();
        pager.ScrollRect = scroll;
        pager.ItemContainer = content.SceneObject;
        pager.VisibleItems = VisibleItems;
        // The buttons hang on the panel and not on the view, whose mask would cut them off: the
        // view ends 300 from its centre and a button starts at 355.
        pager.LeftScrollButton = Box(
            "left",
            panel.SceneObject,
            new Vector2(90, 90),
            new Vector2(-400, 130),
            Gold
        )
            .SceneObject.AddComponent<Button>();
        pager.RightScrollButton = Box(
            "right",
            panel.SceneObject,
            new Vector2(90, 90),
            new Vector2(400, 130),
            Gold
        )
            .SceneObject.AddComponent<Button>();
        view.SceneObject.SetActive(true);
        return (pager, content.SceneObject);
    }

    private ToggleGroupView BuildTabs(RectTransform panel)
    {
        // Room for three tabs of 200 and two gaps of 30, which makes 660. Changing the number of
        // tab types means changing this width.
        var row = UiObjects.CreateRect("tabs", panel.SceneObject, new Vector2(660, 110));
        row.AnchoredPosition = new Vector2(-380, -120);
        // Keeps the row asleep until the tab, its toggle and its two pictures are connected.
        row.SceneObject.SetActive(false);
        row.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 30;
        var group = row.SceneObject.AddComponent<ToggleGroup>();
        // Lets the group stand with no tab selected, which is how it is before the first click.
        group.AllowSwitchOff = true;
        var tab = Box("tab", row.SceneObject, new Vector2(200, 110), Vector2.Zero, Wood);
        var toggle = tab.SceneObject.AddComponent<Toggle>();
        toggle.Group = group;
        var view = tab.SceneObject.AddComponent<ToggleView>();
        view.Toggle = toggle;
        // Both pictures have the same size and place, leaving a border of 15 around them, so the
        // colour at the centre of the tab tells which one is showing.
        view.ImageNormal = Box("normal", tab.SceneObject, new Vector2(170, 80), Vector2.Zero, Cream)
            .SceneObject.GetComponent<Image>();
        view.ImageSelected = Box(
            "selected",
            tab.SceneObject,
            new Vector2(170, 80),
            Vector2.Zero,
            Gold
        )
            .SceneObject.GetComponent<Image>();
        // The pictures cover the middle of the tab. With hits turned off they let the pointer
        // through to the tab's own image, on the object that carries the Toggle.
        foreach (var picture in new[] { view.ImageNormal!, view.ImageSelected! })
            picture.RaycastTarget = false;
        // Added once the tab exists beneath the row, and before the row wakes.
        var tabs = row.SceneObject.AddComponent<ToggleGroupView>();
        row.SceneObject.SetActive(true);
        return tabs;
    }

    private RectTransform BuildLockedBadge(RectTransform panel)
    {
        // The base material is put on the canvas before the badge asks for its greyed state, so
        // that it is there to be used.
        Canvas.SceneObject.AddComponent<UiShaderStatesMaterialInstances>().BaseMaterial =
            new Material("UI", "Ui");
        var badge = Box(
            "locked",
            panel.SceneObject,
            new Vector2(160, 160),
            new Vector2(-560, 130),
            Gold
        );
        badge.SceneObject.AddComponent<UiShaderStates>().SetState(UiShaderStates.State.Desaturated);
        return badge;
    }

    private (RectTransform, DropArea, ParticleSystem) BuildDragAndDrop(RectTransform panel)
    {
        var card = Box(
            "seed card",
            panel.SceneObject,
            new Vector2(120, 160),
            new Vector2(250, -150),
            Green
        );
        card.SceneObject.AddComponent<SeedCard>();
        var field = Box(
            "field",
            panel.SceneObject,
            new Vector2(300, 260),
            new Vector2(560, -150),
            Wood
        );
        var area = field.SceneObject.AddComponent<DropArea>();
        area.AreaGraphic = field.SceneObject.GetComponent<Image>();
        // Ties the field to the card's component type; SeedCard is private, so a test can drop
        // nothing else of that type than what this fixture builds.
        area.SetDraggableType<SeedCard>();
        area.OnItemDropped += item => Dropped.Add(item.Name);
        var burst = UiObjects.CreateRect("sparkles", field.SceneObject, new Vector2(10, 10));
        // PlayOnAwake is turned off below while the object sleeps; awake, the burst could go off
        // before anything was dropped.
        burst.SceneObject.SetActive(false);
        var sparkles = burst.SceneObject.AddComponent<ParticleSystem>();
        sparkles.Main.PlayOnAwake = false;
        sparkles.Main.Loop = false;
        sparkles.Main.StartSpeed = 160;
        sparkles.Main.StartSize = 22;
        sparkles.Main.StartLifetime = 3;
        sparkles.Main.Duration = 3;
        // Turns colour bytes into fractions: a red of 250 becomes about 0.98, and the alpha of 255
        // becomes 1.
        sparkles.Main.StartColor = new Vector4(Sparkle.R, Sparkle.G, Sparkle.B, 255) / 255;
        // With no steady stream, the 40 particles of the burst at time 0 are the whole effect, and
        // without looping they come once per Play.
        sparkles.Emission.RateOverTime = 0;
        sparkles.Emission.Bursts.Add(new ParticleBurst(0, 40));
        // Outwards in every direction; the screen shows the spread in its plane.
        sparkles.Shape.Shape = ParticleShapeType.Sphere;
        // A radius of zero lets the sparkles start from a single point at the middle of the field.
        sparkles.Shape.Radius = 0;
        burst.SceneObject.AddComponent<UIParticleSystem>();
        burst.SceneObject.SetActive(true);
        area.OnItemDropped += _ => sparkles.Play();
        return (card, area, sparkles);
    }

    /// <summary>Follows the pointer while dragged, lets hits through to the field meanwhile and goes home on release.</summary>
    private sealed class SeedCard : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Written when a drag begins and read when it ends, so it means nothing in between drags.
        /// </summary>
        private Vector2 _home;

        public void OnBeginDrag(PointerEventData eventData)
        {
            _home = Rect.AnchoredPosition;
            // The card lies under the pointer during the drag. If it went on taking hits, the
            // pointer would find the card and not the field below it.
            SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        }

        public void OnDrag(PointerEventData eventData)
        {
            var canvas = Canvas.FindRoot(SceneObject)!;
            // The pointer's movement is in screen pixels and the position in canvas units. At a
            // scale factor of 2, a move of 10 pixels shifts the card by 5 units, which keeps it
            // under the pointer.
            Rect.AnchoredPosition += eventData.Delta / canvas.ScaleFactor;
        }

        public void OnEndDrag(PointerEventData eventData)
        {
            // Without this the card could not be grabbed a second time.
            SceneObject.GetComponent<Image>()!.RaycastTarget = true;
            // The card returns whether or not the field took it, so a drop leaves its trace in
            // Dropped and the sparkles, not in the card's position.
            Rect.AnchoredPosition = _home;
        }

        private RectTransform Rect => SceneObject.GetComponent<RectTransform>()!;
    }
}
