/*
 * Keeps a material property's default colour beside the one last set, so that ColorsManager can
 * turn hues step by step and still restore the default.
 */
using System.Diagnostics.CodeAnalysis;

namespace Keel.Levels;

public sealed partial class ColorsManager
{
    /// <summary>One colour property of one material.</summary>
    public sealed class ColorElement
    {
        public bool Enabled = true;
        public Material? material;
        public string property;
        public Color defaultColor;
        public Color currentColor;

        public ColorElement(Material? material, string property = "_BaseColor")
        {
            (this.material, this.property) = (material, property);
            GetColor();
        }

        [MemberNotNullWhen(true, nameof(material))]
        private bool HasProperty => material.Exists() && material.HasProperty(property);

        /// <summary>
        /// Compares all four channels, alpha included, with a tolerance of 0.00001; a missing
        /// material or property counts as unchanged.
        /// </summary>
        public bool HasColorChanged() =>
            HasProperty && material.GetColor(property) - defaultColor is var (r, g, b, a)
            && !Vector4.LessThanOrEqualAll(Vector4.Abs(new Vector4(r, g, b, a)), new Vector4(1e-5f));

        public void GetColor()
        {
            // A missing material clears both colours, while a material without the property leaves
            // them as they were.
            if (material.IsMissing())
                defaultColor = currentColor = default;
            else if (HasProperty)
                defaultColor = currentColor = material.GetColor(property);
        }

        /// <summary>
        /// currentColor moves only when the material is written, so a disabled element ignores
        /// ResetDefault as well.
        /// </summary>
        public void SetCurrentColor(Color color)
        {
            if (Enabled && HasProperty)
                material.SetColor(property, currentColor = color);
        }

        public void ResetDefault() => SetCurrentColor(defaultColor);
    }
}
