namespace Engine.Interface;

/// <summary>A choice of one option from a list that opens on a click. Options without text are not offered.</summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private const float BeyondAnyScreen = 100_000f;

    public EventField<int> ValueChanged = new();

    private readonly List<SceneObject> _made = [];
    [Authored] private List<string> _options = [];
    [Authored] private int _index;

    public Text Caption { get; set; } = null!;

    /// <summary>The inactive list. It hangs below the control, or stands above it where the screen ends.</summary>
    public RectTransform Popup { get; set; } = null!;

    /// <summary>An inactive row inside the list, with a text somewhere in it. It is copied for each option.</summary>
    public Toggle ItemTemplate { get; set; } = null!;

    public IReadOnlyList<string> Options => _options;

    public bool IsOpen => Popup.Owner.ActiveSelf;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _index;
        set
        {
            var before = _index;
            SetSilently(value);
            if (_index != before)
                ValueChanged.Invoke(_index);
        }
    }

    public string SelectedText => _index < _options.Count ? _options[_index] : "";

    public void SetOptions(IEnumerable<string> texts)
    {
        _options = [.. texts];
        SetSilently(_index);
    }

    public void SetSilently(int value)
    {
        _index = Math.Clamp(value, 0, Math.Max(0, _options.Count - 1));
        Caption?.Value = SelectedText;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsOpen)
        {
            Close();
        }
        else if (IsInteractable)
        {
            Open();
        }
    }

    public void Close()
    {
        Popup.Owner.SetActive(false);
        foreach (var part in _made)
        {
            part.SetActive(false);
            Destroy(part);
        }

        _made.Clear();
    }

    protected override void OnActivate()
    {
        SetSilently(_index);
        base.OnActivate();
    }

    protected override void OnDeactivate()
    {
        Close();
        base.OnDeactivate();
    }

    private void Open()
    {
        AddBlocker();
        for (var i = 0; i < _options.Count; i++)
        {
            if (_options[i].Length > 0)
                AddItem(i);
        }

        Popup.Owner.SetActive(true);
        Hang(below: true);
        Layout.Rebuild(Popup);
        Hang(below: Popup.ScreenRect.Y >= 0f);
    }

    /// <summary>A click anywhere else lands on this sheet, reaches the dropdown through it and closes the list.</summary>
    private void AddBlocker()
    {
        var blocker = new SceneObject("Blocker", new RectTransform { SizeDelta = new Vector2(BeyondAnyScreen) })
            .With(new Image { Alpha = 0f }).With(new LayoutElement { IgnoresLayout = true });
        blocker.Transform.SetParent(Popup, keepWorldPose: false);
        blocker.Transform.SiblingIndex = 0;
        _made.Add(blocker);
    }

    private void AddItem(int option)
    {
        var item = Instantiate(ItemTemplate, ItemTemplate.Transform.Parent);
        item.Owner.SetActive(true);
        item.FindInChildren<Text>(includeInactive: true)!.Value = _options[option];
        item.SetSilently(option == _index);
        item.ValueChanged.AddListener(_ =>
        {
            Close();
            Value = option;
        });
        _made.Add(item.Owner);
    }

    private void Hang(bool below)
    {
        var edge = below ? 0f : 1f;
        Popup.AnchorMin = Popup.AnchorMin with { Y = edge };
        Popup.AnchorMax = Popup.AnchorMax with { Y = edge };
        Popup.Pivot = Popup.Pivot with { Y = 1f - edge };
        Popup.AnchoredPosition = Popup.AnchoredPosition with { Y = MathF.Abs(Popup.AnchoredPosition.Y) * (below ? -1f : 1f) };
    }
}
