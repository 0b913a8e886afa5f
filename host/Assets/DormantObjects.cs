using System.Runtime.CompilerServices;

namespace Host.Assets;

/// <summary>
/// Scene objects that belong to no loaded scene and never wake: loaded templates, and scene files while they are
/// built. They sit in a holding scene of their engine that is not among the loaded scenes, so no scene query or
/// frame sees them; cloning a template (Instantiate) makes woken copies in the active scene.
/// </summary>
internal static class DormantObjects
{
    private static readonly ConditionalWeakTable<Engine, Scene> Holding = [];

    /// <summary>A new object under the parent, or a new inactive root in the holding scene (its flag is set after building).</summary>
    public static SceneObject Create(string name, SceneObject? parent)
    {
        if (parent != null)
        {
            return new SceneObject(name, parent.Transform);
        }
        var sceneObject = new SceneObject(name);
        sceneObject.SetActiveSelfSilently(false);
        MoveRoot(sceneObject, Holding.GetValue(sceneObject.Engine, static _ => new Scene("Templates", false)));
        return sceneObject;
    }

    /// <summary>Moves a dormant root into a loaded scene and wakes it.</summary>
    public static void WakeInto(SceneObject root, Scene scene)
    {
        MoveRoot(root, scene);
        root.Engine.Lifecycle.WakeTree(root);
    }

    private static void MoveRoot(SceneObject root, Scene scene)
    {
        root.Transform.RemoveFromSiblings();
        root.SetSceneRecursive(scene);
        root.Transform.AttachAsRoot(scene);
    }
}
