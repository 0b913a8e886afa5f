/*
 * Puts text over the ground: each area's name, with its wave tips stacked below. Draw skips an
 * area, tips included, when the name's box is off the screen, and matches tips to areas by name.
 * TextOf serves each tip's string from a cache that lives as long as the painter.
 */
using System.Runtime.InteropServices;
using Game.App;
using Game.Simulation;
using Host;
using Host.Drawing;
using Velmora;
using cfgNoHotfix.Gameplay;

namespace Game.View;

/// <summary>
/// Draws each area's name a little inside the top of its ground, and under it the wave tip of every group that
/// shows one there. A tip's text is made again only when its group's count changes.
/// </summary>
public sealed class AreaLabelPainter
{
    private const float LabelSize = 18f;

    private readonly Dictionary<int, WaveTipText> _waveTipTexts = [];

    public void Draw(DrawList draw, in WorldProjection projection, LogicSnapshot snapshot, AreaGround ground)
    {
        var areas = ground.Areas;
        for (int a = 0; a < areas.Count; a++)
        {
            var bounds = areas[a].Bounds;
            var top = projection.WorldToScreen(bounds.X + (bounds.Width * 0.5f), bounds.Max.Y);
            // Screen y grows downwards, so adding three label sizes (54) moves the name from the
            // area's top edge into it.
            var screen = new Vector2(top.X, top.Y + (3f * LabelSize));
            if (!projection.IsOnScreen(LabelArea(screen, 0f)))
            {
                continue;
            }

            draw.TextBox(areas[a].Name, LabelArea(screen, 0f), LabelSize, new Vector2(0.5f, 0.5f), LevelPalette.LabelColor);
            int line = 1;
            foreach (ref readonly var tip in CollectionsMarshal.AsSpan(snapshot.WaveTips))
            {
                if (tip.AreaName == areas[a].Name)
                {
                    draw.TextBox(TextOf(tip), LabelArea(screen, line++), LabelSize, new Vector2(0.5f, 0.5f), LevelPalette.WaveTipColor);
                }
            }
        }
    }

    private static Rect LabelArea(Vector2 centre, float line) => new(centre.X - 150f, centre.Y - (LabelSize * 0.75f) + (line * LabelSize * 1.4f), 300f, LabelSize * 1.5f);

    // The wave tip of the tip table, then the count.
    private string TextOf(in WaveTipSnapshot tip)
    {
        // Both counts must match the entry; otherwise it is overwritten below, so a group keeps
        // one text.
        if (_waveTipTexts.TryGetValue(tip.GroupId, out var known) && known.Refreshed == tip.Refreshed && known.Total == tip.Total)
        {
            return known.Text;
        }

        string count = $"{tip.Refreshed}/{tip.Total}";
        string? wave = tip.Refreshed > 0 ? WaveTipContent() : null;
        // With 2 of 5 refreshed, the tip is formatted with 2 and followed by "2/5"; at zero, or
        // without a wave row, the count stands alone.
        string text = wave is null ? count : Utility.Text.Format(wave, tip.Refreshed) + " · " + count;
        _waveTipTexts[tip.GroupId] = new WaveTipText(tip.Refreshed, tip.Total, text);
        return text;
    }

    private static string? WaveTipContent()
    {
        var tips = GameRoot.Tables.Tip.DataList;
        for (int i = 0; i < tips.Count; i++)
        {
            if (tips[i].Type == TipType.Wave)
            {
                return tips[i].Content;
            }
        }

        return null;
    }

    private readonly record struct WaveTipText(int Refreshed, int Total, string Text);
}
