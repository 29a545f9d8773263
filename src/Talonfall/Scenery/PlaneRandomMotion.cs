/*
 * Sets the world rotation afresh each frame from sine and cosine waves of time, with yaw held at
 * baseYrot, so no error adds up.
 */
namespace Talonfall.Scenery;

/// <summary>Rocks an aircraft on show as if it rode rough air. Angles are degrees.</summary>
public sealed class PlaneRandomMotion : Component
{
    public float baseYrot = 110f;
    public float zRotAmplitude = 5f;
    public float zRotCosFrequency = 5f;
    public float zRotCosAmplitude = 5f;
    public float xRotFactorFromZrot = 1f;

    protected override void OnFrame()
    {
        var t = Time.Now - Time.StepFraction * Time.FixedStep;
        // At t = 0 with the default values the sine is 0 and the cosine 1, so pitch and roll are
        // both 5.
        var pitch = xRotFactorFromZrot * (MathF.Sin(t) * zRotCosFrequency + zRotAmplitude * MathF.Cos(t * zRotCosAmplitude));
        var roll = MathF.Sin(t) * zRotAmplitude + zRotCosAmplitude * MathF.Cos(t * zRotCosFrequency);
        Transform.Rotation = Quaternion.Euler(pitch, baseYrot, roll);
    }
}
