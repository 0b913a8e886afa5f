using Velmora;

/// <summary>The application root's adaptive-performance component; its settings and handlers are not built yet.</summary>
public sealed class AdaptivePerformanceComponent : VelmoraComponent
{
}
