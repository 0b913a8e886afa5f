/*
 * Kind of object a spawn entry produces; an unset entry means the prop box.
 */
namespace Gameplay.Server;

public enum ObjectSpawnType
{
    PropBox = 0,
}
