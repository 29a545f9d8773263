using Keel.UI.Views;

namespace Keel.Cameras;

/// <summary>A menu backdrop: shows one camera after another while a skybox drifts by, until the game is being played.</summary>
public class ActivateRandomCamera : KeelBehavior
{
    /// <summary>The cameras shown last, which are not picked.</summary>
    private const int RestingCameras = 2;

    public List<BaseVirtualCamera> virtualCams = [];
    public bool cycleBetweenCams;
    public Transform? skybox;

    /// <summary>Units per second.</summary>
    public float skyBoxtranslateSpeed = 2f;

    /// <summary>The least and the most seconds per camera.</summary>
    public Vector2 timePerCam;

    public Vector3 skyboxTargetPos;
    public bool canRestart = true;

    /// <summary>Starts the cycle, once for each <see cref="trueRestartBool"/>.</summary>
    public void ChooseOneRandomCam()
    {
        if (canRestart)
        {
            canRestart = false;
            CycleCams();
        }
    }

    public void trueRestartBool() => canRestart = true;

    public void CycleCams()
    {
        if (virtualCams.Count == 0)
            return;

        var chosen = virtualCams[Rng.Range(0, Math.Max(virtualCams.Count - RestingCameras, 1))];
        chosen.Activate();
        virtualCams.Remove(chosen);
        virtualCams.Add(chosen);
        if (cycleBetweenCams)
        {
            Owner.SetActive(true);
            StartRoutine(translateSkybox());
        }
    }

    private Routine translateSkybox()
    {
        skybox?.LocalMoveTo(skyboxTargetPos, skyBoxtranslateSpeed).SpeedBased();
        yield return Wait.Seconds(timePerCam.RandomValue());
        if (UIView.GetView("Main") is { } mainView)
            yield return Wait.Until(() => mainView.Owner.ActiveInHierarchy);

        Tweens.Kill(skybox);
        skybox?.LocalPosition = Vector3.Zero;
        if (!gameData.IsPlaying)
            CycleCams();
    }
}
