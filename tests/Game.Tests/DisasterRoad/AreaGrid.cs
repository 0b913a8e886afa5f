/*
 * Builds one bitmap per area over a common x/z grid, with points numbered row by row along x and
 * the highest bit of a byte first, which is the order ValidAtIndex reads.
 */
using System.Numerics;
using Game.Gameplay.DisasterRoad.Areas;

namespace Game.Tests.DisasterRoad;

/// <summary>Area sample data for rectangular areas: every grid point inside an area's rectangle is one of its samples.</summary>
internal static class AreaGrid
{
    public static AreaSamplePosData Build(float interval, Vector3 min, Vector3 max, params (string Area, float MinX, float MaxX, float MinZ, float MaxZ)[] regions)
    {
        var data = new AreaSamplePosData { SampleInterval = interval, NavMeshMinPos = min, NavMeshMaxPos = max };
        // Both ends count, hence the + 1: x from 0 to 20 in steps of 1 gives 21 points.
        int alongX = (int)((max.X - min.X) / interval) + 1;
        int alongZ = (int)((max.Z - min.Z) / interval) + 1;
        foreach (var (area, minX, maxX, minZ, maxZ) in regions)
        {
            // Rounds up to whole bytes: 21 × 11 = 231 points need 29.
            var bits = new byte[((alongX * alongZ) + 7) / 8];
            for (int z = 0; z < alongZ; z++)
            {
                for (int x = 0; x < alongX; x++)
                {
                    float px = min.X + (x * interval);
                    float pz = min.Z + (z * interval);
                    if (px >= minX && px <= maxX && pz >= minZ && pz <= maxZ)
                    {
                        int index = (z * alongX) + x;
                        // For x 4 and z 5 on that grid the index is 5 × 21 + 4 = 109, so byte 13
                        // gets bit 1 << 2.
                        bits[index / 8] |= (byte)(1 << (7 - (index % 8)));
                    }
                }
            }

            data.AreaSamplePosMap[area] = new AreaSamplePos { Data = bits };
        }

        return data;
    }
}
