using System.Text.Json.Serialization;
using Game.Gameplay.DisasterRoad.Areas;
using Gameplay.Server;
using Gameplay.Server.DisasterRoad;

namespace Game.Gameplay;

/// <summary>
/// The layout files' mapping written at build time: reading a level then builds no accessors by reflection and
/// compiles no code at run time, which the level's start would otherwise wait for.
/// </summary>
[JsonSerializable(typeof(GameplayObjectInstanceConfigList))]
[JsonSerializable(typeof(ObjectSpwanConfigs))]
[JsonSerializable(typeof(LevelEventConfigList))]
[JsonSerializable(typeof(DisasterRoadAreaConfigList))]
[JsonSerializable(typeof(FixedPointRefreshConfigs))]
[JsonSerializable(typeof(AreaSamplePosData))]
internal sealed partial class LayoutJsonContext : JsonSerializerContext;
