using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;

namespace Brindor.Engine.Tests.UI;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void A_vertical_group_stacks_from_the_top_shares_flexible_space_and_skips_hidden_children()
    {
        var list = Rect("list", new Vector2(200, 400));
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10);
        group.Spacing = 5;
        group.ChildForceExpandHeight = false;
        var a = Item("a", list, preferredHeight: 50);
        var hidden = Item("hidden", list, preferredHeight: 50);
        hidden.SceneObject.SetActive(false);
        var b = Item("b", list, preferredHeight: 50, flexibleHeight: 1);
        Host.Step();

        Assert.Equal(new Vector2(180, 50), a.Size);
        // 400 - 20 padding - 5 spacing - 50 leaves 325 for the flexible one.
        Assert.Equal(new Vector2(180, 325), b.Size);
        Assert.Equal(list.WorldRect.YMax - 10, a.WorldRect.YMax, 3);
        Assert.Equal(a.WorldRect.Y - 5, b.WorldRect.YMax, 3);
        Assert.Equal(list.WorldRect.X + 10, b.WorldRect.X, 3);
    }

    [Fact]
    public void A_horizontal_group_places_uncontrolled_children_by_alignment()
    {
        var row = Rect("row", new Vector2(300, 100));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.ChildAlignment = TextAnchor.MiddleRight;
        group.Spacing = 10;
        var a = Rect("a", new Vector2(40, 20), parent: row.SceneObject);
        var b = Rect("b", new Vector2(60, 40), parent: row.SceneObject);
        Host.Step();

        Assert.Equal(row.WorldRect.XMax, b.WorldRect.XMax, 3);
        Assert.Equal(b.WorldRect.X - 10, a.WorldRect.XMax, 3);
        Assert.Equal(row.WorldRect.Center.Y, a.WorldRect.Center.Y, 3);
        Assert.Equal(new Vector2(40, 20), a.Size);
    }

    [Fact]
    public void A_fitted_grid_grows_with_its_items_in_rows()
    {
        var grid = Rect("grid", new Vector2(0, 0));
        grid.Pivot = new Vector2(0, 1);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(50, 40);
        layout.Spacing = new Vector2(10, 10);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        var fitter = grid.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        var items = Enumerable
            .Range(0, 5)
            .Select(i => Rect($"item{i}", Vector2.Zero, parent: grid.SceneObject))
            .ToList();
        Host.Step();

        Assert.Equal(new Vector2(170, 90), grid.Size);
        Assert.Equal(new Vector2(50, 40), items[4].Size);
        // The fifth item sits second in the second row.
        Assert.Equal(grid.WorldRect.X + 60, items[4].WorldRect.X, 3);
        Assert.Equal(grid.WorldRect.YMax - 50, items[4].WorldRect.YMax, 3);
    }

    [Fact]
    public void Layout_runs_only_after_a_change()
    {
        var list = Rect("list", new Vector2(200, 400));
        list.SceneObject.AddComponent<VerticalLayoutGroup>();
        var item = Item("a", list, preferredHeight: 50);
        Host.Step();
        var passes = Canvas.LayoutPasses;

        Host.Step(5);
        Assert.Equal(passes, Canvas.LayoutPasses);

        item.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 80;
        Host.Step(3);
        Assert.Equal(passes + 1, Canvas.LayoutPasses);

        Item("b", list, preferredHeight: 10);
        Host.Step();
        Assert.Equal(passes + 2, Canvas.LayoutPasses);
    }

    [Fact]
    public void A_layout_element_of_higher_priority_overrides_and_a_forced_rebuild_applies_at_once()
    {
        var list = Rect("list", new Vector2(200, 400));
        list.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        var item = Rect("icon", new Vector2(10, 10), parent: list.SceneObject);
        var image = item.SceneObject.AddComponent<Image>();
        image.Sprite = new Brindor.Engine.Assets.Catalogue.Sprite("icon", new Vector2(64, 64));
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        Assert.Equal(64, item.Size.Y);

        item.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 30;
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        Assert.Equal(30, item.Size.Y);
    }

    private RectTransform Item(
        string name,
        RectTransform parent,
        float preferredHeight,
        float flexibleHeight = -1
    )
    {
        var rect = Rect(name, Vector2.Zero, parent: parent.SceneObject);
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredHeight = preferredHeight;
        element.FlexibleHeight = flexibleHeight;
        return rect;
    }
}
