/*
 * Flushes raylib's queued draws, reads the screen back into an image, exports it and logs the
 * outcome.
 */
using Raylib_cs;
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>Saves what has been drawn this frame as a PNG (read back before the buffers swap).</summary>
public static class Screenshotter
{
    /// <summary>
    /// Call before the frame is presented; draws still queued would be missing from the picture
    /// without the flush.
    /// </summary>
    public static void Save(string path, Log log)
    {
        try
        {
            // Made absolute first, so a bare "shot.png" yields the working directory rather than
            // an empty folder.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (ok) log.Info("Screenshot saved: {0}", path);
            else log.Warning("Screenshot could not be written: {0}", path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reached when creating the folder throws; a failed export returns false instead.
            log.Warning("Screenshot could not be written to {0}: {1}", path, e.Message);
        }
    }
}
