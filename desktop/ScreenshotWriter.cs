using System.Text;
using Raylib_cs;

namespace Host.Desktop;

/// <summary>Writes what the window shows to an image file of a chosen path (PNG by its extension).</summary>
public static unsafe class ScreenshotWriter
{
    /// <summary>
    /// Call between the end of drawing and the buffer swap, so the frame just drawn is what gets
    /// read. Returns the full path written; throws with the path when it cannot be written.
    /// </summary>
    public static string Write(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Draw what is still queued, so the pixels read back are the whole frame.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            byte[] name = new byte[Encoding.UTF8.GetByteCount(full) + 1];
            Encoding.UTF8.GetBytes(full, name);
            fixed (byte* file = name)
            {
                if (!Raylib.ExportImage(image, (sbyte*)file))
                {
                    throw new IOException($"Could not write the screenshot \"{full}\".");
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        return full;
    }
}
