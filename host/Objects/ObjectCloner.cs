/*
 * Clones in passes that share one map from original to clone. CloneTree enters the scene objects,
 * CloneComponents adds their components, and then CopyAllFields fills fields, looking up
 * references in the finished map. Place sets the pose before the tree is woken, so waking code
 * sees complete objects. An engine object that is neither scene object nor component takes the
 * short path through ClonePlain.
 */
using System.Collections;
using System.Reflection;

namespace Host;

/// <summary>
/// Makes clones for EngineObject.Instantiate. A scene object is cloned with its whole hierarchy:
/// objects first (names, layers, active flags, local placement), then components of the same types,
/// then their fields. A field that refers to an object or component inside the original hierarchy
/// is pointed at its counterpart in the clone; references to anything outside stay as they are.
/// Lists and arrays are copied (their elements treated the same way) and [Serializable] classes of
/// our own are copied member by member. Other reference fields (dictionaries, caches, delegates) are
/// not shared: the clone keeps what its own constructor made. The clone wakes at the end.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Ends the descent into records, lists or arrays that refer back to themselves, as the map
    /// tracks engine objects only.
    /// </summary>
    private const int MaxDepth = 16;

    /// <summary>
    /// Marks a value that must not be copied. It differs from null, which is a real value and is
    /// written to the clone.
    /// </summary>
    private static readonly object Skip = new();

    public static T Clone<T>(T original, Transform? parent, bool instantiateInWorldSpace, (Vector3 Position, Quaternion Rotation)? pose)
        where T : EngineObject
    {
        if (!EngineObject.IsAlive(original))
        {
            throw new ArgumentNullException(nameof(original), "The object to clone is null or destroyed.");
        }

        if (parent is not null && parent.IsDestroyed)
        {
            throw new ArgumentException("The parent to clone under has been destroyed.", nameof(parent));
        }

        var sourceRoot = original switch
        {
            SceneObject so => so,
            Component c => c.SceneObject,
            _ => null,
        };
        // Keys go by identity, because EngineObject redefines equality around destruction.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        if (sourceRoot is null)
        {
            return (T)ClonePlain(original, map);
        }

        // Asked for only here, so plain objects can be cloned without a current engine.
        var engine = Engine.RequireCurrent();
        var cloneRoot = CloneTree(sourceRoot, null, map);
        CloneComponents(map);
        CopyAllFields(map);
        Place(sourceRoot, cloneRoot, parent, instantiateInWorldSpace, pose);
        engine.Lifecycle.WakeTree(cloneRoot);
        return (T)map[original];
    }

    private static SceneObject CloneTree(SceneObject source, SceneObject? cloneParent, Dictionary<EngineObject, EngineObject> map)
    {
        var clone = new SceneObject(source.Name) { Layer = source.Layer };
        clone.SetActiveSelfSilently(source.ActiveSelf);
        // Entered before the children are visited, so a parent precedes them in the map.
        map[source] = clone;
        if (cloneParent is not null)
        {
            clone.Transform.SetParent(cloneParent.Transform, false);
        }

        foreach (var child in source.Transform.Children)
        {
            if (!child.IsDestroyed)
            {
                CloneTree(child.SceneObject, clone, map);
            }
        }

        return clone;
    }

    private static void CloneComponents(Dictionary<EngineObject, EngineObject> map)
    {
        // Works on a snapshot, since the loop adds components to the map and a dictionary must not
        // grow while it is enumerated.
        foreach (var (from, to) in map.ToArray())
        {
            if (from is not SceneObject source)
            {
                continue;
            }

            var clone = (SceneObject)to;
            foreach (var component in source.Components)
            {
                if (component.IsDestroyed)
                {
                    continue;
                }

                if (component is Transform t)
                {
                    // A derived transform replaces the one the new object came with. This comes
                    // first, so that the local placement and the map entry go to the transform
                    // that stays.
                    if (t.GetType() != typeof(Transform))
                    {
                        clone.ReplaceTransform((Transform)ComponentFactory.Create(t.GetType()));
                    }

                    clone.Transform.CopyLocalFrom(t);
                    map[t] = clone.Transform;
                    continue;
                }

                var copy = ComponentFactory.Create(component.GetType());
                clone.Attach(copy);
                // Set by hand, because ComponentFields stops below ScriptComponent and copies no
                // field declared there.
                if (component is ScriptComponent script)
                {
                    ((ScriptComponent)copy).Enabled = script.Enabled;
                }

                map[component] = copy;
            }
        }
    }

    private static void CopyAllFields(Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var (from, to) in map)
        {
            if (from is Component)
            {
                // Components are filled one after another, so an OnAfterLoad hook may find other
                // components of the clone still unfilled.
                CopyFields(from, to, ComponentFields.Of(from.GetType()), map, 0);
            }
        }
    }

    private static EngineObject ClonePlain(EngineObject original, Dictionary<EngineObject, EngineObject> map)
    {
        var type = original.GetType();
        var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new ArgumentException($"{type.FullName} has no parameterless constructor and cannot be cloned.", nameof(original));
        var clone = (EngineObject)ctor.Invoke(null);
        // The name lives in EngineObject, whose fields are not copied, so it is set here. The map
        // entry below lets a field that refers to the object itself point to the clone.
        clone.Name = original.Name;
        map[original] = clone;
        CopyFields(original, clone, ComponentFields.Of(type), map, 0);
        return clone;
    }

    /// <summary>
    /// An explicit pose wins and is applied after parenting. Otherwise, take a source at local (1,
    /// 0, 0) under a parent at (10, 0, 0), both unrotated and unscaled. Without a parent the clone
    /// stands at (11, 0, 0). Under a new parent at (5, 0, 0) it stands at (11, 0, 0) with
    /// worldSpace, or keeps its local place and stands at (6, 0, 0) without.
    /// </summary>
    private static void Place(SceneObject source, SceneObject clone, Transform? parent, bool worldSpace, (Vector3 Position, Quaternion Rotation)? pose)
    {
        var t = clone.Transform;
        if (pose is { } p)
        {
            if (parent is not null)
            {
                t.SetParent(parent, false);
            }

            t.SetPositionAndRotation(p.Position, p.Rotation);
            return;
        }

        if (parent is null || worldSpace)
        {
            t.SetPositionAndRotation(source.Transform.Position, source.Transform.Rotation);
        }

        if (parent is not null)
        {
            t.SetParent(parent, worldSpace);
        }
    }

    /// <summary>
    /// The save hook runs on the original before its fields are read, so cloning does call into the
    /// original. The load hook runs on the copy once its fields are set.
    /// </summary>
    private static void CopyFields(object from, object to, IReadOnlyList<FieldInfo> fields, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        (from as ISerializationHooks)?.OnBeforeSave();
        foreach (var field in fields)
        {
            var value = CopyValue(field.GetValue(from), map, depth);
            if (!ReferenceEquals(value, Skip))
            {
                field.SetValue(to, value);
            }
        }

        (to as ISerializationHooks)?.OnAfterLoad();
    }

    /// <summary>
    /// Decides by runtime type, not by the field's declared type. Depth counts nesting: a list in a
    /// component field is at 0, a record in it at 1 and that record's fields at 2. Two fields
    /// sharing one list get separate copies.
    /// </summary>
    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject obj:
                return map.TryGetValue(obj, out var mapped) ? mapped : obj;
            case string:
                return value;
            // ComponentFields already drops delegate fields; this catches a delegate held in a
            // list, an array or a field of type object.
            case Delegate:
                return Skip;
        }

        var type = value.GetType();
        if (type.IsValueType)
        {
            // Structs are taken whole, without a look at their fields.
            return value;
        }

        if (depth >= MaxDepth)
        {
            return Skip;
        }

        if (value is Array array && array.Rank == 1)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (var i = 0; i < array.Length; i++)
            {
                var element = CopyValue(array.GetValue(i), map, depth + 1);
                // An element cannot be left out without shifting the others, so a skipped one
                // becomes null. Value types are never skipped, so null meets only reference
                // elements.
                copy.SetValue(ReferenceEquals(element, Skip) ? null : element, i);
            }

            return copy;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            // The number is the capacity; the list starts empty and is filled by Add.
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source)
            {
                var element = CopyValue(item, map, depth + 1);
                copy.Add(ReferenceEquals(element, Skip) ? null : element);
            }

            return copy;
        }

        if (IsPlainRecord(type))
        {
            var copy = Activator.CreateInstance(type, nonPublic: true)!;
            CopyFields(value, copy, ComponentFields.Of(type), map, depth + 1);
            return copy;
        }

        // Dictionaries, arrays of higher rank and other classes end here, and the field keeps what
        // the clone's constructor gave it.
        return Skip;
    }

    // [Serializable] classes outside the class library with a parameterless constructor.
    private static bool IsPlainRecord(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), false) && !type.IsAbstract && type.Assembly != typeof(object).Assembly
        && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
}
