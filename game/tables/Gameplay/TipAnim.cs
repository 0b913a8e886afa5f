/*
 * Maps a tip kind to the animation name and duration used for it, with the enum itself as the
 * table key, so a lookup needs no separate id.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.TipAnim": rows by <see cref="TipAnimConfig.Type"/>.</summary>
public sealed partial class TipAnim : MapTable<TipType, TipAnimConfig>
{
    public TipAnim(ByteBuf buf)
        : base(buf, static b => new TipAnimConfig(b), static row => row.Type)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.TipAnim".</summary>
public sealed partial class TipAnimConfig : ITableRecord
{
    public TipAnimConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        // The cast does not check the number: a stored 7 becomes an unnamed TipType and raises no
        // exception here.
        Type = (TipType)buf.ReadInt();
        AnimationName = buf.ReadString();
        Duration = buf.ReadFloat();
        // Runs last, so an implementation sees the finished row.
        PostInit();
    }

    public TipType Type { get; }

    public string AnimationName { get; }

    public float Duration { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
