using System.Runtime.InteropServices;
using Raylib_cs;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// Hands what is drawn so far to the rasteriser, which otherwise starts only when the frame is
/// presented: the software rasteriser's threads then fill the world's pixels while this thread
/// lays out the interface. Once per frame, after the world: each hand-over has a cost of its own.
/// </summary>
public static partial class RasterStart
{
    private static bool _unavailable;

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (_unavailable) return;
        try
        {
            Flush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Only a saving: without the library the frame is handed over when it is presented.
            _unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void Flush();
}
