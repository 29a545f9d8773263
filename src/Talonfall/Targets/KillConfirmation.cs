using Keel.Feedbacks;

namespace Talonfall.Targets;

/// <summary>Tells the gunner of this target's death: a sign where its marker was, and a sound.</summary>
public sealed class KillConfirmation : GameBehavior
{
    /// <summary>Removes itself.</summary>
    public SceneObject signTemplate = null!;

    public Transform signPoint = null!;
    public string feedback = "KillConfirm";

    protected override void OnCreate() => Get<Shootable>().OnDie.AddListener(Confirm);

    private void Confirm()
    {
        Instantiate(signTemplate, signPoint.Position, Quaternion.Identity, gameData.cleanAfterRestart?.Transform);
        Feedback.Execute(feedback);
    }
}
