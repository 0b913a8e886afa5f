namespace Velmora;

/// <summary>Base of every framework module; the framework updates modules from the highest priority down.</summary>
public abstract class VelmoraModule
{
    public virtual int Priority => 0;

    /// <summary>Called once per frame by the framework with the frame's scaled and unscaled elapsed seconds.</summary>
    public abstract void Update(float elapseSeconds, float realElapseSeconds);

    /// <summary>Called once by the framework when it shuts down.</summary>
    public abstract void Shutdown();
}
