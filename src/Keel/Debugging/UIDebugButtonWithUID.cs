/*
 * Opens the debug menu in builds where the plain button would stay hidden. At creation a listed
 * device or the remote switch saves the key that the base button reads, and only then does the
 * base creation decide whether the button shows. The menu's lock repeats these checks at each
 * activation and hides its controls where none of them holds. The id row shows and copies the
 * device id.
 */
using Keel.UI.Views;

namespace Keel.Debugging;

/// <summary>The debug button that also opens on a listed installation, and when the remote switch is on.</summary>
public class UIDebugButtonWithUID : UIDebugButton
{
    public WhitelistedUIDs? debugDevices;
    public KeelBool? showLogConsole;

    /// <summary>The remote switch that opens the menu on any installation.</summary>
    public KeelBool? remoteSwitch;

    public override void Action()
    {
        // The switch is read before the Interactable test, so a disabled button works again at the
        // very press that finds the switch on.
        if (remoteSwitch is { value: true })
        {
            SaveStore.Save(FastDebugButtonKey, 1);
            Owner.SetActive(true);
            _button?.Interactable = true;
        }

        if (_button is { Interactable: false })
            return;

        if (UIView.IsVisible(UIDebugMenu.ViewName))
        {
            UIView.Hide(UIDebugMenu.ViewName);
        }
        else
        {
            UIView.Show(UIDebugMenu.ViewName);
            // Unlike the base button, opening here saves no key, so one opening does not keep the
            // button for later runs.
            Log.Info("UIDebugButton - Cannot auto FastDebugButton in non dev build", this);
        }
    }

    protected override void OnCreate()
    {
        showLogConsole?.value = false;
        if (debugDevices is not null && debugDevices.CheckForUID())
        {
            showLogConsole?.value = true;
            SaveStore.Save(FastDebugButtonKey, 1);
            // A console that is already active in the hierarchy is left as it is, without opening
            // its window again.
            if (KeelUtilities.FindLoadedObjectOfType<LogConsole>() is { } console && !console.Owner.ActiveInHierarchy)
            {
                console.Owner.SetActive(true);
                console.OpenWindow();
            }
        }
        else
        {
            showLogConsole?.value = false;
        }

        if (remoteSwitch is { value: true })
            SaveStore.Save(FastDebugButtonKey, 1);
        // The base reads the saved key to decide whether the owner stays active, so both saves
        // above must come first.
        base.OnCreate();
    }
}

/// <summary>When the menu opens without any opener, hides the listed controls and turns to the infos page.</summary>
public sealed class UIDebugMenuUIDLock : KeelBehavior
{
    public Button? infosCategoryButton;
    public WhitelistedUIDs? debugDevices;
    public KeelBool? remoteSwitch;
    public List<SceneObject> objectsToHideOnNoMatchingUID = [];

    public void DeactivateObjectsOnNoMatchingUID()
    {
        foreach (var hidden in objectsToHideOnNoMatchingUID)
            hidden.OrNull()?.SetActive(false);
    }

    protected override void OnActivate()
    {
        if (remoteSwitch is { value: true } || UIDebugButton.HasFastDebugButton || (debugDevices is not null && debugDevices.CheckForUID()))
            return;

        DeactivateObjectsOnNoMatchingUID();
        Tweens.After(0.1f, () => infosCategoryButton?.Clicked.Invoke());
    }
}

/// <summary>Shows this installation's id on the infos page, and copies it for a tester to have it listed.</summary>
public sealed class UIDebugUID : KeelBehavior
{
    public Text? UIDText;
    public SceneObject? copiedToClipFeedback;
    public float scalingCopiedToClipFeedback = 1.4f;
    public float yMoveCopiedToClipFeedback = 360f;
    public bool doCopiedToClipFeedbackMove = true;

    private bool _lockAnim;

    public void CopyToClipBoard()
    {
        Clipboard.Text = DeviceId.Current;
        if (_lockAnim || copiedToClipFeedback is not { } feedback)
            return;

        // The lock holds until the shrink ends, about 1.4 seconds (0.2 to grow, 1 to wait, 0.2 to
        // shrink). A press meanwhile still copies the id but starts no second animation.
        _lockAnim = true;
        var place = feedback.Transform;
        Tweens.Kill(place, complete: true);
        feedback.SetActive(true);
        if (doCopiedToClipFeedbackMove)
            place.LocalMoveTo(place.LocalPosition with { Y = yMoveCopiedToClipFeedback }, 0.2f);
        place.ScaleTo(Vector3.One * scalingCopiedToClipFeedback, 0.2f).OnComplete(() => Tweens.After(1f, () =>
        {
            if (doCopiedToClipFeedbackMove)
                place.LocalMoveTo(place.LocalPosition with { Y = 60f }, 0.2f);
            place.ScaleTo(Vector3.Zero, 0.2f).OnComplete(() =>
            {
                feedback.SetActive(false);
                _lockAnim = false;
            });
        }));
    }

    protected override void OnActivate() => UIDText?.Value = DeviceId.Current;
}
