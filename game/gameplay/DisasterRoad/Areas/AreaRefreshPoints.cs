using System.Numerics;
using Game.Gameplay.Levels;

namespace Game.Gameplay.DisasterRoad.Areas;

/// <summary>
/// The sample points of the level's areas, from "AreaSamplePosData.json" when the level has it. The layout files
/// do not say where an area lies; this grid does: a position lies in an area when the grid point nearest to it is
/// one of the area's valid samples. A position off the grid lies in no area.
/// </summary>
public sealed class AreaRefreshPoints
{
    private readonly AreaSamplePosData? _data;
    private readonly int _pointsAlongX;
    private readonly int _pointsAlongZ;

    public AreaRefreshPoints(string gameplayName, string level)
    {
        string path = GameplayHelper.GetAreaSamplePosDataJson(gameplayName, level);
        if (!ServerResourceHelper.HasAsset(path) || LevelFile.Read<AreaSamplePosData>(path) is not { } data)
        {
            return;
        }

        if (!(data.SampleInterval > 0f) || !float.IsFinite(data.SampleInterval))
        {
            throw new LevelFileException(path, $"\"SampleInterval\" must be a number above 0, not {data.SampleInterval}.");
        }

        Vector3 extent = data.NavMeshMaxPos - data.NavMeshMinPos;
        if (!(extent.X >= 0f) || !(extent.Z >= 0f))
        {
            throw new LevelFileException(path, "\"NavMeshMaxPos\" must not lie below \"NavMeshMinPos\" on x or z.");
        }

        _data = data;
        _pointsAlongX = (int)MathF.Floor(extent.X / data.SampleInterval) + 1;
        _pointsAlongZ = (int)MathF.Floor(extent.Z / data.SampleInterval) + 1;
    }

    /// <summary>Whether the level has sample data.</summary>
    public bool HasData => _data is not null;

    /// <summary>The index of the grid point nearest to the position; false off the grid or without data.</summary>
    public bool TryGetSampleIndex(Vector3 position, out int index)
    {
        index = -1;
        if (_data is null)
        {
            return false;
        }

        float x = MathF.Round((position.X - _data.NavMeshMinPos.X) / _data.SampleInterval);
        float z = MathF.Round((position.Z - _data.NavMeshMinPos.Z) / _data.SampleInterval);
        if (!(x >= 0f && x < _pointsAlongX && z >= 0f && z < _pointsAlongZ))
        {
            return false;
        }

        index = ((int)z * _pointsAlongX) + (int)x;
        return true;
    }

    /// <summary>Whether the position lies in the area: its nearest grid point is a valid sample of the area.</summary>
    public bool IsInArea(string areaName, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(areaName);
        return _data is not null
            && _data.AreaSamplePosMap?.TryGetValue(areaName, out var samples) == true
            && samples is not null
            && TryGetSampleIndex(position, out int index)
            && samples.ValidAtIndex(index);
    }
}
