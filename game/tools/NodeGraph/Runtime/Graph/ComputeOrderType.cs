/*
 * Names two processing orders, depth first and breadth first.
 */
namespace Weftspan;

public enum ComputeOrderType
{
    DepthFirst = 0,
    BreadthFirst = 1,
}
