using Velmora;

namespace Framework.Tests.EngineSide;

[Collection(ProcessStateCollection.Name)]
public sealed class MessageComponentTests : EngineSideTest
{
    private readonly List<object?> m_Received = [];
    private readonly MessageComponent m_Messages;

    public MessageComponentTests()
    {
        AddOnNewObject<BaseComponent>();
        m_Messages = AddOnNewObject<MessageComponent>();
    }

    [Fact]
    public void An_untyped_handler_receives_queued_and_immediate_values_as_objects()
    {
        m_Messages.Subscribe("MsgOnZoomIn", Untyped);

        m_Messages.Fire("MsgOnZoomIn", (object)5);
        Assert.Empty(m_Received);
        Host.RunFrame();
        m_Messages.FireNow("MsgOnZoomIn", "now");
        m_Messages.FireNow("MsgOnZoomIn", 7);

        Assert.Equal([5, "now", 7], m_Received);
        Assert.Equal(0, m_Messages.MessageCount);
    }

    [Fact]
    public void Untyped_check_and_unsubscribe_find_the_same_handler()
    {
        m_Messages.Subscribe("MsgOnZoomOut", Untyped);
        Assert.True(m_Messages.Check("MsgOnZoomOut", Untyped));
        Assert.Equal(1, m_Messages.Count("MsgOnZoomOut"));
        Assert.Equal(1, m_Messages.MessageHandlerCount);

        m_Messages.Unsubscribe("MsgOnZoomOut", Untyped);

        Assert.False(m_Messages.Check("MsgOnZoomOut", Untyped));
        m_Messages.FireNow("MsgOnZoomOut", (object)1);
        Assert.Empty(m_Received);
    }

    [Fact]
    public void An_untyped_immediate_value_does_not_reach_a_typed_handler()
    {
        m_Messages.Subscribe<int>("UIPageAssetUpdate", value => m_Received.Add(value));

        m_Messages.FireNow("UIPageAssetUpdate", 3);
        var error = Assert.Throws<VelmoraException>(() => m_Messages.FireNow("UIPageAssetUpdate", (object)4));

        Assert.Equal([3], m_Received);
        Assert.Equal("Message UIPageAssetUpdate 的Handler异常", error.Message);
    }

    private void Untyped(object? value) => m_Received.Add(value);
}
