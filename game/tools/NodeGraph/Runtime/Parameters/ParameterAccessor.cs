/*
 * Selects whether a ParameterNode reads or writes its parameter, and so which port it shows.
 */
namespace Weftspan;

public enum ParameterAccessor
{
    Get = 0,
    Set = 1,
}
