namespace Host.UI;

public enum ImageType
{
    // The whole sprite stretched over the rectangle.
    Simple = 0,

    // Only the part given by FillAmount, cut along FillMethod from FillOrigin.
    Filled = 1,
}
