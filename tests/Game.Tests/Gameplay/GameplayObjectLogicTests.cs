/*
 * Checks how GameplayObjectLogic turns the records of a level file into battle entities and finds
 * them by instance id. Each test supplies its records to a TestLevel before starting it, then
 * reads the entities through the component. A record with a config id names a table row, while
 * config id 0 stands for a purely visual object that needs a prefab path. The same records serve
 * again when objects are reset.
 */
using System.Numerics;
using Game.Battle;
using Game.Gameplay;
using Game.Gameplay.Logic;
using Gameplay.Server;
using Host.Testing;
using LogLevel = Host.LogLevel;

namespace Game.Tests.Gameplay;

[Collection(ProcessStateCollection.Name)]
public sealed class GameplayObjectLogicTests : IDisposable
{
    private readonly TestLevel _level = new();
    private readonly LogCapture _logs = new();

    public void Dispose()
    {
        _logs.Dispose();
        _level.Dispose();
    }

    [Fact]
    public void Each_record_becomes_an_object_at_its_place_with_its_visibility_and_indicator()
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0);
        var chest = Object(10, 1, new Vector3(1, 2, 3));
        (chest.Rotation, chest.Scale, chest.IsIndicator) = (rotation, new Vector3(2, 1, 1), true);
        // Config id 0 with a view prefab path and VisibleOnInit off covers the purely visual kind,
        // next to the chest that uses table row 1.
        var sign = Object(11, 0);
        (sign.PureViewPrefabPath, sign.VisibleOnInit) = ("Prefabs/View/guide_sign", false);
        bool loaded = false;
        // Build and Start are separate here because the loaded event is raised during Start; a
        // subscription made afterwards would miss it.
        _level.With(GameplayHelper.GameplayObjectInstanceConfigFileName, Objects(chest, sign)).Build();
        _level.Instance.Events.Subscribe(GameplayObjectLogic.EventGameplayObjectInstanceLoaded, _ => loaded = true);
        _level.Instance.Start();

        var objects = _level.Get<GameplayObjectLogic>();
        var entity = objects.GetGameplayObjectByInstanceId(10)!;
        Assert.True(loaded);
        Assert.Equal((BattleEntityKind.GameplayObject, 1, 10), (entity.Kind, entity.gameplayObject!.ConfigId, entity.gameplayObject.InstanceId));
        Assert.Equal((new Vector3(1, 2, 3), rotation, new Vector3(2, 1, 1)), (entity.transform!.Position, entity.transform.Rotation, entity.transform.Scale));
        Assert.Equal((true, true), (entity.isVisible, entity.gameplayObject.IsIndicator));
        var view = objects.GetGameplayObjectByInstanceId(11)!;
        Assert.Equal((0, false), (view.gameplayObject!.ConfigId, view.isVisible));
        Assert.Null(objects.GetGameplayObjectByInstanceId(12));
    }

    /// <summary>
    /// Record 10 names a row that does not exist, and 11 has config id 0 but no prefab path. Both
    /// are logged and left out, and 12 is still created, so a bad record does not stop the load.
    /// </summary>
    [Fact]
    public void A_record_that_names_no_row_or_no_view_template_is_logged_and_skipped()
    {
        _level.With(GameplayHelper.GameplayObjectInstanceConfigFileName, Objects(Object(10, 999), Object(11, 0), Object(12, 1))).Start();

        var objects = _level.Get<GameplayObjectLogic>();
        Assert.True(_logs.Contains(LogLevel.Error, "创建玩法对象失败。没有找到999配置"));
        Assert.True(_logs.Contains(LogLevel.Error, "无法创建纯表现对象，请检查配置, editorInstanceId=11"));
        Assert.Equal([false, false, true], new[] { 10, 11, 12 }.Select(id => objects.GetGameplayObjectByInstanceId(id) is not null));
    }

    /// <summary>
    /// Unlike refresh groups, objects may repeat an id without an error. Both entities exist, but
    /// the lookup returns the later record, with config 2, and the earlier one can no longer be
    /// reached by id.
    /// </summary>
    [Fact]
    public void Two_records_of_one_id_both_make_objects_and_the_later_one_is_found()
    {
        _level.With(GameplayHelper.GameplayObjectInstanceConfigFileName, Objects(Object(10, 1), Object(10, 2))).Start();

        Assert.Equal(2, _level.Entities(BattleEntityKind.GameplayObject).Count());
        Assert.Equal(2, _level.Get<GameplayObjectLogic>().GetGameplayObjectByInstanceId(10)!.gameplayObject!.ConfigId);
    }

    /// <summary>
    /// Object 10 is moved and hidden and object 11 destroyed, so the reset covers both a living and
    /// a missing entity. Id 99 has no record and must pass without an exception.
    /// </summary>
    [Fact]
    public void Resetting_objects_makes_them_again_from_their_records()
    {
        _level.With(GameplayHelper.GameplayObjectInstanceConfigFileName, Objects(Object(10, 4, new Vector3(5, 0, 5)), Object(11, 1))).Start();
        var objects = _level.Get<GameplayObjectLogic>();
        var drum = objects.GetGameplayObjectByInstanceId(10)!;
        drum.transform!.Position = Vector3.Zero;
        drum.SetVisible(false);
        _level.World.DestroyEntity(objects.GetGameplayObjectByInstanceId(11)!);
        Assert.Null(objects.GetGameplayObjectByInstanceId(11));

        objects.ResetGameplayObject([10, 11, 99]);

        Assert.False(drum.isEnabled);
        // The reset disables the old entity and creates a new one, so references held from before
        // are stale and the object has to be looked up again.
        var again = objects.GetGameplayObjectByInstanceId(10)!;
        Assert.Equal((new Vector3(5, 0, 5), true), (again.transform!.Position, again.isVisible));
        Assert.NotNull(objects.GetGameplayObjectByInstanceId(11));
    }

    internal static GameplayObjectInstanceConfigList Objects(params GameplayObjectInstanceConfig[] records) => new() { ConfigList = [.. records] };

    /// <summary>
    /// Sets identity rotation, unit scale and visibility explicitly, because the struct defaults
    /// would give an all-zero quaternion and a scale of zero. Tests then change only the fields
    /// they are about.
    /// </summary>
    internal static GameplayObjectInstanceConfig Object(int instanceId, int configId, Vector3 position = default) => new()
    {
        InstanceId = instanceId,
        Position = position,
        GameplayObjectConfigId = configId,
        Rotation = Quaternion.Identity,
        Scale = Vector3.One,
        VisibleOnInit = true,
    };
}
