/*
 * Records each depth passed to SetDepth, in call order.
 */
using Velmora.UI;

namespace Framework.Tests.UI;

public sealed class FakeGroupHelper : IPageGroupHelper
{
    public List<int> Depths { get; } = [];

    public void SetDepth(int depth) => Depths.Add(depth);
}
