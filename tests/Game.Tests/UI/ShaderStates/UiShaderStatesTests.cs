/*
 * Checks how a UI state such as desaturated or highlighted becomes a shared material on the
 * graphics of an element. The constructor puts an instances component with a base material on the
 * test canvas; elements built by Element draw on it when SetState is called, so the tests can
 * compare materials by reference. Image and Label add children whose material shows whether the
 * state reached them. One test uses a separate canvas to cover the case with no instances
 * component.
 */
using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Drawing;
using Brindor.Engine.UI.Effects;
using Brindor.Game.Tests.UI.Animation;
using Brindor.Game.UI.ShaderStates;
using State = Brindor.Game.UI.ShaderStates.UiShaderStates.State;

namespace Brindor.Game.Tests.UI.ShaderStates;

public sealed class UiShaderStatesTests : WidgetTest
{
    private readonly UiShaderStatesMaterialInstances _instances;

    public UiShaderStatesTests()
    {
        _instances = Canvas.SceneObject.AddComponent<UiShaderStatesMaterialInstances>();
        _instances.BaseMaterial = new Material("UI", "UiDefault");
    }

    /// <summary>
    /// The expected name joins the base material's second argument, here UiDefault, and a suffix
    /// for the state. The combined state must switch on both keywords in one material.
    /// </summary>
    [Theory]
    [InlineData(State.Normal, false, false, "UiDefault_Regular")]
    [InlineData(State.Desaturated, true, false, "UiDefault_Desaturated")]
    [InlineData(State.Highlighted, false, true, "UiDefault_Highlighted")]
    [InlineData(State.DesaturatedAndHighlighted, true, true, "UiDefault_HighlightedAndDesaturated")]
    public void Each_state_has_one_shared_instance_with_its_keywords(
        State state,
        bool desaturate,
        bool highlight,
        string name
    )
    {
        var material = _instances.GetMaterialByState(state);

        Assert.Same(material, _instances.GetMaterialByState(state));
        Assert.Equal(name, material.Name);
        Assert.Equal(desaturate, material.IsKeywordEnabled(UiShaderStates.DESATURATE_KEYWORD));
        Assert.Equal(highlight, material.IsKeywordEnabled(UiShaderStates.HIGHLIGHT_KEYWORD));
    }

    [Fact]
    public void The_first_state_always_applies_and_later_repeats_do_nothing()
    {
        var (button, image) = Element("button");

        // Normal comes first to show that the element does not take it as already applied: the
        // image must still receive the regular instance.
        button.SetState(State.Normal);
        Assert.Same(_instances.RegularInstance, image.Material);
        button.SetState(State.Desaturated);
        Assert.Same(_instances.DesaturatedInstance, image.Material);
        // Clearing the material by hand makes a second assignment visible: it stays null only if
        // the repeated state leaves the image alone.
        image.Material = null;
        button.SetState(State.Desaturated);

        Assert.Null(image.Material);
    }

    [Fact]
    public void Descendants_take_the_state_up_to_those_with_their_own_and_plain_labels_and_masks_keep_theirs()
    {
        // The children below are added after the card was activated, so SetState has to reach
        // graphics that joined later.
        var (card, _) = Element("card", includeChildren: true);
        var icon = Image("icon", card.SceneObject);
        var plain = Label("count", card.SceneObject, rich: false);
        var styled = Label("title", card.SceneObject, rich: true);
        var masked = Image("window", card.SceneObject);
        masked.SceneObject.AddComponent<RectMask>();
        var (badge, badgeImage) = Element("badge", parent: card.SceneObject);
        var badgeChild = Image("star", badge.SceneObject);
        // The badge gets its state before the card does, so an overwrite by the card would replace
        // the highlighted instance and fail the test.
        badge.SetState(State.Highlighted);

        card.SetState(State.Desaturated);

        Assert.Same(_instances.DesaturatedInstance, icon.Material);
        Assert.Same(_instances.DesaturatedInstance, styled.Material);
        Assert.Null(plain.Material);
        Assert.Null(masked.Material);
        Assert.Same(_instances.HighlightedInstance, badgeImage.Material);
        // The star stays bare for two reasons: the card's state stops at the badge, and the badge
        // does not include its children.
        Assert.Null(badgeChild.Material);
    }

    [Fact]
    public void A_new_base_material_makes_new_instances_that_elements_take_when_refreshed()
    {
        var (button, image) = Element("button");
        button.SetState(State.Desaturated);
        var old = image.Material;

        // Replacing the base leaves materials already handed out in place. The element picks up
        // the new instance, for the state it still holds, when it is activated again.
        _instances.BaseMaterial = new Material("UI", "UiRounded");
        Assert.Same(old, image.Material);
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);

        Assert.Equal("UiRounded_Desaturated", image.Material!.Name);
    }

    [Fact]
    public void A_state_image_inside_a_mask_is_drawn_clipped_and_greyed_out()
    {
        var (group, frame) = Element("group", includeChildren: true);
        // The frame's own image is switched off, so it adds no quad beside the portrait's.
        frame.Enabled = false;
        var window = Rect("window", new Vector2(100, 100), parent: group.SceneObject);
        window.SceneObject.AddComponent<RectMask>();
        var rect = Rect("portrait", new Vector2(300, 300), parent: window.SceneObject);
        var portrait = rect.SceneObject.AddComponent<UiShaderStatesMaskableImage>();

        group.SetState(State.Desaturated);
        var list = new UiDrawList();
        list.Build();

        Assert.Equal(State.Desaturated, portrait.State);
        // Single also fails if more than one clipped quad is built. The clip is 100 wide, the
        // window's width, although the portrait is 300.
        var quad = list.Quads.Single(q => q.Clip is not null);
        Assert.Equal(UiMaterialEffects.Desaturate, quad.Effects);
        Assert.Equal(100, quad.Clip!.Value.Width, 2);
    }

    [Fact]
    public void Without_an_instances_component_nothing_changes()
    {
        // The fixture's canvas does have an instances component, so this element needs a canvas of
        // its own where none is found.
        var free = UiObjects.CreateCanvas("free canvas");
        var rect = UiObjects.CreateRect("lonely", free.SceneObject, new Vector2(50, 50));
        var image = rect.SceneObject.AddComponent<Image>();
        var states = rect.SceneObject.AddComponent<UiShaderStates>();

        states.SetState(State.Desaturated);

        Assert.Null(image.Material);
        Assert.Empty(Errors);
    }

    private (UiShaderStates States, Image Image) Element(
        string name,
        bool includeChildren = false,
        SceneObject? parent = null
    )
    {
        var image = Image(name, parent);
        // The flag below is set while the object is inactive, so the component has it before it is
        // first activated.
        image.SceneObject.SetActive(false);
        var states = image.SceneObject.AddComponent<UiShaderStates>();
        states.IncludeGraphicsInChildren = includeChildren;
        image.SceneObject.SetActive(true);
        Step();
        return (states, image);
    }

    private Image Image(string name, SceneObject? parent) =>
        Rect(name, new Vector2(60, 60), parent: parent).SceneObject.AddComponent<Image>();

    private Label Label(string name, SceneObject parent, bool rich)
    {
        var label = Rect(name, new Vector2(60, 20), parent: parent)
            .SceneObject.AddComponent<Label>();
        // Rich text decides whether a label takes the state's material: styled labels do, plain
        // ones keep theirs.
        label.RichText = rich;
        return label;
    }
}
