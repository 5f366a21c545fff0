/*
 * Checks dragging cards, dropping them on areas, returning pooled children and drawing particles
 * as UI quads. The drag tests place panels on the canvas and feed pointer or touch samples frame
 * by frame, then read the state of the cards or the events raised. The particle tests build a
 * system that emits a single still particle and inspect the quad it adds to a fresh draw list.
 * Positions are given relative to the canvas centre, which lies at (960, 540) on the screen.
 */
using System.Numerics;
using Brindor.Core.Pools;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Input;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Drawing;
using Brindor.Game.Tests.UI.Animation;
using Brindor.Game.UI.DragDrop;

namespace Brindor.Game.Tests.UI.DragDrop;

public sealed class DragDropTests : WidgetTest
{
    [Fact]
    public void While_one_card_is_held_a_second_finger_cannot_drag_another_and_the_first_release_frees_both()
    {
        var group = new SceneObject("hand").AddComponent<DraggableGroup>();
        var (first, second) = (Card("seed", -200), Card("recipe", 200));
        group.RegisterDraggableView(first);
        group.RegisterDraggableView(second);
        var (a, b) = (At(-200, 0), At(200, 0));

        Fingers((0, a, TouchPhase.Began));
        // Each call describes one whole frame, so the finger still held is listed again as
        // stationary beside the new one.
        Fingers((0, a, TouchPhase.Stationary), (1, b, TouchPhase.Began));
        Assert.True(second.Disabled);
        Assert.False(first.Disabled);

        // Lifting the second finger must not end the hold, because the group follows the card that
        // was pressed first.
        Fingers((0, a, TouchPhase.Stationary), (1, b, TouchPhase.Ended));
        Assert.True(second.Disabled);
        Assert.Equal((0, 0), (first.Resets, second.Resets));

        Fingers((0, a, TouchPhase.Ended));
        Assert.False(second.Disabled);
        // Both cards are reset once, including the one that was only blocked, and the group
        // forgets its first card so that the next press starts afresh.
        Assert.Equal((1, 1), (first.Resets, second.Resets));
        Assert.Null(group.FirstPointerDownItem);
    }

    [Fact]
    public void A_drop_area_reports_a_card_dragged_in_and_dropped_and_every_pointer_leaving()
    {
        var card = Card("seed", -300);
        var area = Panel("field", new Vector2(200, 200), new Vector2(300, 0))
            .SceneObject.AddComponent<DropArea>();
        area.SetDraggableType<TestCard>();
        var events = new List<string>();
        area.OnItemDraggedIn += item => events.Add($"in {item.Name}");
        area.OnItemDropped += item => events.Add($"dropped {item.Name}");
        area.OnItemDraggedOut += () => events.Add("out");

        // A bare pointer enters the field, which spans 200 to 400 across and -100 to 100 up, and
        // leaves it again. That yields the "out" with no card involved, while entering without a
        // card reports nothing.
        MoveTo(At(300, 0));
        MoveTo(At(0, 300));
        Drag(At(-300, 0), At(300, 0));

        // There is no second "out", since the card is released inside the area.
        Assert.Equal(["out", "in seed", "dropped seed"], events);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_drop_area_ignores_drags_of_other_kinds_and_catches_nothing_when_switched_off()
    {
        var card = Card("seed", -300);
        card.SceneObject.AddComponent<DragDetector>();
        var area = Panel("field", new Vector2(200, 200), new Vector2(300, 0))
            .SceneObject.AddComponent<DropArea>();
        area.AreaGraphic = area.SceneObject.GetComponent<Image>();
        // The area now asks for a component type other than the card's own, so the first drag must
        // not count as a drop.
        area.SetDraggableType<ClickDetector>();
        var drops = 0;
        area.OnItemDropped += _ => drops++;

        Drag(At(-300, 0), At(300, 0));
        area.SetDraggableType<TestCard>();
        // The type matches again, so only the switched-off state can keep the count at zero in the
        // drags that follow.
        area.EnableDrop(false);
        Drag(At(300, 0), At(-300, 0));
        Drag(At(-300, 0), At(300, 0));

        Assert.Equal(0, drops);
    }

    [Fact]
    public void Detectors_relay_clicks_and_drags()
    {
        var target = Panel("portrait", new Vector2(200, 200));
        var (clicks, drags) = (0, 0);
        target.SceneObject.AddComponent<ClickDetector>().OnClickAction = () => clicks++;
        target.SceneObject.AddComponent<DragDetector>().OnDragAction = _ => drags++;

        Click(At(0, 0));
        Drag(At(0, 0), At(80, 0));

        // The drag begins and ends on the same panel, yet must not add a second click. The number
        // of drag calls depends on the steps taken, so it is only required to be above zero.
        Assert.Equal(1, clicks);
        Assert.True(drags > 0);
    }

    [Fact]
    public void Pooled_children_go_back_to_their_pool_from_the_last_and_others_stay()
    {
        var slots = new SceneObject("slots");
        var pool = new SimplePool<ClickDetector>(() =>
            new SceneObject("new").AddComponent<ClickDetector>()
        );
        var pooled = new List<ClickDetector>();
        for (var i = 0; i < 4; i++)
        {
            var child = new SceneObject($"slot {i}", slots);
            // Slot 1 gets no pooled component, so it has to survive; the list then holds slots 0,
            // 2 and 3.
            if (i != 1)
                pooled.Add(child.AddComponent<ClickDetector>());
        }

        pool.DespawnChildrenFromTransform(slots.Transform);

        Assert.Equal(["slot 1"], slots.Children.Select(c => c.Name));
        // Children go back from the last, in the order 3, 2, 0. The pool hands out the latest
        // return first, so spawning yields 0, 2, 3, and a factory-made object would break the
        // match.
        Assert.Equal([pooled[0], pooled[1], pooled[2]], [pool.Spawn(), pool.Spawn(), pool.Spawn()]);
        Assert.All(pooled, p => Assert.Null(p.SceneObject.Parent));
    }

    /// <summary>
    /// The frame is the age fraction times the frame count, rounded down. With 4 by 3, 0.52 * 12 =
    /// 6.24 gives frame 6: column 2, so x is 2/4, and row 1 from the top, so y is 1 - 2/3 = 1/3.
    /// Using 0.52 keeps clear of the exact boundary that 0.5 would hit.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 0.52f, 0.5f, 1 / 3f)]
    [InlineData(2, 2, 0f, 0f, 0.5f)]
    [InlineData(3, 1, 0.52f, 1 / 3f, 0f)]
    public void A_particle_shows_the_sheet_frame_of_its_age_with_the_first_row_on_top(
        int columns,
        int rows,
        float age,
        float xMin,
        float yMin
    )
    {
        var (system, graphic) = Sparkles();
        system.TextureSheetAnimation.Enabled = true;
        system.TextureSheetAnimation.Columns = columns;
        system.TextureSheetAnimation.Rows = rows;
        Assert.True(graphic.Initialize());

        system.Play();
        // The age is a fraction of the two-second lifetime, so 0.52 waits at least 1.04 seconds.
        if (age > 0)
            Wait(age * system.Main.StartLifetime.Max);
        var quad = DrawnQuads().Single();

        Assert.Equal(xMin, quad.BottomLeft.Uv.X, 3);
        Assert.Equal(yMin, quad.BottomLeft.Uv.Y, 3);
        Assert.Equal(yMin + 1f / rows, quad.TopLeft.Uv.Y, 3);
        Assert.Equal(xMin + 1f / columns, quad.TopRight.Uv.X, 3);
    }

    /// <summary>
    /// Turned by 45 degrees, a square spans its diagonal: 20 * 1.41421, about 28.28.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(45f, 20f * 1.41421f)]
    public void A_particle_is_a_square_of_its_size_turned_by_its_rotation(
        float rotation,
        float width
    )
    {
        var (system, _) = Sparkles();
        system.Main.StartSize = 20;
        system.Main.StartRotation = rotation;

        system.Play();
        var quad = DrawnQuads().Single();

        var xs = new[] { quad.BottomLeft, quad.TopLeft, quad.TopRight, quad.BottomRight }.Select(
            v => v.Position.X
        );
        Assert.Equal(width, xs.Max() - xs.Min(), 2);
        // Turning must happen about the particle's centre, which stays on the canvas centre.
        Assert.Equal(960, (xs.Max() + xs.Min()) / 2, 2);
    }

    [Fact]
    public void A_particle_is_drawn_with_its_texture_over_its_sprite()
    {
        var (system, graphic) = Sparkles();
        var sprite = new Sprite("spark", new Vector2(8, 8));
        graphic.ParticleSprite = sprite;
        system.Play();
        Assert.Same(sprite, DrawnQuads().Single().Texture.Sprite);

        var texture = new RenderTexture(8, 8);
        graphic.ParticleTexture = texture;

        // The sprite is still set, so this shows the texture taking precedence over it.
        Assert.Same(texture, DrawnQuads().Single().Texture.Picture);
    }

    [Fact]
    public void A_particle_graphic_without_a_particle_system_switches_itself_off()
    {
        var graphic = Rect("empty", new Vector2(10, 10))
            .SceneObject.AddComponent<UIParticleSystem>();

        // Checked without stepping a frame, so the graphic must switch itself off while it is
        // being added.
        Assert.False(graphic.Enabled);
    }

    /// <summary>
    /// Collects the quads of the whole UI, not of one graphic. Callers take the single quad, so
    /// they must not put anything else that draws on the canvas.
    /// </summary>
    private static IReadOnlyList<UiQuad> DrawnQuads()
    {
        var list = new UiDrawList();
        list.Build();
        return list.Quads;
    }

    /// <summary>
    /// Returns a system that yields exactly one motionless particle: no continuous emission, one
    /// burst of one at time zero, no speed and no looping. It lives two seconds and appears only
    /// after the test calls Play. The object stays inactive while being set up, so that activation
    /// sees the finished settings.
    /// </summary>
    private (ParticleSystem System, UIParticleSystem Graphic) Sparkles()
    {
        var rect = Rect("sparkles", new Vector2(10, 10));
        rect.SceneObject.SetActive(false);
        var system = rect.SceneObject.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        system.Main.Loop = false;
        system.Main.StartSpeed = 0;
        system.Main.StartLifetime = 2;
        system.Main.Duration = 2;
        system.Emission.RateOverTime = 0;
        system.Emission.Bursts.Add(new ParticleBurst(0, 1));
        system.Shape.Shape = ParticleShapeType.Point;
        var graphic = rect.SceneObject.AddComponent<UIParticleSystem>();
        rect.SceneObject.SetActive(true);
        return (system, graphic);
    }

    /// <summary>
    /// The panel's image is what lets the card catch the pointer.
    /// </summary>
    private TestCard Card(string name, float x) =>
        Panel(name, new Vector2(100, 140), new Vector2(x, 0)).SceneObject.AddComponent<TestCard>();

    /// <summary>
    /// Feeds one frame of touches and steps once. The mouse gets a neutral sample, so only the
    /// fingers act; list every finger that is still down on each call.
    /// </summary>
    private void Fingers(params (int Id, Vector2 Position, TouchPhase Phase)[] fingers)
    {
        PointerInput.Feed(new PointerSample(Vector2.Zero, 0, 0));
        PointerInput.FeedTouches([
            .. fingers.Select(f => new Touch(f.Id, f.Position, Vector2.Zero, f.Phase)),
        ]);
        Step();
    }
}
