using Keel.Feedbacks;
using Keel.Feedbacks.Sounds;
using Keel.UI.Views;
using Talonfall.Leaderboard;
using Talonfall.Loadouts;
using Talonfall.Ranks;
using Talonfall.Rewards;
using Talonfall.WeaponBay;
using Talonfall.Weapons;

namespace Talonfall.Debriefing;

/// <summary>The wheel that is spun once after a rank-up. It lands on credits, or on the weapon that the rank has unlocked.</summary>
public sealed partial class UIWheel : GameBehavior
{
    private const float TicksPerSecond = 10f, WinnerScale = 1.15f;

    // The share of the spin after which the settle takes over, and of the settle after which the prize is announced.
    private const float SpinShare = 0.8f, SettleShare = 0.7f;

    /// <summary>Whole turns.</summary>
    public int spinCount = 6;

    public float spinDuration = 5f;

    /// <summary>Degrees past the prize that the spin aims for.</summary>
    public float spinAngleOffset = 65f;

    public Curve spinEase = Curve.Eased((0f, 0f), (1f, 1f));
    public float spinEndDuration = 1.2f;
    public Ease spinEndEase = Ease.OutBack;
    public float spinOvershoot = 2f;
    public Transform cursor = null!;

    /// <summary>The disc.</summary>
    public Transform rotateParent = null!;

    /// <summary>Presents a weapon prize.</summary>
    public UICardViewer? viewer;

    public List<UIWheelReward> rewards = [];

    private int _wheelClick;

    /// <summary>Has no guard: whatever calls it must hide itself.</summary>
    public void Spin()
    {
        if (isGoldenWheel)
            SaveTrack(goldWheelIndex + 1, randomize: randomizeFillerTypes = false);
        StartRoutine(Spinning());
    }

    /// <summary>Leaves the rank-up view, for home or for the reward panel.</summary>
    public void Next()
    {
        var panel = gameData.GetManager<UIRewardPanel>(debug: false);
        if (panel is not null && !panel.CheckForAutoHome())
            panel.Show();
        UIView.Hide(UIRank.RankUpView);

        // While the level is still to be claimed, the board would go home and forfeit it: the claim opens the board instead.
        if (panel is { HasClaimed: false })
            return;
        if (gameData.mpLeaderboardEnabled.value && SaveStore.Load(UIRewardPanel.WaitingScoreKey, 0) != 0 && !UIView.IsVisible(UILeaderboard.ViewName))
            UIView.Show(UILeaderboard.ViewName);
    }

    /// <param name="value">Counts down to 0 as the wheel slows.</param>
    public void OnWheelClick(int value)
    {
        if (value == _wheelClick)
            return;
        _wheelClick = value;
        Feedback.Execute("Wheel_Click").GetFeedbackData<SoundData>().pitch = new Vector2(value.Remap(spinDuration * TicksPerSecond, 0f, 0.95f, 1f));
    }

    /// <summary>A segment of credits; on a wheel that has none, which is logged, any segment that is not a weapon.</summary>
    public UIWheelReward? GetRandomCoinReward()
    {
        if (isGoldenWheel && winnerWheelReward is not null)
            return winnerWheelReward;
        if (rewards.FindAll(segment => segment.rewardType == RewardType.Soft).RandomItem() is { } coins)
            return coins;

        Log.Warning("UIWheel - The wheel has no segment of credits", this);
        return rewards.Find(segment => segment.rewardType != RewardType.Weapon);
    }

    protected override void OnActivate()
    {
        Feedback.Execute("Wheel_Open");
        cursor.Owner.SetActive(false);
        cursor.LocalScale = Vector3.One;
        foreach (var segment in rewards)
            segment.Transform.LocalScale = segment.Transform.Children[0].LocalScale = Vector3.One;
        viewer?.Owner.SetActive(false);
        GrowIn(Transform, 0.5f);
        rotateParent.LocalRotation = Quaternion.Identity;
        if (isGoldenWheel)
            OpenTrack();
    }

    protected override void OnDeactivate() => viewer?.Owner.SetActive(false);

    private static void GrowIn(Transform part, float seconds) => part.ScaleTo(1f, seconds).From(Vector3.Zero).WithEase(Ease.OutBack);

    private Routine Spinning()
    {
        // A wheel without a weapon's segment, which is logged, gives credits in its place.
        var weapon = isGoldenWheel ? null : FindUnlockedWeapon();
        var weaponSegment = rewards.Find(segment => segment.rewardType == RewardType.Weapon);
        if (weapon is not null && weaponSegment is null)
            Log.Warning("UIWheel - The wheel has no segment for a weapon", this);
        var prize = weapon is not null && weaponSegment is not null ? weaponSegment : GetRandomCoinReward();
        if (prize is null)
        {
            LeadOn();
            yield break;
        }
        cursor.Owner.SetActive(true);
        GrowIn(cursor, 0.3f);
        Feedback.Execute("Wheel_Spin");
        yield return StartRoutine(TurnTo(prize.Transform.LocalEulerAngles.Z));

        Feedback.Execute("Wheel_Select");
        cursor.ScaleTo(WinnerScale, 0.5f).WithEase(Ease.OutBack);
        prize.Transform.Children[0].ScaleTo(WinnerScale, 0.5f).WithEase(Ease.OutBack);
        RankManager.XpLevel = gameData.xpLevel.value;
        if (isGoldenWheel || prize.rewardType != RewardType.Weapon)
            RewardManager.Earn(prize.Prize, (prize.currencyText?.Transform ?? prize.Transform).Position.AsVector2());
        if (prize.rewardType == RewardType.Weapon)
        {
            yield return Wait.Seconds(0.7f);
            PresentWeapon(weapon ?? prize.Prize.weapon ?? gameData.weaponData[0]);
        }
        else
        {
            yield return Wait.Seconds(1.5f);
            LeadOn();
        }
    }

    private WeaponData? FindUnlockedWeapon() => RankManager.HasUnlockedWeapon()
        ? gameData.GetManager<RankManager>()?.weaponUnlocks.FindLast(unlock => unlock.level <= gameData.xpLevel.value)?.weapon
        : null;

    private Routine TurnTo(float prizeAngle)
    {
        var aim = spinAngleOffset - prizeAngle + spinCount * 360f;
        var turning = Tweens.Between(rotateParent.LocalEulerAngles.Z, aim, spinDuration, z => rotateParent.LocalEulerAngles = new Vector3(0f, 0f, z))
            .WithEase(spinEase).WithTarget(rotateParent);
        Tweens.Between((int)(spinDuration * TicksPerSecond), 0, spinDuration * SpinShare, OnWheelClick).WithEase(spinEase).WithTarget(this);
        yield return Wait.Seconds(spinDuration * SpinShare);
        turning.Kill();
        rotateParent.LocalRotateTo(new Vector3(0f, 0f, -prizeAngle), spinEndDuration).WithEase(spinEndEase, spinOvershoot);
        yield return Wait.Seconds(spinEndDuration * SettleShare);
    }

    // The rank-up has unlocked it already.
    private void PresentWeapon(WeaponData weapon)
    {
        if (gameData.weaponHardUnlock.value)
            gameData.GetManager<LoadoutManager>()?.MarkForWeaponTrial();
        Transform.Parent!.Owner.SetActive(false);
        viewer?.Owner.SetActive(true);
        viewer?.SetData(weapon, fromUnlockScreen: true);
        Feedback.Execute("NewWeapon");
    }

    private void LeadOn()
    {
        if (isGoldenWheel || goldenWheelAB is not { value: true })
        {
            Next();
            return;
        }
        goldenWheel!.Owner.SetActive(true);
        Owner.SetActive(false);
    }
}
