/*
 * Copies a game's state into a reused snapshot buffer. LocalLogicUpdater calls it under its tick
 * lock after the world step and the gameplay update, then publishes the buffer. Entities are
 * written first, so a component's WriteSnapshot already finds them in the snapshot.
 */
using Game.Gameplay;

namespace Game.Simulation;

/// <summary>Fills a snapshot from a game after a tick: every placed entity, then what each component adds.</summary>
public static class LogicSnapshotWriter
{
    public static void Write(LogicGameplayInstance instance, long tick, LogicSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(instance);
        ArgumentNullException.ThrowIfNull(snapshot);
        // The exchange rotates its buffers, so this one may still hold an older tick's rows.
        snapshot.Clear();
        // Must not be 0, which TakeLatest reads as no snapshot; the updater counts before writing,
        // so the first is 1.
        snapshot.Tick = tick;
        snapshot.Time = instance.Time;
        var entities = instance.BattleWorld.Contexts.Battle.Entities;
        for (int i = 0; i < entities.Count; i++)
        {
            var entity = entities[i];
            // Without a transform an entity has no placement to copy.
            if (entity.transform is not { } transform)
            {
                continue;
            }

            snapshot.Entities.Add(new EntitySnapshot
            {
                Id = entity.Id,
                Kind = entity.Kind,
                ConfigId = entity.enemy?.ConfigId ?? entity.gameplayObject?.ConfigId ?? 0,
                InstanceId = entity.gameplayObject?.InstanceId ?? 0,
                Position = transform.Position,
                Rotation = transform.Rotation,
                Scale = transform.Scale,
                Visible = entity.isVisible,
                AiEnabled = entity.isAiEnabled,
            });
        }

        var components = instance.LogicComponents;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ISnapshotSource source)
            {
                source.WriteSnapshot(snapshot);
            }
        }
    }
}
