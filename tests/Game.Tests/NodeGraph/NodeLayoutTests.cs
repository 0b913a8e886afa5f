using System.Runtime.CompilerServices;
using Weftspan;

namespace Game.Tests.NodeGraph;

// BaseNode keeps few fields of its own so that the fields of a small node lie within the first
// 128 bytes of the object, which the JIT reaches with short encodings (see BaseNode).
public sealed class NodeLayoutTests
{
    [Fact]
    public void The_fields_of_the_sample_arithmetic_nodes_lie_within_their_first_128_bytes()
    {
        var copy = new FloatNode();
        var sub = new SubNode();

        Assert.All(
            [EndOf(copy, ref copy.input), EndOf(copy, ref copy.output), EndOf(sub, ref sub.inputA), EndOf(sub, ref sub.inputB), EndOf(sub, ref sub.output)],
            end => Assert.InRange(end, IntPtr.Size, 128));
    }

    // Bytes from the object's type pointer to the end of the field. The node is read as a box of
    // one byte only to find where its fields start; nothing is read or written through it.
    private static long EndOf(BaseNode node, ref float field) =>
        IntPtr.Size + Unsafe.ByteOffset(ref Unsafe.As<StrongBox<byte>>(node).Value, ref Unsafe.As<float, byte>(ref field)) + sizeof(float);
}
