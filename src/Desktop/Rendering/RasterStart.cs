using System.Runtime.InteropServices;
using Raylib_cs;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// Hands what is drawn so far to the rasteriser, which otherwise starts only when the frame is
/// presented: the software rasteriser's threads then fill those pixels while this thread goes on
/// (writing the moving parts after the city, or laying out the interface after the world). Once a
/// frame: each hand-over has a cost of its own, and a second one made frames slower.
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
