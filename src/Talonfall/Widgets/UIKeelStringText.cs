namespace Talonfall.Widgets;

/// <summary>Keeps the text on its object at a variable's value.</summary>
public sealed class UIKeelStringText : Component
{
    public KeelString? keelString;

    public void UpdateText()
    {
        if (keelString is not null)
            Find<Text>()?.Value = keelString.value;
    }

    protected override void OnCreate()
    {
        UpdateText();
        keelString?.BindListener(UpdateText);
    }
}
