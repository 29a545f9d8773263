namespace Engine.Interface;

/// <summary>The look-up that the interface's walks are made of.</summary>
internal static class EnabledComponents
{
    /// <summary>The object's first component of a type that is switched on.</summary>
    public static T? Active<T>(this Transform node) where T : class
    {
        foreach (var component in node.Owner.Components)
        {
            if (component.Enabled && component is T match)
                return match;
        }

        return null;
    }
}
