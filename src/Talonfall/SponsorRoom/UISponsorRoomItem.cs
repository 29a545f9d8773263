/*
 * Shows one card as a back, a locked back or a face, with IsOpened recording whether it has been
 * turned. Setup ties it to a room, and a click only passes the card to that room's Claim; the turn
 * starts when Open is called. Close resets it for another use.
 */
using Talonfall.Rewards;

namespace Talonfall.SponsorRoom;

/// <summary>A card of the sponsor room, which turns over to show what it paid.</summary>
public sealed class UISponsorRoomItem : GameBehavior
{
    private const float HalfTurn = 0.15f;

    public UIGenericRewardsItem genericRewardsItem = null!;

    /// <summary>The face.</summary>
    public SceneObject visible = null!;

    /// <summary>The back.</summary>
    public SceneObject hidden = null!;

    /// <summary>The back while no opening is left.</summary>
    public SceneObject locked = null!;

    public Button button = null!;

    private UISponsorRoom? _room;

    public bool IsOpened { get; private set; }

    public void Setup(UISponsorRoom room)
    {
        // Only the first Setup adds the listener, so setting the card up again does not make one
        // click claim twice.
        if (_room is null)
            button.Clicked.AddListener(OnClick);
        _room = room;
    }

    public void Close()
    {
        IsOpened = false;
        // A turn still running would go on rotating the card after the reset.
        Tweens.Kill(Transform);
        Transform.LocalRotation = Quaternion.Identity;
        button.Interactable = true;
        visible.SetActive(false);
        locked.SetActive(false);
        hidden.SetActive(true);
    }

    /// <summary>Turns edge-on, changes side, and turns back.</summary>
    public void Open()
    {
        IsOpened = true;
        button.Interactable = false;
        Transform.LocalRotateTo(new Vector3(0f, 90f, 0f), HalfTurn).WithEase(Ease.Linear).OnComplete(() =>
        {
            visible.SetActive(true);
            hidden.SetActive(false);
            // Jumping from 90 to -90 degrees while edge-on is unseen, and lets the second half end
            // at 0, with the face unmirrored.
            Transform.LocalRotation = Quaternion.Euler(0f, -90f, 0f);
            Transform.LocalRotateTo(Vector3.Zero, HalfTurn);
        });
    }

    public void SetLocked(bool isLocked)
    {
        // An opened card keeps its face; unlocking it would bring the back up again.
        if (IsOpened)
            return;

        hidden.SetActive(!isLocked);
        locked.SetActive(isLocked);
        button.Interactable = !isLocked;
    }

    private void OnClick() => _room?.Claim(this);
}
