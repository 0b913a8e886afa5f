/*
 * Reads a sound id and then a float delay from the shared buffer; SkillData embeds it, so these
 * two reads must take exactly what lies between SkillSoundId and TriggerConfig.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>A sound played with a delay.</summary>
public sealed partial class PlaySoundConfig : ITableRecord
{
    public PlaySoundConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        SoundId = buf.ReadInt();
        DelayTime = buf.ReadFloat();
        PostInit();
    }

    public int SoundId { get; }

    public float DelayTime { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}
