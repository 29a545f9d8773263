using Keel.Levels;
using Keel.UI.Views;
using Talonfall.Cockpit;
using Talonfall.Loadouts;
using Talonfall.Weapons;

namespace Talonfall.WeaponBay;

/// <summary>The firing range: borrows the gunship's weapons and aim to fire the viewer's weapon, for as long as its scene is loaded.</summary>
public sealed class FieldTestManager : GameBehavior
{
    public const string SceneName = "FieldTest";

    private const int PreviewAmmo = 10000;
    private const int CameraPriority = 10;

    public bool startInfrared;
    public List<TestField> fields = [];

    private SceneObject? _template;
    private WeaponData _weaponData = null!;
    private TestField? _currentField;
    private RoutineHandle? _play;
    private Transform _groundTarget = null!;
    private Vector3 _groundTargetInitialPosition;
    private SceneObject? _initialAimRotate;
    private bool _initialInfrared, _initialScreenShake, _initialVibrations;
    private bool _hasBorrowed, _isCalmed;

    /// <param name="template">The targets that a slot's weapons are shown against.</param>
    public sealed record TestField(WeaponType weaponType, SceneObject template);

    public Camera Camera => field ??= FindInChildren<Camera>()!;

    private WeaponManager? Guns => gameData.GetManager<WeaponManager>();

    public void SetField(WeaponData? weapon)
    {
        if (weapon is null || !_hasBorrowed)
            return;

        // The preview is a garnish of the weapon bay: a loan that fails ends here, keeping those made before it, and the bay goes on.
        try
        {
            _weaponData = weapon;
            TakeAim();
            Equip(weapon);
            if (fields.Find(candidate => candidate.weaponType == weapon.weaponType) is not { } match)
                return;

            _currentField = match;
            _play?.Stop();
            _play = StartRoutine(PlayField());
        }
        catch (Exception failure)
        {
            Log.Info($"The range stopped at {weapon.name}: {failure.Message}", this);
        }
    }

    /// <summary>Fires at fresh targets for ever, by day and in infrared in turn.</summary>
    public Routine PlayField()
    {
        while (true)
        {
            RenewTargets();
            if (Guns is not { } guns)
                yield break;

            guns.wantsToShoot = false;
            for (var shot = 0; shot < Math.Max(_weaponData.previewShootCount, 1); shot++)
            {
                guns.wantsToShoot = true;
                yield return Wait.EndOfFrame;
                yield return Wait.EndOfFrame;
                if (_weaponData.previewContinuousShoot)
                    yield return Wait.Seconds(_weaponData.previewShootDuration);
                guns.wantsToShoot = false;
                yield return Wait.Seconds(_weaponData.previewShootInterval);
            }

            gameData.infrared.value = !gameData.infrared.value;
        }
    }

    protected override void OnCreate()
    {
        // A second range would remember the first one's loans as the player's own.
        if (Scenes.Find<UICardViewer>() is null || Scenes.Find<FieldTestManager>() != this)
        {
            Enabled = false;
            Scenes.Unload(Owner.Scene!);
            return;
        }

        _hasBorrowed = true;
        App.Quitting += ForgetLoans;
        _groundTarget = Transform.FindRecursively("GroundTarget")!;
        _groundTargetInitialPosition = gameData.groundTarget!.Position;
        (_initialAimRotate, _initialInfrared) = (gameData.aimRotate.value, gameData.infrared.value);
        gameData.infrared.value = startInfrared;
        Calm(true);
    }

    protected override void OnFirstFrame() => StartRoutine(JoinViewer());

    // The settings show, and change, the player's own choices.
    protected override void OnFrame() => Calm(!UIView.IsVisible("Settings"));

    protected override void OnDestroy()
    {
        App.Quitting -= ForgetLoans;
        if (!_hasBorrowed)
            return;

        gameData.mainCamera = Camera.Main;
        gameData.groundTarget.OrNull()?.Position = _groundTargetInitialPosition;
        gameData.aimRotate.value = _initialAimRotate;
        gameData.chosenWeapon.value = 0;
        gameData.infrared.value = _initialInfrared;
        Calm(false);
        ClearShots();
        Guns?.wantsToShoot = false;
    }

    /// <summary>At a quit the lenders may be gone already, and nothing that was borrowed has been saved.</summary>
    private void ForgetLoans() => _hasBorrowed = false;

    private Routine JoinViewer()
    {
        // The player may have left already, and the level be on its way back.
        if (Scenes.Find<UICardViewer>() is null)
            yield break;

        gameData.levelCurrentScene.value = SceneReference.Named(Owner.Scene!.Path);
        Camera.TargetTexture = null;
        for (var frame = 0; frame < 3; frame++)
            yield return Wait.EndOfFrame;

        if (Scenes.Find<UICardViewer>() is not { } viewer)
            yield break;

        SetField(viewer.data);
        Camera.TargetTexture = viewer.renderTexture;
    }

    /// <summary>Keeps the preview's shots from shaking the menu, without touching the saved settings.</summary>
    private void Calm(bool isCalm)
    {
        if (isCalm == _isCalmed)
            return;

        _isCalmed = isCalm;
        if (isCalm)
            (_initialScreenShake, _initialVibrations) = (gameData.screenshakeEnabled.value, gameData.vibrationEnabled.value);
        gameData.screenshakeEnabled.SetUnsaved(!isCalm && _initialScreenShake);
        gameData.vibrationEnabled.SetUnsaved(!isCalm && _initialVibrations);
    }

    private void TakeAim()
    {
        Camera.Priority = CameraPriority;
        gameData.mainCamera = Camera;
        gameData.groundTarget!.Position = _groundTarget.Position;
        gameData.aimRotate.value = Camera.Owner;
    }

    private void Equip(WeaponData weapon)
    {
        gameData.chosenWeapon.value = (int)weapon.weaponType;
        gameData.GetManager<LoadoutManager>()?.SetWeapon(weapon, PreviewAmmo, testing: true);
        Scenes.Find<UICrosshairs>()?.Refresh();
        Guns?.EndCooldowns();
    }

    private void RenewTargets()
    {
        ClearShots();

        // Wrecks and bodies leave their targets to become roots of the scene.
        foreach (var root in Owner.Scene!.Roots.Where(root => root != Owner).ToList())
            Destroy(root);
        Destroy(_template);
        _template = Instantiate(_currentField!.template, Transform);
    }

    private void ClearShots() => gameData.cleanAfterRestart.OrNull()?.Owner.DestroyAllChildren();
}
