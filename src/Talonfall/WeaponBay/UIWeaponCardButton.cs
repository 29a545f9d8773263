using Talonfall.Loadouts;
using Talonfall.Weapons;

namespace Talonfall.WeaponBay;

/// <summary>A card that puts its weapon in the viewer, and is marked new from the weapon's unlock until its first click.</summary>
public sealed class UIWeaponCardButton : UIWeaponCard
{
    private const string NewViewSuffix = "_New";

    /// <summary>Without one, the card is only for show.</summary>
    public Button? button;

    public SceneObject? newWeapon;
    public SceneObject? trialFeedback;

    private bool _isNew;
    private bool _initialized;
    private bool _isTrial;

    static UIWeaponCardButton() => Statics.OnReset(() => Viewer = null);

    public static UICardViewer? Viewer { get; private set; }

    private string NewKey => $"UIWeaponCardButtonNew{data?.name}";

    /// <summary>Called as the game starts, so that the card hears of an unlock before it is first shown.</summary>
    public void Initialize()
    {
        if (_initialized)
            return;

        _initialized = true;
        if (data is null)
            return;

        _isNew = SaveStore.Load(NewKey, 0) == 1;
        data.OnUnlocked += OnUnlocked;
        GetViewer();
        button?.Clicked.AddListener(OnClick);
    }

    public void GetViewer()
    {
        if (button is not null && Viewer is null && FindInParents<Canvas>(includeInactive: true) is { } canvas && IsInUse(canvas.Name))
            Viewer = canvas.FindInChildren<UICardViewer>(includeInactive: true);
    }

    public void OnUnlocked() => MarkNew(true);

    public void OnClick()
    {
        if (button is null || data is null)
            return;

        Viewer?.SetData(data, fromUnlockScreen: false);
        MarkNew(false);
        Refresh(_isTrial);
    }

    public override void Refresh(bool isTrial = false)
    {
        _isTrial = isTrial;
        base.Refresh(isTrial);
        newWeapon?.SetActive(_isNew);
        trialFeedback?.SetActive(isTrial);
        if (Viewer is null)
            return;

        var isViewed = Viewer.data == data;
        gradient?.Enabled = isViewed;
        if (button is null)
            return;

        button.Interactable = data is { isUnlocked: true } && !isViewed;
        selected?.SetActive(isViewed);
    }

    protected override void OnCreate() => Initialize();

    protected override void OnActivate()
    {
        if (data is null)
            return;

        Refresh(_isTrial);
        if (data.weaponType == WeaponType.Big && Transform.SiblingIndex == 0)
            OnClick();
    }

    protected override void OnDestroy()
    {
        data?.OnUnlocked -= OnUnlocked;
        if (button is not null)
            Viewer = null;
    }

    /// <summary>Of a view's two layouts, the new one is in use unless tuning has turned it down.</summary>
    private bool IsInUse(string canvasName)
    {
        var view = canvasName.Replace(NewViewSuffix, "").Replace("View - ", "");
        var usesNewLayout = gameData.featuresNewUI.value && !gameData.useOldViews.value.Contains(view);
        return canvasName.Contains(NewViewSuffix) == usesNewLayout;
    }

    private void MarkNew(bool isNew)
    {
        _isNew = isNew;
        SaveStore.Save(NewKey, isNew ? 1 : 0);
    }
}
