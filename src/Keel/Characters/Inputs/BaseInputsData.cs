namespace Keel.Characters.Inputs;

/// <summary>What a character is asked to do. Input sources write it and abilities read it.</summary>
public class BaseInputsData
{
    private Vector3 _direction;
    private bool _touchDown;

    public event Action? OnTouchBegan, OnTouchEnded;

    /// <summary>Raised on every write, changed or not.</summary>
    public event Action? OnDirectionChanged;

    /// <summary>Its length is the input's strength. Any direction but zero counts as a touch.</summary>
    public virtual Vector3 direction
    {
        get => _direction;
        set
        {
            _direction = value;
            OnDirectionChanged?.Invoke();
            if (!direction.IsNear(Vector3.Zero))
                touchDown = true;
        }
    }

    /// <summary>Letting go also clears the direction.</summary>
    public virtual bool touchDown
    {
        get => _touchDown;
        set
        {
            if (value == _touchDown)
                return;

            _touchDown = value;
            if (!value)
                _direction = Vector3.Zero;
            (value ? OnTouchBegan : OnTouchEnded)?.Invoke();
        }
    }
}
