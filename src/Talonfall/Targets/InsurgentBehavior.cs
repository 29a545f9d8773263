/*
 * Runs a soldier or hostage from spawn to corpse. OnCreate gathers the components, and the first
 * frame picks a skin and pose and offers him for baking into a still mesh. From then on, whatever
 * moves or changes him unbakes that mesh first. Death hands the body to the ragdoll, and a routine
 * later bakes it where it lies, tied to the support if he still rests on it.
 */
using Engine.Animation;
using Keel.Ragdolls;
using Talonfall.Enemies;

namespace Talonfall.Targets;

/// <summary>A person on the field, soldier or hostage, who falls as a ragdoll.</summary>
public sealed partial class InsurgentBehavior : SmartShootable
{
    public enum InfantryType
    {
        Rifle,
        Rpg,
    }

    private const string VelocityParameter = "Velocity";
    private const int HostagePoses = 5;
    private const float CrouchChance = 0.3f;
    private const float CoolingSeconds = 5f;
    private const float BlastLift = 1f;
    private const float AboveGround = 1.5f;

    public InfantryType infantryType;

    /// <summary>One is shown at random. Only the first may be shown beforehand.</summary>
    public SceneObject[] skins = [];

    public SceneObject? weapon;
    public List<InfantryTypeData> configurations = [];
    public bool playOtherAnimation;
    public string otherAnimationStateName = "";

    private Renderer _rend = null!;
    private Collider _capsuleCol = null!;
    private BaseRagdollBehavior _ragdoll = null!;

    public Animator animator { get; private set; } = null!;

    public override void Die(Vector3 position, float force, float radius, float damage, float killRewardMultiplier)
    {
        base.Die(position, force, radius, damage, killRewardMultiplier);
        // The renderers must be back on before the ragdoll takes over, or the still mesh would
        // stay standing while the hidden body falls.
        UnbakeMesh();
        _capsuleCol.Enabled = false;
        _ragdoll.SetRagdoll(true);
        _ragdoll.GetRigidbodies().RandomItem()?.AddExplosionForce(force, position, radius, BlastLift, ForceMode.Impulse);

        marker?.Owner.SetActive(false);
        alert?.SetActive(false);
        // Losing its parent is also what makes a DroppedWeapon component on it start the fall.
        weapon?.Transform.SetParent(null);
        StartRoutine(ApplyTorque());
    }

    /// <summary>A hostage who was brought through pays.</summary>
    public void OnLevelComplete()
    {
        if (isFriendly && !dead)
            ShootEventManager.Event(eventType, rewardDescription, 1f);
    }

    public void ChangeType()
    {
        // The old marker and weapon are hidden before the fields change, since afterwards nothing
        // here would refer to them and they would stay in view.
        UnbakeMesh();
        marker?.Owner.SetActive(false);
        weapon?.SetActive(false);
        if (infantryType == InfantryType.Rpg && configurations.Find(entry => entry.type == InfantryType.Rpg) is { } rockets)
        {
            // A part the configuration leaves empty keeps its present value, so a launcher entry
            // without its own marker still uses the old one.
            marker = rockets.normalMarker ?? marker;
            alertedMarker = rockets.alertedMarker ?? alertedMarker;
            weapon = rockets.weapon ?? weapon;
        }

        weapon?.SetActive(true);
        UpdateVisibility();
    }

    public void StopWalking()
    {
        // Cleared before the offer, because OnFrame unbakes a moving soldier every frame and sets
        // his speed anew.
        isMoving = false;
        animator.SetFloat(VelocityParameter, 0f);
        OfferForBaking();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        gameData.onLevelComplete.BindListener(OnLevelComplete);
        _ragdoll = FindInChildren<BaseRagdollBehavior>()!;
        _capsuleCol = Get<Collider>();
        // Needs at least one skin. Someone killed before the first frame never reaches ChooseSkin,
        // yet ApplyTorque still needs a renderer to cool.
        _rend = skins[0].Get<Renderer>();
        animator = Get<Animator>();
        if (DifficultyManager.Scaling is { shouldScaleHealthInfantry: true } difficulty)
            ScaleHealth(difficulty.GetHealthInfantryMultiplier());
    }

    protected override void OnFirstFrame()
    {
        // A wave can walk into a blast before its first frame.
        if (dead)
            return;

        ChooseSkin();
        ChoosePose();
        OfferForBaking();
        // The weapon in hand may be one of the configured ones, so all are hidden first and his
        // own is shown after.
        configurations.ForEach(entry => entry.weapon?.SetActive(false));
        weapon?.SetActive(true);
        base.OnFirstFrame();
    }

    protected override void OnFrame()
    {
        if (dead)
            return;

        // Counted before the check for movement, so that time in view also adds up for those who
        // stand still.
        if (new Bounds(Transform.Position, Vector3.One).IsVisible())
            lifeDuration += Time.Delta;
        if (!isMoving)
            return;

        UnbakeMesh();
        base.OnFrame();
        animator.SetFloat(VelocityParameter, gameData.IsPlaying ? movingSpeed : 0f);
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (dead)
            return;

        // Navigation moves him without isMoving having to be set, so OnFrame alone would not catch
        // this case.
        if (isNavigating)
            UnbakeMesh();
        if (!isFriendly)
            animator.SetFloat(VelocityParameter, Body.IsKinematic ? 0f : Body.Velocity.Length());
    }

    private void ChooseSkin()
    {
        // The first skin may be drawn again, so it is hidden before the chosen one is shown.
        skins[0].SetActive(false);
        _rend = skins[Rng.Range(0, skins.Length)].Get<Renderer>();
        _rend.Owner.SetActive(true);
    }

    private void ChoosePose()
    {
        if (isFriendly)
            animator.SetInt("RandomAnimation", Rng.Range(0, HostagePoses));
        else if (Rng.Value() < CrouchChance)
            animator.SetTrigger("Crouch");

        if (playOtherAnimation)
            animator.CrossFade(otherAnimationStateName, 0f, Rng.Value());
    }

    /// <summary>The body cools while it comes to rest, then gives way to a still mesh.</summary>
    private Routine ApplyTorque()
    {
        var skin = _rend.Material;
        Tweens.To(_rend, () => skin.Warmth, warmth => skin.Warmth = warmth, Color.Black, CoolingSeconds);
        yield return Wait.Seconds(CoolingSeconds);

        // Completing the tween puts the skin at its final colour before the bake, even if the wait
        // ended a little ahead of it.
        Tweens.Kill(_rend, complete: true);
        // Hips at 4 on a standing roof tie the body to it; at 0.3 he has fallen to the ground and
        // stays free. A support that died meanwhile, or missing hips, also leaves him free.
        var liesOnSupport = Support.Exists() && !Support.isDead && _ragdoll.hips?.Position.Y > AboveGround;
        var body = _ragdoll.Bake();

        // It would hang in the air once the roof is gone.
        if (liesOnSupport)
            body.Transform.SetParent(Support!.Transform);
    }

    /// <summary>What one type of soldier carries, and how he is marked.</summary>
    public sealed class InfantryTypeData
    {
        public InfantryType type;
        public SceneObject? weapon;
        public SpriteRenderer? normalMarker;
        public Sprite? alertedMarker;
    }
}
