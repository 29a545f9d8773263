namespace Keel.UI.Controls;

/// <summary>A dropdown for a variable whose value is an enumeration, or for options that code gives it.</summary>
public class UIDropdownAnimations : UISubmitAnimations
{
    public KeelAsset? keelEnum;

    /// <summary>Makes the list as high as its options, and otherwise <see cref="sizeHeight"/>.</summary>
    public bool sizeFitContent = true;
    public float sizeHeight = 500f;
    public Dropdown? dropdown;

    private KeelAsset? _bound;

    /// <summary>The list is following a write of the variable, which its own change must not write back.</summary>
    private bool _following;

    public override bool HasBeenModified() => DiffersFromInitial(dropdown?.SelectedText);

    public virtual void SetKeelVar(KeelAsset? keelVar)
    {
        Init();
        // Bound again, it lets go of the first variable, which would otherwise go on moving the list and take its picks too.
        Unbind();
        keelEnum = keelVar;
        if (dropdown is null || keelVar?.GetValueType() is not { IsEnum: true } type)
            return;

        _bound = keelVar;
        keelVar.OnStringValueChanged += FollowKeelEnum;
        dropdown.ValueChanged.AddListener(OnDropdownChanged);
        SetOptions(Enum.GetNames(type));
        OnKeelEnumChanged(keelVar.GetStringValue());
        SetInitialValue(dropdown.SelectedText);
        RaiseValueChanged();
        HasBound = true;
    }

    public virtual void SetOptions(IEnumerable<string> optionsNames)
    {
        Init();
        dropdown?.SetOptions(optionsNames);
        SetSize();
    }

    /// <summary>Selects an option and counts it as the unmodified one.</summary>
    public virtual void SetDefaultValue(string name)
    {
        Init();
        if (dropdown is null)
            return;

        if (Select(dropdown, name))
            SetInitialValue(name);

        RaiseValueChanged();
    }

    public virtual void SetSize()
    {
        if (dropdown is not null
            && FindInChildren<UISizeDeltaSetter>(includeInactive: true) is { } setter
            && FindInChildren<VerticalLayout>(includeInactive: true) is { } list
            && FindInChildren<LayoutElement>(includeInactive: true) is { } row)
        {
            setter.height = sizeFitContent ? (list.Spacing + (row.MinHeight ?? 0f)) * dropdown.Options.Count : sizeHeight;
            setter.changeHeight = true;
        }
    }

    protected override void GetElements()
    {
        base.GetElements();
        dropdown ??= FindInChildren<Dropdown>(includeInactive: true);
        if (keelEnum is null)
            SetSize();
    }

    protected override void OnFirstFrame()
    {
        if (!HasBound)
            SetKeelVar(keelEnum);
    }

    protected override void OnDestroy() => Unbind();

    /// <summary>Selects the option of the value; a new selection raises the dropdown's own change, as a pick does.</summary>
    protected virtual void OnKeelEnumChanged(string value)
    {
        if (dropdown is not null)
        {
            Select(dropdown, value);
            RaiseValueChanged();
        }
    }

    protected virtual void OnDropdownChanged(int index)
    {
        if (_bound is null || dropdown?.Options.IsIndexOutOfRange(index) != false
            || !Enum.TryParse(_bound.GetValueType(), dropdown.Options[index], out var value))
        {
            return;
        }

        // Following a write, the variable holds the value already, and writing it again would announce it twice; nor did anyone pick it.
        if (!_following)
            _bound.SetValue(value);
        RaiseValueChanged();
        if (!_following)
            RaiseSubmitted();
    }

    private static bool Select(Dropdown dropdown, string text)
    {
        var index = dropdown.Options.ToList().IndexOf(text);
        if (index >= 0)
            dropdown.Value = index;

        return index >= 0;
    }

    private void FollowKeelEnum(string value)
    {
        var wasFollowing = _following;
        _following = true;
        try
        {
            OnKeelEnumChanged(value);
        }
        finally
        {
            _following = wasFollowing;
        }
    }

    private void Unbind()
    {
        _bound?.OnStringValueChanged -= FollowKeelEnum;
        _bound = null;
        dropdown?.ValueChanged.RemoveListener(OnDropdownChanged);
    }
}
