using Host.Assets;
using Host.Drawing;

namespace Host.UI;

/// <summary>
/// A sprite (or, without one, a plain rectangle) tinted by Color. Filled images show the part
/// FillAmount (0 to 1) gives, cropping the sprite rather than squashing it.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;
    public ImageType Type = ImageType.Simple;
    public FillMethod FillMethod = FillMethod.Horizontal;
    public FillOrigin FillOrigin = FillOrigin.Start;
    public float FillAmount = 1f;

    internal override void AddTo(DrawList draw, in Rect screenArea, float pixelsPerUnit)
    {
        var amount = Type == ImageType.Filled ? Math.Clamp(FillAmount, 0f, 1f) : 1f;
        if (amount <= 0f || Color.A <= 0f)
        {
            return;
        }

        var sprite = IsAlive(Sprite) ? Sprite : null;
        var area = screenArea;
        var color = Color;
        if (amount < 1f)
        {
            AddCropped(draw, area, sprite, amount);
        }
        else if (sprite is null)
        {
            draw.FilledRect(area, color);
        }
        else
        {
            draw.Image(sprite, sprite.Rect, area, color);
        }
    }

    // Kept apart so the whole image's path never takes the address of its rectangles, which would
    // make every command go through memory.
    private void AddCropped(DrawList draw, Rect area, Sprite? sprite, float amount)
    {
        var source = sprite?.Rect ?? default;
        Crop(ref area, ref source, amount);
        if (sprite is null)
        {
            draw.FilledRect(area, Color);
        }
        else
        {
            draw.Image(sprite, source, area, Color);
        }
    }

    // Both rectangles are y-down: the screen's and the sprite's pixels (row 0 at the top).
    private void Crop(ref Rect area, ref Rect source, float amount)
    {
        var fromEnd = FillOrigin == FillOrigin.End;
        if (FillMethod == FillMethod.Horizontal)
        {
            var cut = area.Width * (1f - amount);
            var sourceCut = source.Width * (1f - amount);
            area = fromEnd ? new Rect(area.X + cut, area.Y, area.Width - cut, area.Height) : new Rect(area.X, area.Y, area.Width - cut, area.Height);
            source = fromEnd ? new Rect(source.X + sourceCut, source.Y, source.Width - sourceCut, source.Height) : new Rect(source.X, source.Y, source.Width - sourceCut, source.Height);
        }
        else
        {
            var cut = area.Height * (1f - amount);
            var sourceCut = source.Height * (1f - amount);

            // From the bottom the top is cut away; from the top, the bottom.
            area = fromEnd ? new Rect(area.X, area.Y, area.Width, area.Height - cut) : new Rect(area.X, area.Y + cut, area.Width, area.Height - cut);
            source = fromEnd ? new Rect(source.X, source.Y, source.Width, source.Height - sourceCut) : new Rect(source.X, source.Y + sourceCut, source.Width, source.Height - sourceCut);
        }
    }
}
