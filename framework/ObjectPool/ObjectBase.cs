namespace Velmora.ObjectPool;

/// <summary>Base of the objects kept in the framework's object pools: a named wrapper around the pooled target.</summary>
public abstract class ObjectBase : IReference
{
    private string? m_Name;
    private object? m_Target;
    private bool m_Locked;
    private int m_Priority;
    private DateTime m_LastUseTime;

    /// <summary>Never null once initialised.</summary>
    public string? Name => m_Name;

    /// <summary>Never null once initialised.</summary>
    public object? Target => m_Target;

    public bool Locked
    {
        get => m_Locked;
        set => m_Locked = value;
    }

    public int Priority
    {
        get => m_Priority;
        set => m_Priority = value;
    }

    /// <summary>UTC time of the last initialisation or use.</summary>
    public DateTime LastUseTime
    {
        get => m_LastUseTime;
        set => m_LastUseTime = value;
    }

    /// <summary>Whether the object may be released besides the pool's own rules.</summary>
    public virtual bool CustomCanReleaseFlag => true;

    protected void Initialize(object? target) => Initialize(null, target, false, 0);

    protected void Initialize(string? name, object? target) => Initialize(name, target, false, 0);

    protected void Initialize(string? name, object? target, bool locked) => Initialize(name, target, locked, 0);

    protected void Initialize(string? name, object? target, int priority) => Initialize(name, target, false, priority);

    protected void Initialize(string? name, object? target, bool locked, int priority)
    {
        if (target is null)
        {
            throw new VelmoraException(Utility.Text.Format("Target '{0}' is invalid.", name));
        }

        m_Name = name ?? string.Empty;
        m_Target = target;
        m_Locked = locked;
        m_Priority = priority;
        m_LastUseTime = DateTime.UtcNow;
    }

    public virtual void Clear()
    {
        m_Name = null;
        m_Target = null;
        m_Locked = false;
        m_Priority = 0;
        m_LastUseTime = default;
    }

    /// <summary>Called by the pool when the object is taken from it.</summary>
    protected internal virtual void OnSpawn()
    {
    }

    /// <summary>Called by the pool when the object is given back to it.</summary>
    protected internal virtual void OnUnspawn()
    {
    }

    /// <summary>Frees the target; <paramref name="isShutdown"/> is true when the pool itself shuts down.</summary>
    protected internal abstract void Release(bool isShutdown);
}
