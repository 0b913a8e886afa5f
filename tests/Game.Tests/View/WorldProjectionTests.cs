/*
 * Checks the mapping between the ground plane of the world and the pixels of the screen, in both
 * directions, along with footprints, visibility and turning angles. One fixed projection serves
 * the mapping tests: screen x is 640 + (x - 10) * 20 and screen y is 360 - (z - 5) * 20.
 */
using Game.View;
using Host;
using Numerics = System.Numerics;

namespace Game.Tests.View;

public sealed class WorldProjectionTests
{
    private static readonly WorldProjection View = new(centreX: 10f, centreZ: 5f, pixelsPerUnit: 20f, screenWidth: 1280, screenHeight: 720);

    public static TheoryData<float, float, float, float> Points => new()
    {
        { 10f, 5f, 640f, 360f },     // the centre is the middle of the screen
        { 11f, 5f, 660f, 360f },     // world x to the right
        { 10f, 6f, 640f, 340f },     // world z up the screen
        { -22f, 23f, 0f, 0f },       // the top-left corner
        { 42f, -13f, 1280f, 720f },  // the bottom-right corner
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void World_x_runs_right_and_z_up_the_screen_around_the_centre_and_screen_points_map_back_to_the_ground(float x, float z, float screenX, float screenY)
    {
        // The height of 7 must not move the point on the screen, and it cannot be recovered:
        // mapping back gives a height of 0.
        var screen = View.WorldToScreen(new Numerics.Vector3(x, 7f, z));

        Assert.Equal(new Vector2(screenX, screenY), screen);
        Assert.Equal(new Numerics.Vector3(x, 0f, z), View.ScreenToWorld(screen));
    }

    [Fact]
    public void The_visible_ground_and_footprints_follow_the_scale_and_what_lies_off_screen_is_told_apart()
    {
        // 1280 / 20 = 64 wide and 720 / 20 = 36 deep, starting from the lowest x and z: 10 - 32 =
        // -22 and 5 - 18 = -13.
        Assert.Equal(new Rect(-22f, -13f, 64f, 36f), View.VisibleGround);
        Assert.Equal(new Rect(630f, 350f, 20f, 20f), View.ScreenRect(10f, 5f, 1f, 1f));
        // The footprint is given by its centre and size: 2 by 0.5 units are 40 by 10 pixels around
        // (640, 360).
        Assert.Equal(new Rect(620f, 355f, 40f, 10f), View.ScreenRect(10f, 5f, 2f, 0.5f));

        // The centre falls at -8 pixels and the footprint spans -18 to 2, so a strip of 2 pixels
        // is still visible.
        Assert.True(View.IsOnScreen(View.ScreenRect(-22.4f, 5f, 1f, 1f)));   // half over the left edge
        // Here the span is -30 to -10, wholly past the left edge; the next one lies above the top
        // edge in the same way.
        Assert.False(View.IsOnScreen(View.ScreenRect(-23f, 5f, 1f, 1f)));
        Assert.False(View.IsOnScreen(View.ScreenRect(10f, 24f, 1f, 1f)));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 30f)]      // a turn towards x turns clockwise on the screen
    [InlineData(90f, 90f)]
    [InlineData(-90f, -90f)]
    [InlineData(180f, 180f)]
    public void A_turn_about_the_world_up_axis_is_a_clockwise_screen_angle(float yawDegrees, float screenDegrees)
    {
        // A positive turn about the up axis takes z towards x, which on this screen is from up to
        // right.
        var rotation = Numerics.Quaternion.CreateFromAxisAngle(Numerics.Vector3.UnitY, yawDegrees * MathF.PI / 180f);

        // 180 and -180 degrees are the same heading, so for a half turn either sign is accepted.
        Assert.Equal(screenDegrees, MathF.Abs(screenDegrees) == 180f ? MathF.Abs(WorldProjection.ScreenDegrees(rotation)) : WorldProjection.ScreenDegrees(rotation), 3);
    }

    [Fact]
    public void A_scale_of_zero_or_an_empty_screen_is_refused()
    {
        // Mapping back to the ground has to divide by the scale, so zero can give no answer.
        Assert.Throws<ArgumentOutOfRangeException>(() => new WorldProjection(0f, 0f, 0f, 1280, 720));
        Assert.Throws<ArgumentOutOfRangeException>(() => new WorldProjection(0f, 0f, 10f, 0, 720));
    }
}
