using Velmora;

/// <summary>The application root's level-of-detail component; its groups and levels are not built yet.</summary>
public sealed class LodControllerComponent : VelmoraComponent
{
}
