/*
 * Edits a string from the keyboard while this control is the one selected in Pointers. Each frame
 * inserts the typed characters, reads the editing keys, then shows the caret. Edits go through the
 * Text setter, which updates the label and raises Changed, and then through MoveCaret, which
 * clamps the index and restarts the blink. ShowCaret needs the caret image that OnSelectionChanged
 * makes, so selection has to come first.
 */
namespace Velkor.Engine;

/// <summary>A field to type in, which takes the keyboard when pressed. Its label fills a parent with a <see cref="Mask"/>.</summary>
public sealed class TextInput(Label label) : Control
{
    private const float BlinkSeconds = 0.53f;
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.035f;
    private const float CaretWidth = 2;

    private Image? caret;
    private BackHandler? escape;
    private int caretIndex;
    private float blinkStart;
    /// <summary>
    /// The real time from which a held key counts again. All repeating keys share it.
    /// </summary>
    private float nextRepeat;
    /// <summary>
    /// The part of the label's offset that ShowCaret added. Applying only the difference keeps an
    /// offset set elsewhere.
    /// </summary>
    private Vector2 shift;

    public event Action<string>? Changed;

    /// <summary>Enter was pressed in a single-line field.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field gave up the keyboard, for whatever reason.</summary>
    public event Action<string>? EditEnded;

    public Label Label { get; } = label;

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; set; }

    public int MaxLength { get; set; } = int.MaxValue;

    /// <summary>
    /// Decides whether Enter breaks the line or submits. The label's wrapping takes it up only in
    /// OnEnabled.
    /// </summary>
    public bool IsMultiline { get; set; }

    /// <summary>If set, which characters may be typed.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public bool IsFocused => Pointers.Selected == this;

    public string Text
    {
        get;
        set
        {
            // Cut before comparing, so a long value that shortens to the present text raises
            // nothing.
            if (value.Length > MaxLength) value = value[..MaxLength];
            if (field == value) return;

            Label.Text = field = value;
            // Done before the handlers run, so they never meet a caret beyond the end of the text.
            caretIndex = Math.Min(caretIndex, value.Length);
            Placeholder?.Node.SetActive(value.Length == 0);
            Log.Guard(Changed, value);
        }
    } = "";

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        if (!CanBeUsed) return;

        Pointers.Selected = this;
        MoveCaret(Text.Length);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        MoveCaret(Label.Layout.CaretIndexAt(Label.Box.FromScreen(pointer.Position)));
    }

    protected internal override void OnSelectionChanged(bool isSelected)
    {
        caret ??= Label.AddImage("Caret").Sized(CaretWidth, 0).PassThrough();
        escape ??= Node.Add(new BackHandler(Blur, priority: int.MaxValue));
        caret.Enabled = escape.Enabled = isSelected;
        if (!isSelected) Log.Guard(EditEnded, Text);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (Label.RichText, Label.Wrap) = (false, IsMultiline);
    }

    protected override void OnFrame()
    {
        if (IsFocused && !IsInteractable) Blur();
        if (!IsFocused) return;

        foreach (var character in Input.Typed)
        {
            // Control characters are left to ReadEditingKeys. Surrogates are dropped because text
            // is inserted and removed one char at a time, which would split a pair.
            if (!char.IsControl(character) && !char.IsSurrogate(character) && Accepts?.Invoke(character) != false) Insert(character);
        }
        ReadEditingKeys();
        // Asked again because a key or a handler may have ended the focus during this frame.
        if (IsFocused) ShowCaret();
    }

    private void Blur() => Pointers.Deselect(this);

    private void ReadEditingKeys()
    {
        if (Repeats(Key.Backspace) && caretIndex > 0) Remove(caretIndex - 1);
        if (Repeats(Key.Delete) && caretIndex < Text.Length) Remove(caretIndex);
        if (Repeats(Key.Left)) MoveCaret(caretIndex - 1);
        if (Repeats(Key.Right)) MoveCaret(caretIndex + 1);
        if (Repeats(Key.Up)) MoveCaretByLines(1);
        if (Repeats(Key.Down)) MoveCaretByLines(-1);
        if (Input.WasPressed(Key.Home)) MoveCaret(0);
        if (Input.WasPressed(Key.End)) MoveCaret(Text.Length);
        if (!Input.WasPressed(Key.Enter)) return;

        if (IsMultiline)
        {
            Insert('\n');
            return;
        }
        // Comes before Submitted, so a handler that focuses this field again is not undone.
        Blur();
        Log.Guard(Submitted, Text);
    }

    private bool Repeats(Key key)
    {
        // A press at 10 s counts at once, then while held from 10.4 s, then every 0.035 s, at most
        // once a frame.
        if (!Input.WasPressed(key) && !(Input.IsDown(key) && Time.Real >= nextRepeat)) return false;

        nextRepeat = Time.Real + (Input.WasPressed(key) ? RepeatDelay : RepeatInterval);
        return true;
    }

    private void Insert(char character)
    {
        // Without this, the setter would cut the last character instead: with a limit of 3, x
        // typed before "abc" would give "xab".
        if (Text.Length >= MaxLength) return;

        // Kept because Changed handlers run inside the setter and may move the caret.
        var index = caretIndex;
        Text = Text.Insert(index, character.ToString());
        MoveCaret(index + 1);
    }

    private void Remove(int index)
    {
        Text = Text.Remove(index, 1);
        MoveCaret(index);
    }

    private void MoveCaret(int index) => (caretIndex, blinkStart) = (Maths.Clamp(index, 0, Text.Length), Time.Real);

    private void MoveCaretByLines(int upwards)
    {
        var layout = Label.Layout;
        MoveCaret(layout.CaretIndexAt(layout.CaretPosition(caretIndex) + new Vector2(0, upwards * layout.LineHeight)));
    }

    private void ShowCaret()
    {
        var layout = Label.Layout;
        var place = layout.CaretPosition(caretIndex);
        // Lit for the first 0.53 s of every 1.06 s, counted from the last caret move.
        var isLit = (Time.Real - blinkStart) % (2 * BlinkSeconds) < BlinkSeconds;
        caret!.Color = isLit ? Label.Style.Color : Color.Clear;
        caret.Box.Height = layout.FontSize;
        caret.Node.LocalPosition = place.WithZ();

        // A text longer than the field slides just enough to keep the caret in view.
        var reach = Vector2.Min(new Vector2(CaretWidth, layout.LineHeight / 2), Label.Box.Size / 2);
        // The inset is at most half the box, so the view's minimum cannot pass its maximum.
        var view = new Rect(Label.Box.Rect.Min + reach, Label.Box.Rect.Max - reach);
        // With a view from -98 to 98, a caret at 120 gives a shift of -22. Moving back to 100
        // shows it at 78, inside the view, so the shift stays.
        var wanted = layout.Overflows ? view.ClosestPoint(place + shift) - place : default;
        Label.Box.Offset += wanted - shift;
        shift = wanted;
    }
}
