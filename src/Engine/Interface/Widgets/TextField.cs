/*
 * Edits a string at a caret while the field is selected, reading typed characters and editing keys
 * in OnFrame. Edits pass through Edit to Value, whose setter updates the label through SetSilently
 * and raises ValueChanged if the text differs. Giving up the selection is how editing ends:
 * OnSelected then raises EditEnded with the text as it stands, after Escape too. Label and Caret
 * must be set before activation.
 */
namespace Engine.Interface;

/// <summary>One line of text that the player edits. Editing ends with Enter, Escape or a press elsewhere.</summary>
public sealed class TextField : Selectable
{
    private const float BlinkPeriod = 1f;
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.04f;

    private static readonly Key[] EditingKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End];

    public EventField<string> ValueChanged = new();
    public EventField<string> EditEnded = new();

    [Authored] private string _text = "";
    private int _caretIndex;
    private float _lastEdit;
    private float _nextRepeat;

    /// <summary>A left-aligned text that fills a clipping parent; it slides sideways to keep the caret in view.</summary>
    public Text Label { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>A child of the label, anchored at its left edge.</summary>
    public Graphic Caret { get; set; } = null!;

    public int CharacterLimit { get; set; } = int.MaxValue;

    public bool IsFocused => IsSelected;

    public string Value
    {
        get => _text;
        set
        {
            var before = _text;
            SetSilently(value);
            if (_text != before)
                ValueChanged.Invoke(_text);
        }
    }

    public void SetSilently(string? value)
    {
        _text = value ?? "";
        // A shorter text may leave the caret past its end, where Insert and Remove would throw.
        _caretIndex = Math.Min(_caretIndex, _text.Length);
        Label?.Value = _text;
        Placeholder?.Enabled = _text.Length == 0;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        var x = Label.RectTransform.ScreenToLocal(pointer.Position).GetValueOrDefault().X - Label.RectTransform.Rect.X;
        _caretIndex = 0;
        // Walks right until the press lies left of a character's middle: with edges at 10 and 20,
        // an x of 14 puts the caret before that character and 16 puts it after.
        while (_caretIndex < _text.Length && (Label.DistanceTo(_caretIndex) + Label.DistanceTo(_caretIndex + 1)) / 2f < x)
            _caretIndex++;
    }

    protected override void OnActivate()
    {
        (Label.ReadsTags, Caret.Enabled) = (false, false);
        SetSilently(_text);
        base.OnActivate();
    }

    protected override void OnSelected(bool selected)
    {
        (_caretIndex, _lastEdit, Caret.Enabled) = (_text.Length, Time.RealNow, selected);
        if (!selected)
        {
            Label.RectTransform.AnchoredPosition = Vector2.Zero;
            EditEnded.Invoke(_text);
        }
    }

    protected internal override void OnFrame()
    {
        if (!IsFocused)
            return;

        foreach (var character in Input.TypedText)
        {
            if (!char.IsControl(character) && _text.Length < CharacterLimit)
                Edit(_text.Insert(_caretIndex, character.ToString()), _caretIndex + 1);
        }

        foreach (var key in EditingKeys)
        {
            if (Strikes(key))
                Apply(key);
        }

        ShowCaret();
        // Checked last, so that characters typed in the same frame still reach the text that
        // EditEnded reports.
        if (Input.WentDown(Key.Enter) || Input.WentDown(Key.Escape) || !IsInteractable)
            Selection.Current = null;
    }

    private bool Strikes(Key key)
    {
        // A key held from 10 s strikes at once, again at 10.45 s and then about every 0.04 s, at
        // most once a frame. The keys share one timer.
        var strikes = Input.WentDown(key) || (Input.IsHeld(key) && Time.RealNow >= _nextRepeat);
        if (strikes)
            _nextRepeat = Time.RealNow + (Input.WentDown(key) ? RepeatDelay : RepeatInterval);

        return strikes;
    }

    private void Apply(Key key)
    {
        var (edited, caret) = key switch
        {
            Key.Backspace when _caretIndex > 0 => (_text.Remove(_caretIndex - 1, 1), _caretIndex - 1),
            Key.Delete when _caretIndex < _text.Length => (_text.Remove(_caretIndex, 1), _caretIndex),
            Key.Left => (_text, _caretIndex - 1),
            Key.Right => (_text, _caretIndex + 1),
            Key.Home => (_text, 0),
            Key.End => (_text, _text.Length),
            _ => (_text, _caretIndex),
        };
        Edit(edited, caret);
    }

    /// <summary>
    /// Sets the caret before Value, so that if a ValueChanged handler shortens the text, the clamp
    /// in SetSilently has the last word. Renewing _lastEdit restarts the blink with the caret
    /// visible.
    /// </summary>
    private void Edit(string edited, int caret)
    {
        (_caretIndex, _lastEdit) = (Math.Clamp(caret, 0, edited.Length), Time.RealNow);
        Value = edited;
    }

    private void ShowCaret()
    {
        var (label, x) = (Label.RectTransform, Label.DistanceTo(_caretIndex));
        var room = label.Size.X - Caret.RectTransform.Size.X;
        // Keeps the caret between 0 and room, and the text from starting right of the left edge.
        // With room 198 and x 250 the label moves to -52; when x then drops to 40 it moves to -40.
        label.AnchoredPosition = new Vector2(MathF.Min(0f, MathF.Min(MathF.Max(label.AnchoredPosition.X, -x), room - x)), 0f);
        Caret.RectTransform.AnchoredPosition = new Vector2(x, 0f);
        Caret.Enabled = IsFocused && (Time.RealNow - _lastEdit) % BlinkPeriod < BlinkPeriod / 2f;
    }
}
