namespace Keel.Listeners;

/// <summary>Shows one of two texts, by a flag.</summary>
public class ChangeTextKeelBool : Component
{
    public KeelBool? boolean;
    public Text? text;
    public string falseText = "";
    public string trueText = "";

    /// <summary>The two texts are localisation terms.</summary>
    public bool localize;

    public void UpdateText()
    {
        if (boolean.IsMissing() || text.IsMissing())
            return;
        var shown = boolean.value ? trueText : falseText;
        text.Value = shown;
        if (localize)
            text.ShowTerm(shown);
    }

    protected override void OnFirstFrame()
    {
        boolean?.BindListener(UpdateText);
        UpdateText();
    }
}
