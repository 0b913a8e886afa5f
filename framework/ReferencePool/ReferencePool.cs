namespace Velmora;

/// <summary>
/// Process-wide pools of idle objects, one first-in first-out queue per exact type. Any thread may use it:
/// the type map and each queue have their own lock, and the map lock is never taken while a queue lock is held.
/// The generic forms keep their type's pool in a static slot of their own and reach the map only while that slot
/// is empty or names a pool that <see cref="ClearAll"/> has forgotten.
/// </summary>
public static partial class ReferencePool
{
    private static readonly Lock s_MapLock = new();
    private static readonly Dictionary<Type, ReferenceCollection> s_ReferenceCollections = new();

    private static readonly List<ReferenceCollection> s_CreationOrder = [];
    private static bool m_EnableStrictCheck;

    // The pool of the latest untyped release, checked before the map: releases mostly repeat one type.
    private static ReferenceCollection? s_LastReleased;

    /// <summary>When on, typed operations validate their type and a second release of an idle object is refused.</summary>
    public static bool EnableStrictCheck
    {
        get => m_EnableStrictCheck;
        set => m_EnableStrictCheck = value;
    }

    public static int Count
    {
        get
        {
            lock (s_MapLock)
            {
                return s_CreationOrder.Count;
            }
        }
    }

    /// <summary>One record per pool, in the order in which the pools were made.</summary>
    public static ReferencePoolInfo[] GetAllReferencePoolInfos()
    {
        lock (s_MapLock)
        {
            var infos = new ReferencePoolInfo[s_CreationOrder.Count];
            for (var i = 0; i < infos.Length; i++)
            {
                infos[i] = s_CreationOrder[i].GetInfo();
            }

            return infos;
        }
    }

    /// <summary>Empties every pool and forgets every type; objects handed out stay valid and may be released later.</summary>
    public static void ClearAll()
    {
        lock (s_MapLock)
        {
            foreach (var collection in s_CreationOrder)
            {
                collection.RemoveAll();
                collection.Forget();
            }

            s_ReferenceCollections.Clear();
            s_CreationOrder.Clear();
            s_LastReleased = null;
        }
    }

    public static T Acquire<T>()
        where T : class, IReference, new() =>
        CollectionOf<T>().Acquire<T>();

    public static IReference Acquire(Type referenceType)
    {
        InternalCheckReferenceType(referenceType);
        return GetReferenceCollection(referenceType).Acquire();
    }

    public static void Release(IReference reference)
    {
        if (reference is null)
        {
            throw new VelmoraException("Reference is invalid.");
        }

        var referenceType = reference.GetType();
        InternalCheckReferenceType(referenceType);
        var collection = s_LastReleased;
        if (collection is null || collection.ReferenceType != referenceType || collection.IsForgotten)
        {
            collection = GetReferenceCollection(referenceType);
            s_LastReleased = collection;
        }

        collection.Release(reference);
    }

    public static void Add<T>(int count)
        where T : class, IReference, new() =>
        CollectionOf<T>().Add(count);

    public static void Add(Type referenceType, int count)
    {
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).Add(count);
    }

    public static void Remove<T>(int count)
        where T : class, IReference =>
        CollectionOf<T>().Remove(count);

    public static void Remove(Type referenceType, int count)
    {
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).Remove(count);
    }

    public static void RemoveAll<T>()
        where T : class, IReference =>
        CollectionOf<T>().RemoveAll();

    public static void RemoveAll(Type referenceType)
    {
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).RemoveAll();
    }

    private static void InternalCheckReferenceType(Type? referenceType)
    {
        if (!m_EnableStrictCheck)
        {
            return;
        }

        if (referenceType is null)
        {
            throw new VelmoraException("Reference type is invalid.");
        }

        if (!referenceType.IsClass || referenceType.IsAbstract)
        {
            throw new VelmoraException("Reference type is not a non-abstract class type.");
        }

        if (!typeof(IReference).IsAssignableFrom(referenceType))
        {
            throw new VelmoraException(Utility.Text.Format("Reference type '{0}' is invalid.", referenceType.FullName));
        }
    }

    private static ReferenceCollection CollectionOf<T>()
        where T : class, IReference
    {
        var collection = CollectionSlot<T>.Collection;
        if (collection is null || collection.IsForgotten)
        {
            collection = GetReferenceCollection(typeof(T));
            CollectionSlot<T>.Collection = collection;
        }

        return collection;
    }

    private static ReferenceCollection GetReferenceCollection(Type? referenceType)
    {
        if (referenceType is null)
        {
            throw new VelmoraException("ReferenceType is invalid.");
        }

        lock (s_MapLock)
        {
            if (!s_ReferenceCollections.TryGetValue(referenceType, out var collection))
            {
                collection = new ReferenceCollection(referenceType);
                s_ReferenceCollections.Add(referenceType, collection);
                s_CreationOrder.Add(collection);
            }

            return collection;
        }
    }

    /// <summary>The pool of one type, kept where the generic forms find it without the map.</summary>
    private static class CollectionSlot<T>
        where T : class, IReference
    {
        public static volatile ReferenceCollection? Collection;
    }
}
