using Keel.UI.Views;

namespace Talonfall.Settings;

/// <summary>
/// Tells the player what is wrong with the save, or where an unexpected error was logged.
/// It stands outside its view, so that it listens while that is hidden.
/// </summary>
public sealed class UISaveNotice : Component
{
    public UIView view = null!;
    public Text title = null!;
    public Text message = null!;
    public Text logFolder = null!;

    private static string? _untoldLogFolder;

    static UISaveNotice() => Statics.OnReset(() => _untoldLogFolder = null);

    /// <summary>Told as soon as the banner exists and is free, so that it never displaces news of the save.</summary>
    public static void TellOfError(string logFolder) => _untoldLogFolder = logFolder;

    /// <summary>Shows or hides the view by itself, so that no change of screen that is under way is cut short.</summary>
    public void Tell(SaveNotice notice)
    {
        if (notice == SaveNotice.None)
            view.HideView();
        else
            Show("save_notice_title", $"save_notice_{notice}");
    }

    protected override void OnFirstFrame()
    {
        SaveStore.NoticeChanged += Tell;
        Tell(SaveStore.Notice);
    }

    protected override void OnFrame()
    {
        if (_untoldLogFolder is null || view.IsActive)
            return;

        Show("error_notice_title", "error_notice_details", _untoldLogFolder);
        _untoldLogFolder = null;
    }

    protected override void OnDestroy() => SaveStore.NoticeChanged -= Tell;

    private void Show(string titleTerm, string messageTerm, string? folder = null)
    {
        title.ShowTerm(titleTerm);
        message.ShowTerm(messageTerm);
        logFolder.Value = folder ?? "";
        logFolder.Owner.SetActive(folder is not null);
        view.ShowView();
    }
}
