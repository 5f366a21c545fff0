using System.Numerics;
using Brindor.Engine.Input;
using Brindor.Engine.UI;

namespace Brindor.Engine.Tests.UI;

public sealed class InputFieldTests : UiTest
{
    private readonly InputField _field;
    private readonly List<string> _changes = [];

    public InputFieldTests()
    {
        var box = Rect("name box", new Vector2(400, 60));
        box.SceneObject.AddComponent<Image>();
        var text = Rect("text", Vector2.Zero, parent: box.SceneObject);
        text.Stretch();
        text.SceneObject.AddComponent<Label>().FontSize = 30;
        _field = box.SceneObject.AddComponent<InputField>();
        _field.OnValueChanged.AddListener(_changes.Add);
        Host.Step();
    }

    [Fact]
    public void A_click_focuses_and_typing_honours_the_limit_and_the_validation()
    {
        _field.CharacterLimit = 6;
        _field.OnValidateInput = (_, _, c) => c == '!' ? '\0' : char.ToUpperInvariant(c);

        Click(At(0, 0));
        Type("farm!er42");

        Assert.True(_field.IsFocused);
        Assert.Equal("FARMER", _field.Text);
        Assert.Equal("FARMER", _field.TextComponent!.Text);
        Assert.Equal(6, _field.CaretPosition);
        Assert.Equal("FARMER", _changes[^1]);
    }

    /// <summary>Hebrew is drawn from the right, so its end, where the next letter goes, is at the left.</summary>
    [Fact]
    public void In_a_right_to_left_name_a_click_puts_the_caret_by_the_letter_drawn_there()
    {
        Click(At(0, 0));
        Type("אבג");
        var textStart = At(-200, 0);

        Click(textStart + new Vector2(1, 0));
        Assert.Equal(3, _field.CaretPosition);
        var width = _field.TextComponent!.PreferredWidth;
        Assert.True(width > 0);
        Click(textStart + new Vector2(width - 1, 0));
        Assert.Equal(0, _field.CaretPosition);
    }

    [Theory]
    [InlineData(ContentType.IntegerNumber, "-12-3.4a", "-1234")]
    [InlineData(ContentType.DecimalNumber, "1.2.3", "1.23")]
    [InlineData(ContentType.Alphanumeric, "a b_c9", "abc9")]
    public void Content_types_refuse_characters_one_at_a_time(
        ContentType type,
        string typed,
        string expected
    )
    {
        _field.ContentType = type;
        _field.ActivateInputField();
        Type(typed);
        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void Selection_copy_cut_paste_and_editing_keys_work_through_the_clipboard()
    {
        _field.Text = "hello";
        _field.ActivateInputField();
        Keys(KeyModifiers.Control, EditKey.A);
        Keys(KeyModifiers.Control, EditKey.C);
        Assert.Equal("hello", Clipboard.Text);

        Keys(KeyModifiers.None, EditKey.End);
        Keys(KeyModifiers.Shift, EditKey.Left, EditKey.Left);
        Assert.Equal("lo", _field.SelectedText);
        Keys(KeyModifiers.Control, EditKey.X);
        Assert.Equal("hel", _field.Text);
        Keys(KeyModifiers.Control, EditKey.V);
        Keys(KeyModifiers.None, EditKey.Home, EditKey.Delete);
        Keys(KeyModifiers.None, EditKey.End, EditKey.Backspace);
        Assert.Equal("ell", _field.Text);
    }

    [Fact]
    public void Enter_submits_and_leaves_the_field_and_a_click_elsewhere_ends_the_edit()
    {
        var submitted = new List<string>();
        var ended = new List<string>();
        _field.OnSubmit.AddListener(submitted.Add);
        _field.OnEndEdit.AddListener(ended.Add);

        Click(At(0, 0));
        Type("Pip");
        Keys(KeyModifiers.None, EditKey.Enter);
        Assert.Equal(["Pip"], submitted);
        Assert.False(_field.IsFocused);

        Click(At(0, 0));
        Click(At(700, 400));
        Assert.Equal(["Pip", "Pip"], ended);
    }

    private void Type(string text)
    {
        KeyboardInput.Feed(text, [], KeyModifiers.None);
        Host.Step();
        KeyboardInput.Feed("", [], KeyModifiers.None);
    }

    private void Keys(KeyModifiers modifiers, params EditKey[] keys)
    {
        foreach (var key in keys)
        {
            KeyboardInput.Feed("", [key], modifiers);
            Host.Step();
        }
        KeyboardInput.Feed("", [], KeyModifiers.None);
    }
}
