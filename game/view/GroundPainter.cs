/*
 * Paints the backdrop of the level view, from the bottom layer up: the ground's extent, the area
 * strips, then the grid. The order matters because later rectangles cover earlier ones. Geometry
 * comes from the loaded ground and only the area states from the snapshot, joined by area name.
 * Nothing is kept between calls.
 */
using System.Runtime.InteropServices;
using Game.Simulation;
using Gameplay.Server.DisasterRoad;
using Host;
using Host.Drawing;

namespace Game.View;

/// <summary>
/// Draws the level's ground: its extent, each area's strips in the colour of the area's state as of the snapshot,
/// and the borders of the sample squares over the part on the screen.
/// </summary>
public static class GroundPainter
{
    public static void Draw(DrawList draw, in WorldProjection projection, LogicSnapshot snapshot, AreaGround ground)
    {
        var extent = ground.Extent;
        var level = projection.ScreenRect(extent);
        if (extent.Width > 0f && projection.IsOnScreen(level))
        {
            draw.FilledRect(level, LevelPalette.GroundColor);
        }

        var areas = ground.Areas;
        for (int a = 0; a < areas.Count; a++)
        {
            var color = AreaColor(snapshot, areas[a].Name);
            var strips = areas[a].Strips;
            for (int i = 0; i < strips.Count; i++)
            {
                var area = projection.ScreenRect(strips[i]);
                if (projection.IsOnScreen(area))
                {
                    draw.FilledRect(area, color);
                }
            }
        }

        DrawGrid(draw, projection, extent, ground.CellSize);
    }

    /// <summary>
    /// The first state with the name decides. Completion changes the colour of a rescue point only,
    /// and an area the snapshot does not list is coloured as outside.
    /// </summary>
    private static Color AreaColor(LogicSnapshot snapshot, string name)
    {
        foreach (ref readonly var area in CollectionsMarshal.AsSpan(snapshot.Areas))
        {
            if (area.AreaName == name)
            {
                return area.CurrentType switch
                {
                    AreaType.RescuePoint => area.Completed ? LevelPalette.RescuedColor : LevelPalette.RescuePointColor,
                    AreaType.Middle => LevelPalette.MiddleColor,
                    _ => LevelPalette.OutsideColor,
                };
            }
        }

        return LevelPalette.OutsideColor;
    }

    // One pixel wide, on the part of the level's ground that is on the screen.
    private static void DrawGrid(DrawList draw, in WorldProjection projection, Rect extent, float cell)
    {
        var visible = projection.VisibleGround;
        float left = MathF.Max(extent.X, visible.X);
        float right = MathF.Min(extent.Max.X, visible.Max.X);
        float bottom = MathF.Max(extent.Y, visible.Y);
        float top = MathF.Min(extent.Max.Y, visible.Max.Y);
        // The negated test also turns away a NaN cell, and a zero cell would divide by zero below.
        // An empty extent, or one wholly outside the view, ends here too.
        if (!(cell > 0f) || left >= right || bottom >= top)
        {
            return;
        }

        var topLeft = projection.WorldToScreen(left, top);
        var bottomRight = projection.WorldToScreen(right, bottom);
        // Indices count cells from the extent's edge, not the screen's, so lines stay fixed to the
        // ground as the camera moves. With the extent at -10, a cell of 2 and -3 to 5 visible, i
        // runs from 4 to 7, giving lines at -2, 0, 2 and 4.
        for (int i = (int)MathF.Ceiling((left - extent.X) / cell), last = (int)MathF.Floor((right - extent.X) / cell); i <= last; i++)
        {
            float x = projection.WorldToScreen(extent.X + (i * cell), 0f).X;
            draw.FilledRect(new Rect(x, topLeft.Y, 1f, bottomRight.Y - topLeft.Y), LevelPalette.GridColor);
        }

        // The same count along the world's z, which the rectangles hold as Y.
        for (int i = (int)MathF.Ceiling((bottom - extent.Y) / cell), last = (int)MathF.Floor((top - extent.Y) / cell); i <= last; i++)
        {
            float y = projection.WorldToScreen(0f, extent.Y + (i * cell)).Y;
            draw.FilledRect(new Rect(topLeft.X, y, bottomRight.X - topLeft.X, 1f), LevelPalette.GridColor);
        }
    }
}
