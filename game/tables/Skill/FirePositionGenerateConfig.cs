/*
 * Reads a layout shape and its arguments as raw strings, leaving their meaning to whoever
 * interprets the shape.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>A layout of fire positions: its shape and the shape's arguments.</summary>
public sealed partial class FirePositionGenerateConfig : ITableRecord
{
    public FirePositionGenerateConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Type = (FirePositionType)buf.ReadInt();
        // Arguments stay text because their number and meaning depend on Type; this constructor
        // neither parses nor counts them.
        Args = buf.ReadList(static b => b.ReadString());
        PostInit();
    }

    public FirePositionType Type { get; }

    public IReadOnlyList<string> Args { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
