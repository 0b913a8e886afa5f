/*
 * Grades a node message by rising severity, from none to error.
 */
namespace Weftspan;

public enum NodeMessageType
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}
