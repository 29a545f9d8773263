/*
 * Writes graphics settings through reflection, so that callers can use ordinary method calls on a
 * GraphicsSettings. Each member is looked up by name once, when the static fields are set up, and
 * kept in a PipelineMemberInfo. The extension setters pass their value to the matching one, which
 * writes it to the given asset. The names are plain text, so renaming a member of GraphicsSettings
 * shows up only at run time.
 */
using System.Reflection;

namespace Talonfall.Quality;

/// <summary>Sets, by name, the values that <see cref="GraphicsSettings"/> does not let others write.</summary>
public static class RenderPipelineAssetExtensions
{
    /// <summary>
    /// Must stay above the fields below. Static fields are set in the order they are written, and
    /// each PipelineMemberInfo reads this type in its constructor, where it would still be null.
    /// </summary>
    private static readonly Type pipelineAssetType = typeof(GraphicsSettings);
    private static readonly PipelineMemberInfo opaqueDownsamplingField = new("opaqueDownsampling");
    private static readonly PipelineMemberInfo mainLightShadowmapResolutionProp = new("mainLightShadowmapResolution");
    private static readonly PipelineMemberInfo mainLightRenderingModeProp = new("mainLightRenderingMode");
    private static readonly PipelineMemberInfo additionalLightsRenderingModeProp = new("additionalLightsRenderingMode");
    private static readonly PipelineMemberInfo additionalLightsShadowMapResolutionProp = new("additionalLightsShadowmapResolution");
    private static readonly PipelineMemberInfo additionalLightsShadowResolutionTierLowProp = new("additionalLightsShadowResolutionTierLow");
    private static readonly PipelineMemberInfo additionalLightsShadowResolutionTierMediumProp = new("additionalLightsShadowResolutionTierMedium");
    private static readonly PipelineMemberInfo additionalLightsShadowResolutionTierHighProp = new("additionalLightsShadowResolutionTierHigh");

    extension(GraphicsSettings asset)
    {
        public void SetOpaqueDownsampling(Downsampling mode) => opaqueDownsamplingField.SetValue(asset, mode);

        public void SetMainLightRenderingMode(LightRenderingMode mode) => mainLightRenderingModeProp.SetValue(asset, mode);

        public void SetAdditionalLightsRenderingMode(LightRenderingMode mode) => additionalLightsRenderingModeProp.SetValue(asset, mode);

        public void SetMainLightShadowmapResolution(ShadowResolution size) => mainLightShadowmapResolutionProp.SetValue(asset, size);

        public void SetAdditionalLightsShadowMapResolution(ShadowResolution size) => additionalLightsShadowMapResolutionProp.SetValue(asset, size);

        // The three tier setters pass the size as an int, while the other setters pass the enum
        // value itself.
        public void SetAdditionalLightsShadowResolutionTierLow(ShadowResolution size) =>
            additionalLightsShadowResolutionTierLowProp.SetValue(asset, (int)size);

        public void SetAdditionalLightsShadowResolutionTierMedium(ShadowResolution size) =>
            additionalLightsShadowResolutionTierMediumProp.SetValue(asset, (int)size);

        public void SetAdditionalLightsShadowResolutionTierHigh(ShadowResolution size) =>
            additionalLightsShadowResolutionTierHighProp.SetValue(asset, (int)size);
    }

    /// <summary>A public property of the settings, or else a private field.</summary>
    public readonly struct PipelineMemberInfo
    {
        public readonly string memberName;
        private readonly PropertyInfo? propertyInfo;
        private readonly FieldInfo? fieldInfo;

        public PipelineMemberInfo(string name)
        {
            memberName = name;
            propertyInfo = pipelineAssetType.GetProperty(name);
            // The private field is tried only when no public property has the name, so just one of
            // the two is ever set. A name that matches neither throws while the static fields are
            // being set up, which makes all the setters here unusable, not just its own.
            if (propertyInfo is null)
            {
                fieldInfo = pipelineAssetType.GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)
                    ?? throw new MissingMemberException($"Specified member name was not found as a property or field: {name}");
            }
        }

        public void SetValue<T>(GraphicsSettings asset, T value)
        {
            // One of these two calls does the work and the other is skipped, as its member is
            // null. Reflection checks the value's type only now, so a wrong T compiles and then
            // throws.
            propertyInfo?.SetValue(asset, value);
            fieldInfo?.SetValue(asset, value);
        }

        public T GetValue<T>(GraphicsSettings asset) => (T)(propertyInfo?.GetValue(asset) ?? fieldInfo!.GetValue(asset))!;
    }
}
