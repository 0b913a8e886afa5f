using Raylib_cs;

namespace BareWindow;

// Opens a 1280x720 window, draws three frames of a cleared background and a line of text, and exits.
internal static class Program
{
    private static void Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Bare window");
        Raylib.SetTargetFPS(60);
        for (int frame = 0; frame < 3 && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkGray);
            Raylib.DrawText("frame", 16, 16, 24, Color.RayWhite);
            Raylib.EndDrawing();
        }

        Raylib.CloseWindow();
    }
}
