/*
 * Keeps an editable string with a caret and selection, and turns each frame's keyboard state into
 * edits of it. Once OnSelect has given focus, OnUpdateSelected passes keys to HandleKey and typed
 * text to Insert; deletions and accepted text go through Replace to SetText. SetText is where the
 * limit is applied, the caret ends are pulled back into range, the label is refreshed and
 * listeners are told. Populate draws only the caret or selection, at places XAt and LineBox work
 * out from the label's font and alignment, while the label draws the characters. Leaving the field
 * ends in EndEdit, which raises OnEndEdit.
 */
using System.Numerics;
using System.Text;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI.Drawing;
using Brindor.Engine.UI.Events;

namespace Brindor.Engine.UI;

/// <summary>
/// A one-line text box: a click focuses it and places the caret, typing goes through the content type and
/// <see cref="OnValidateInput"/> one character at a time, and the character limit holds for typing, pasting and
/// code alike. Shift with the arrows selects; Ctrl with A, C, X and V selects all, copies, cuts and pastes
/// through <see cref="Clipboard"/>. Enter submits and Escape leaves the field.
/// </summary>
public class InputField
    : Selectable,
        IPointerClickHandler,
        ISelectHandler,
        IDeselectHandler,
        IUpdateSelectedHandler,
        IGraphic
{
    private const float CaretWidth = 2;
    private const float CaretBlinkRate = 0.5f;

    private static readonly Vector4 SelectionColor = new(0.66f, 0.81f, 1f, 0.75f);

    private string _text = string.Empty;
    private int _characterLimit;
    /// <summary>
    /// The caret and anchor are gaps between characters, both kept from 0 to the text length. In
    /// "hello", caret 1 and anchor 4 select "ell", whichever of the two is larger.
    /// </summary>
    private int _caret;
    private int _anchor;
    private string _textBeforeEdit = string.Empty;

    // Kept from one caret placement to the next, so that placing it allocates nothing.
    private readonly List<int> _units = [];
    /// <summary>
    /// Character indices in the order they are drawn, left to right; _lefts is looked up by
    /// character index instead.
    /// </summary>
    private readonly List<int> _drawOrder = [];
    private readonly List<float> _lefts = [];

    /// <summary>The label that shows the text; its markup is turned off.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    public ContentType ContentType { get; set; }

    /// <summary>Called per typed or pasted character with the text, the index and the character; '\0' refuses it.</summary>
    public Func<string, int, char, char>? OnValidateInput { get; set; }

    /// <summary>
    /// Raised only when the text really differs, after the caret and label have been brought up to
    /// date.
    /// </summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>The field was left; with the text as it is then.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>
    /// Not the same as being the selected object: a field that is not interactable can be selected
    /// and still stay unfocused, and then it ignores keys and clicks.
    /// </summary>
    public bool IsFocused { get; private set; }

    public Vector4 CaretColor { get; set; } = new(0.24f, 0.16f, 0.1f, 1);

    public string Text
    {
        get => _text;
        set => SetText(value ?? string.Empty, notify: true);
    }

    /// <summary>At most this many characters; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            // Setting the same text again cuts it to the new limit, and listeners hear of it only
            // if something was cut.
            SetText(_text, notify: true);
        }
    }

    public int CaretPosition
    {
        get => _caret;
        // Moves both ends, so any selection is dropped. To select a range from code, set this
        // first and SelectionAnchor after it.
        set => _caret = _anchor = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor
    {
        get => _anchor;
        set => _anchor = Math.Clamp(value, 0, _text.Length);
    }

    public string SelectedText => _text[SelectionStart..SelectionEnd];

    /// <summary>
    /// The caret and selection overlay never catches the pointer, so hits must come from another
    /// graphic, on this object or below it.
    /// </summary>
    public bool RaycastTarget => false;

    private int SelectionStart => Math.Min(_caret, _anchor);

    private int SelectionEnd => Math.Max(_caret, _anchor);

    public void SetTextWithoutNotify(string text) => SetText(text ?? string.Empty, notify: false);

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
    }

    /// <summary>Focuses the field, as a click on it does.</summary>
    public void ActivateInputField() => EventSystem.Current?.SetSelected(SceneObject);

    public void DeactivateInputField()
    {
        // While this object is selected, focus is given up by clearing the selection, which
        // reaches EndEdit through OnDeselect. Otherwise no deselect would come, so EndEdit is
        // called directly.
        if (EventSystem.Current?.SelectedObject == SceneObject)
            EventSystem.Current.SetSelected(null);
        else
            EndEdit();
    }

    public void OnSelect(PointerEventData? eventData)
    {
        if (!IsInteractable())
            return;
        IsFocused = true;
        _textBeforeEdit = _text;
        // Without a pointer event no click follows to place the caret, so the whole text is
        // selected and typing replaces it.
        if (eventData is null)
            SelectAll();
    }

    public void OnDeselect(PointerEventData? eventData) => EndEdit();

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsFocused || eventData.Button != PointerButton.Left)
            return;
        CaretPosition = IndexAt(eventData.Position);
    }

    public void OnUpdateSelected()
    {
        if (!IsFocused)
            return;
        var control = (KeyboardInput.Modifiers & KeyModifiers.Control) != 0;
        var shift = (KeyboardInput.Modifiers & KeyModifiers.Shift) != 0;
        // Keys are handled before typed text, so a Backspace in the same frame deletes what stood
        // there before the new characters. A key that leaves the field also drops the frame's
        // remaining keys and text.
        foreach (var key in KeyboardInput.KeysPressed)
        {
            if (!HandleKey(key, control, shift))
                return;
        }
        // With Control held the letters are shortcuts, so they must not be typed as well.
        if (!control && KeyboardInput.TypedText.Length > 0)
            Insert(KeyboardInput.TypedText);
    }

    public void Populate(RectTransform rect, UiMeshBuilder mesh)
    {
        if (
            !IsFocused
            || TextComponent?.SceneObject.GetComponent<RectTransform>() is not { } textRect
        )
            return;
        // The caret and selection are drawn in this field's space, over the text's line.
        var origin = textRect.Transform.Position - rect.Transform.Position;
        var scale = rect.Transform.LossyScale.X;
        var box = textRect.Rect;
        var line = LineBox(box);
        // The offset between the two rectangles is in world units; dividing by the scale gives
        // this field's local units. The lower bound avoids dividing by zero.
        var offset = new Vector2(origin.X, origin.Y) / Math.Max(scale, float.Epsilon);
        if (_caret != _anchor)
        {
            var (start, end) = (XAt(SelectionStart, box), XAt(SelectionEnd, box));
            // In right-to-left text the selection's start lies to the right of its end, so the two
            // are sorted to keep the width from going negative.
            var (from, to) = (Math.Min(start, end), Math.Max(start, end));
            mesh.AddRect(
                new Rect(offset.X + from, offset.Y + line.Y, to - from, line.Height),
                default,
                SelectionColor,
                UiTexture.White
            );
        }
        else if ((int)(Timing.EngineTime.RealtimeSinceStartup / CaretBlinkRate) % 2 == 0)
        {
            // The caret shows in every other interval of CaretBlinkRate: at time 1.2 the quotient
            // 2.4 truncates to 2 and it is drawn, at 1.7 it gives 3 and it is not.
            mesh.AddRect(
                new Rect(offset.X + XAt(_caret, box), offset.Y + line.Y, CaretWidth, line.Height),
                default,
                CaretColor,
                UiTexture.White
            );
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        TextComponent ??= SceneObject.GetComponentInChildren<Label>();
        // Text set before a label was found has not been shown yet, so it is pushed now.
        Refresh();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused)
            DeactivateInputField();
    }

    /// <summary>
    /// Returns false once the key has left the field, which tells the caller to stop. A letter
    /// without Control does nothing here; it arrives as typed text.
    /// </summary>
    private bool HandleKey(EditKey key, bool control, bool shift)
    {
        switch (key)
        {
            case EditKey.A when control:
                SelectAll();
                break;
            case EditKey.C when control:
                if (_caret != _anchor)
                    Clipboard.Text = SelectedText;
                break;
            case EditKey.X when control:
                if (_caret != _anchor)
                {
                    Clipboard.Text = SelectedText;
                    Replace(string.Empty);
                }
                break;
            case EditKey.V when control:
                Insert(Clipboard.Text);
                break;
            case EditKey.Backspace:
                // With nothing selected, the anchor steps back to select one character, which
                // Replace then removes. At position 0 the selection stays empty and the text does
                // not change.
                if (_caret == _anchor && _caret > 0)
                    _anchor = _caret - 1;
                Replace(string.Empty);
                break;
            case EditKey.Delete:
                if (_caret == _anchor && _caret < _text.Length)
                    _anchor = _caret + 1;
                Replace(string.Empty);
                break;
            case EditKey.Left:
                // Without Shift, an existing selection collapses to its left end instead of moving
                // one step. Move clamps, so -1 becomes 0.
                Move(_caret != _anchor && !shift ? SelectionStart : _caret - 1, shift);
                break;
            case EditKey.Right:
                Move(_caret != _anchor && !shift ? SelectionEnd : _caret + 1, shift);
                break;
            case EditKey.Home or EditKey.Up:
                Move(0, shift);
                break;
            case EditKey.End or EditKey.Down:
                Move(_text.Length, shift);
                break;
            case EditKey.Enter:
                // Submitting comes first, so OnSubmit is heard while the field is still focused
                // and before OnEndEdit.
                OnSubmit.Invoke(_text);
                DeactivateInputField();
                return false;
            case EditKey.Escape:
                DeactivateInputField();
                return false;
        }
        return true;
    }

    private void Move(int position, bool extend)
    {
        _caret = Math.Clamp(position, 0, _text.Length);
        if (!extend)
            _anchor = _caret;
    }

    /// <summary>Types <paramref name="typed"/> over the selection, a character at a time through validation.</summary>
    private void Insert(string typed)
    {
        var accepted = new StringBuilder();
        var start = SelectionStart;
        // The limit and the validation see the text as if the selection were already gone: with
        // limit 5 and "ell" selected in "hello", three new characters still fit.
        var remaining = _text.Remove(start, SelectionEnd - start);
        foreach (var raw in typed)
        {
            if (_characterLimit > 0 && remaining.Length + accepted.Length >= _characterLimit)
                break;
            // Each character is checked against the text including those accepted before it.
            // Pasting "1.2.3" into an empty decimal field gives "1.23", because the second point
            // finds the first.
            var candidate = remaining.Insert(start, accepted.ToString());
            var c = Validate(candidate, start + accepted.Length, raw);
            if (c != '\0')
                accepted.Append(c);
        }
        if (accepted.Length > 0 || _caret != _anchor)
            Replace(accepted.ToString());
    }

    private char Validate(string text, int index, char c)
    {
        // Line breaks and tabs are control characters, so pasted text stays on one line.
        if (char.IsControl(c))
            return '\0';
        var allowed = ContentType switch
        {
            ContentType.IntegerNumber => char.IsAsciiDigit(c)
                || c == '-' && index == 0 && !text.Contains('-', StringComparison.Ordinal),
            ContentType.DecimalNumber => char.IsAsciiDigit(c)
                || c == '-' && index == 0 && !text.Contains('-', StringComparison.Ordinal)
                || c == '.' && !text.Contains('.', StringComparison.Ordinal),
            ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            _ => true,
        };
        if (!allowed)
            return '\0';
        // The delegate sees only characters the content type allows, and may return a different
        // one, which is taken without another check.
        return OnValidateInput?.Invoke(text, index, c) ?? c;
    }

    private void Replace(string replacement)
    {
        var start = SelectionStart;
        var text = _text.Remove(start, SelectionEnd - start).Insert(start, replacement);
        // Set before SetText so that listeners already find the caret behind the new text:
        // replacing "bc" in "abcd" with "X" gives "aXd" and caret 2.
        _caret = _anchor = start + replacement.Length;
        SetText(text, notify: true);
    }

    /// <summary>
    /// Applies the limit but not the content type or OnValidateInput; those are checked only in
    /// Insert.
    /// </summary>
    private void SetText(string text, bool notify)
    {
        if (_characterLimit > 0 && text.Length > _characterLimit)
            text = text[.._characterLimit];
        var changed = text != _text;
        _text = text;
        _caret = Math.Min(_caret, _text.Length);
        _anchor = Math.Min(_anchor, _text.Length);
        Refresh();
        if (changed && notify)
            OnValueChanged.Invoke(_text);
    }

    private void EndEdit()
    {
        if (!IsFocused)
            return;
        // Cleared before the event, so a listener that deactivates the field again does not raise
        // OnEndEdit twice.
        IsFocused = false;
        _anchor = _caret;
        OnEndEdit.Invoke(_text);
    }

    private void Refresh()
    {
        if (TextComponent is { IsDestroyed: false } label)
        {
            // Markup and wrapping would make the drawn characters differ from the one-line text
            // that XAt measures.
            label.RichText = false;
            label.Wrap = false;
            label.Text = _text;
        }
        Placeholder?.SetActive(_text.Length == 0);
    }

    /// <summary>
    /// Where the caret stands before the character at <paramref name="index"/>: at its left edge as drawn, or at its
    /// right edge where it is a right-to-left letter, drawn from the right.
    /// </summary>
    private float XAt(int index, Rect box)
    {
        var label = TextComponent!;
        var font = Fonts.Get(label.FontStyle);
        var size = label.ResolvedFontSize;
        _units.Clear();
        foreach (var unit in _text)
            _units.Add(unit);
        DisplayOrder.Fill(_units, _drawOrder);
        _lefts.Clear();
        // One slot per character, since the next loop fills them in drawing order, not by index.
        for (var i = 0; i < _text.Length; i++)
            _lefts.Add(0);
        var width = 0f;
        foreach (var i in _drawOrder)
        {
            _lefts[i] = width;
            width += font.Advance(_text[i]) * size;
        }
        // Letters 10 and 8 wide, read left to right, put the caret at 0, 10 and 18; as
        // right-to-left letters, at 18, 8 and 0. Past the last character, that character's far
        // edge is used.
        var x = 0f;
        if (index < _text.Length)
            x = _lefts[index] + (DisplayOrder.IsRightToLeft(_text[index]) ? Advance(index) : 0);
        else if (index > 0)
            x =
                _lefts[index - 1]
                + (DisplayOrder.IsRightToLeft(_text[index - 1]) ? 0 : Advance(index - 1));
        // Alignment shares out only the spare width: text 18 wide in a box of 100 at factor 0.5
        // starts at 41. Text wider than the box starts at its left edge.
        return box.X + Math.Max(0, box.Width - width) * label.Alignment.Horizontal() + x;

        float Advance(int at) => font.Advance(_text[at]) * size;
    }

    private int IndexAt(Vector2 screenPoint)
    {
        if (
            TextComponent?.SceneObject.GetComponent<RectTransform>() is not { } textRect
            || textRect.ScreenToLocal(screenPoint) is not { } local
        )
            return _text.Length;
        // The caret place nearest the point; right-to-left letters run against the index.
        var box = textRect.Rect;
        var nearest = 0;
        // For caret places 0, 10 and 18 a point at 13 gives index 1. On a tie the lower index
        // stays.
        for (var i = 1; i <= _text.Length; i++)
            if (MathF.Abs(XAt(i, box) - local.X) < MathF.Abs(XAt(nearest, box) - local.X))
                nearest = i;
        return nearest;
    }

    private Rect LineBox(Rect box)
    {
        var label = TextComponent!;
        var font = Fonts.Get(label.FontStyle);
        var height = font.LineHeight * label.ResolvedFontSize;
        var y = box.YMax - Math.Max(0, box.Height - height) * label.Alignment.FromTop() - height;
        return new Rect(box.X, y, box.Width, height);
    }
}

/// <summary>What characters an <see cref="InputField"/> accepts.</summary>
public enum ContentType
{
    Standard,
    /// <summary>
    /// Digits and one leading minus. Checking is per character, so a lone "-" or an empty text can
    /// stand and may not parse.
    /// </summary>
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,
}
