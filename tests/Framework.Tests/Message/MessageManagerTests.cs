/*
 * Checks MessageManager, which queues messages under a string name with Fire and hands them to the
 * handlers of that name on Update. The shared reference pool is cleared around a test so that
 * pooled objects do not carry over.
 */
using Velmora.Message;
using Velmora.Module;

namespace Framework.Tests.Message;

[Collection(ProcessStateCollection.Name)]
public sealed class MessageManagerTests : IDisposable
{
    public MessageManagerTests() => Velmora.ReferencePool.ClearAll();

    public void Dispose() => Velmora.ReferencePool.ClearAll();

    [Fact]
    public void Modules_report_their_priorities()
    {
        Assert.Equal(7, new MessageManager().Priority);
        Assert.Equal(0, new ModuleManager().Priority);
    }

    [Fact]
    public void Queued_message_without_handlers_is_dropped_and_handled_ones_arrive_on_update()
    {
        IMessageManager manager = new MessageManager();
        var received = new List<object?>();
        manager.Subscribe<object?>("MsgOnZoomIn", received.Add);
        // No handler exists for this name, so Update must drop the message without an error and
        // still deliver the next one.
        manager.Fire("nobody", 1);
        manager.Fire("MsgOnZoomIn", "x");

        ((MessageManager)manager).Update(0.016f, 0.016f);

        Assert.Equal(new object?[] { "x" }, received);
        Assert.Equal(0, manager.MessageCount);
    }

    [Fact]
    public void Allows_several_handlers_but_not_the_same_one_twice()
    {
        var manager = new MessageManager();
        // Kept in a variable because only the same delegate counts as a duplicate; the second
        // lambda is a different handler.
        Action first = () => { };
        manager.Subscribe("m", first);
        manager.Subscribe("m", () => { });

        Assert.Throws<Velmora.VelmoraException>(() => manager.Subscribe("m", first));
        // One name with two handlers: the refused third call added nothing.
        Assert.Equal((1, 2), (manager.MessageHandlerCount, manager.Count("m")));
    }

    [Fact]
    public void Shutdown_forgets_handlers()
    {
        var manager = new MessageManager();
        manager.Subscribe<int>("UIPageAssetUpdate", _ => { });
        manager.Fire("UIPageAssetUpdate", 1);

        manager.Shutdown();

        Assert.Equal((0, 0), (manager.MessageHandlerCount, manager.MessageCount));
    }
}
