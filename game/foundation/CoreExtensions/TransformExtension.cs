using Host;

namespace CoreExtensions;

public static class TransformExtension
{
    /// <summary>Puts the component's object at its parent's origin, unrotated, at scale 1; returns the component for chaining.</summary>
    public static T LocalIdentity<T>(this T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (!EngineObject.IsAlive(component))
        {
            throw new ArgumentException("The component has been destroyed.", nameof(component));
        }

        var transform = component.Transform;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
        return component;
    }
}
