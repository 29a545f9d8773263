namespace Engine.Objects;

// The words that recipes are written in. Each returns the object, so that a tree is one expression.
public sealed partial class SceneObject
{
    public SceneObject With(params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            Add(component);
        return this;
    }

    /// <summary>Adds a component and hands it out for wiring.</summary>
    public SceneObject With<T>(T component, out T added) where T : Component
    {
        added = Add(component);
        return this;
    }

    /// <summary>Adopts children, which keep their local poses.</summary>
    public SceneObject Containing(params IEnumerable<SceneObject> children)
    {
        foreach (var child in children)
            child.Transform.SetParent(Transform, keepWorldPose: false);
        return this;
    }

    public SceneObject At(float x, float y, float z) => At(new Vector3(x, y, z));

    public SceneObject At(Vector3 localPosition)
    {
        Transform.LocalPosition = localPosition;
        return this;
    }

    /// <summary>Sets the local Euler angles.</summary>
    public SceneObject Turned(float x, float y, float z)
    {
        Transform.LocalRotation = Quaternion.Euler(x, y, z);
        return this;
    }

    public SceneObject Scaled(float factor) => Scaled(new Vector3(factor));

    public SceneObject Scaled(Vector3 localScale)
    {
        Transform.LocalScale = localScale;
        return this;
    }

    public SceneObject Named(string name)
    {
        Name = name;
        return this;
    }

    public SceneObject OnLayer(string layer)
    {
        Layer = Layers.IndexOf(layer);
        return this;
    }

    public SceneObject Inactive()
    {
        SetActive(false);
        return this;
    }

    /// <summary>Hands the object out for wiring.</summary>
    public SceneObject As(out SceneObject self) => self = this;

    /// <summary>Hands one of the object's components out for wiring.</summary>
    public SceneObject As<T>(out T component) where T : Component
    {
        component = Get<T>();
        return this;
    }
}
