using Game.HotUpdate;

namespace Game.Tests.Gameplay;

/// <summary>A hot-update module that only answers the account uid, counting the questions.</summary>
internal sealed class UidModule(string? uid) : IHotFixModule
{
    public int UidCalls { get; private set; }

    public object? CreateInstance(string typeName) => null;

    public object? InvokeStatic(string typeName, string methodName, params object?[] args)
    {
        if (typeName == "AccountUtil" && methodName == "GetUID")
        {
            UidCalls++;
            return uid;
        }

        return null;
    }
}
