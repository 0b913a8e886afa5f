using System.Diagnostics.CodeAnalysis;

namespace Host;

/// <summary>
/// Base of everything the engine owns: scene objects, components and assets. Carries a name and
/// a process-unique instance id. Once destroyed an object compares equal to null (through == and
/// Equals), so callers can treat a destroyed object as none; use IsAlive where a plain null check
/// would be fooled by a cast to object.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextInstanceId;
    private string _name = string.Empty;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref s_nextInstanceId);

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public int InstanceId { get; }

    public bool IsDestroyed { get; private set; }

    // Set while a Destroy waits for the end of the frame.
    internal bool DestroyQueued { get; set; }

    public static bool IsAlive([NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    // Destroys the object at the end of the current frame (a scene object with its children and
    // components). Null or already destroyed objects are ignored.
    public static void Destroy(EngineObject? obj)
    {
        if (!IsAlive(obj) || obj.DestroyQueued)
        {
            return;
        }

        var engine = Engine.Current;
        if (engine is null)
        {
            obj.DestroyNow();
            return;
        }

        engine.QueueDestroy(obj);
    }

    // Destroys the object at once.
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (IsAlive(obj))
        {
            obj.DestroyNow();
        }
    }

    // Clones a scene object with its hierarchy (or a component together with its scene object,
    // returning the clone's matching component) into the active scene at the original's world
    // position and rotation, and wakes the clone.
    public static T Instantiate<T>(T original)
        where T : EngineObject => ObjectCloner.Clone(original, null, false, null);

    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace = false)
        where T : EngineObject => ObjectCloner.Clone(original, parent, instantiateInWorldSpace, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject => ObjectCloner.Clone(original, parent, false, (position, rotation));

    // Moves the object's root scene object (with its hierarchy) into the persistent scene, which
    // no scene load unloads.
    public static void KeepAcrossSceneLoads(EngineObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var sceneObject = obj switch
        {
            SceneObject so => so,
            Component c => c.SceneObject,
            _ => throw new ArgumentException($"Only scene objects and components can be kept across scene loads, not {obj.GetType().Name}.", nameof(obj)),
        };
        if (IsAlive(sceneObject))
        {
            sceneObject.Engine.Scenes.MoveToPersistent(sceneObject.Transform.Root.SceneObject);
        }
    }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNone = a is null || a.IsDestroyed;
        var bNone = b is null || b.IsDestroyed;
        if (aNone || bNone)
        {
            return aNone && bNone;
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj) || (obj is null && IsDestroyed);

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    // Host types that own more than a flag (scene objects, components) override this to take
    // themselves apart; they call MarkDestroyed when done.
    internal virtual void DestroyNow() => MarkDestroyed();

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        DestroyQueued = false;
        TreeChanges.Note();
    }
}
