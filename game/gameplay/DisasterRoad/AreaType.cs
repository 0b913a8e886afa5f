/*
 * Classifies areas; AreaLogic completes rescues only where the current type is RescuePoint.
 */
namespace Gameplay.Server.DisasterRoad;

public enum AreaType
{
    Outside = 0,
    RescuePoint = 1,
    Middle = 2,
}
