using Game.Gameplay;
using Game.Gameplay.DisasterRoad.Areas;
using Host;

namespace Game.View;

/// <summary>
/// The ground of each area of a level, from its sample grid ("AreaSamplePosData.json", read through the resource
/// manager): a position belongs to the area of its nearest grid point, so each valid sample stands for the square
/// of one grid step around it. Each row's neighbouring squares are joined into strips, worked out once, so drawing
/// an area costs one rectangle per strip.
/// </summary>
public sealed class AreaGround
{
    private readonly List<Area> _areas = [];

    private AreaGround()
    {
    }

    /// <summary>The areas in the file's order.</summary>
    public IReadOnlyList<Area> Areas => _areas;

    /// <summary>
    /// The ground the sample grid covers, each sample's square included (x is world x, y world z, from the lower
    /// edge); empty for a grid that cannot be read.
    /// </summary>
    public Rect Extent { get; private set; }

    /// <summary>The side of one sample's square in world units; 0 for a grid that cannot be read.</summary>
    public float CellSize { get; private set; }

    /// <summary>
    /// The ground of the level's areas; none for a level without the file or with an empty one. A malformed file is
    /// logged with its path and gives none.
    /// </summary>
    public static AreaGround Load(string gameplayName, string level)
    {
        var ground = new AreaGround();
        if (ViewLayoutFile.Read<AreaSamplePosData>(GameplayHelper.GetAreaSamplePosDataJson(gameplayName, level)) is { } data)
        {
            ground.Fill(data);
        }

        return ground;
    }

    /// <summary>The ground of the areas of that sample data.</summary>
    public static AreaGround From(AreaSamplePosData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var ground = new AreaGround();
        ground.Fill(data);
        return ground;
    }

    private void Fill(AreaSamplePosData data)
    {
        float step = data.SampleInterval;
        var size = data.NavMeshMaxPos - data.NavMeshMinPos;
        if (!(step > 0f) || !float.IsFinite(step) || !(size.X >= 0f) || !(size.Z >= 0f) || data.AreaSamplePosMap is null)
        {
            return;
        }

        int alongX = (int)MathF.Floor(size.X / step) + 1;
        int alongZ = (int)MathF.Floor(size.Z / step) + 1;
        CellSize = step;
        Extent = new Rect(data.NavMeshMinPos.X - (step * 0.5f), data.NavMeshMinPos.Z - (step * 0.5f), alongX * step, alongZ * step);
        foreach (var (name, samples) in data.AreaSamplePosMap)
        {
            if (samples is null)
            {
                continue;
            }

            var area = new Area(name);
            for (int z = 0; z < alongZ; z++)
            {
                int runStart = -1;
                for (int x = 0; x <= alongX; x++)
                {
                    bool valid = x < alongX && samples.ValidAtIndex((z * alongX) + x);
                    if (valid && runStart < 0)
                    {
                        runStart = x;
                    }
                    else if (!valid && runStart >= 0)
                    {
                        area.AddStrip(data.NavMeshMinPos.X + ((runStart - 0.5f) * step), data.NavMeshMinPos.X + ((x - 0.5f) * step), data.NavMeshMinPos.Z + (z * step), step);
                        runStart = -1;
                    }
                }
            }

            if (area.Strips.Count > 0)
            {
                _areas.Add(area);
            }
        }
    }

    /// <summary>One area's ground: its strips and their bounds (x is world x, y world z, both from the lower edge).</summary>
    public sealed class Area(string name)
    {
        private readonly List<Rect> _strips = [];

        public string Name { get; } = name;

        public IReadOnlyList<Rect> Strips => _strips;

        public Rect Bounds { get; private set; }

        internal void AddStrip(float fromX, float toX, float z, float step)
        {
            var strip = new Rect(fromX, z - (step * 0.5f), toX - fromX, step);
            _strips.Add(strip);
            Bounds = _strips.Count == 1
                ? strip
                : Rect.FromMinMax(
                    new Vector2(MathF.Min(Bounds.X, strip.X), MathF.Min(Bounds.Y, strip.Y)),
                    new Vector2(MathF.Max(Bounds.Max.X, strip.Max.X), MathF.Max(Bounds.Max.Y, strip.Max.Y)));
        }
    }
}
