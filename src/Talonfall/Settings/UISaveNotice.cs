using Keel.UI.Views;

namespace Talonfall.Settings;

/// <summary>Tells the player what is wrong with the save. It stands outside its view, so that it listens while that is hidden.</summary>
public sealed class UISaveNotice : Component
{
    public UIView view = null!;
    public Text message = null!;

    /// <summary>Shows or hides the view by itself, so that no change of screen that is under way is cut short.</summary>
    public void Tell(SaveNotice notice)
    {
        if (notice == SaveNotice.None)
        {
            view.HideView();
            return;
        }

        message.ShowTerm($"save_notice_{notice}");
        view.ShowView();
    }

    protected override void OnFirstFrame()
    {
        SaveStore.NoticeChanged += Tell;
        Tell(SaveStore.Notice);
    }

    protected override void OnDestroy() => SaveStore.NoticeChanged -= Tell;
}
