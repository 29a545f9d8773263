/*
 * Carries the HSV getters and setters for colours over to a colour property of a material, the
 * main colour unless another is named. A setter reads the property, changes the copy and writes it
 * back.
 */
namespace Keel.Utilities;

public static partial class KeelExtensions
{
    private const string MainColor = "_BaseColor";

    public static float GetHue(this Material material, string propertyName = MainColor) => material.GetColor(propertyName).GetHue();

    public static float GetSaturation(this Material material, string propertyName = MainColor) =>
        material.GetColor(propertyName).GetSaturation();

    public static float GetValue(this Material material, string propertyName = MainColor) => material.GetColor(propertyName).GetValue();

    public static void SetHue(this Material material, float hue, string propertyName = MainColor)
    {
        // The colour's own SetHue takes a ref, so it needs a local to work on. What it returns is
        // opaque, so the property ends up with alpha 1.
        var color = material.GetColor(propertyName);
        material.SetColor(propertyName, color.SetHue(hue));
    }

    public static void SetSaturation(this Material material, float saturation, string propertyName = MainColor)
    {
        var color = material.GetColor(propertyName);
        material.SetColor(propertyName, color.SetSaturation(saturation));
    }

    public static void SetValue(this Material material, float value, string propertyName = MainColor)
    {
        var color = material.GetColor(propertyName);
        material.SetColor(propertyName, color.SetValue(value));
    }
}
