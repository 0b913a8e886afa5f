namespace Host.Tests.Assets;

// A record class without [Serializable]: cloning would not copy it, so documents may not set it.
public sealed class PlainRecord
{
    public int X;
}
