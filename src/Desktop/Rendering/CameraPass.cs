using System.Numerics;
using Raylib_cs;
using EngineCamera = SkylineWarden.Engine.Rendering.Camera;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// Opens raylib's 3-D mode with our camera's own view and projection. The view matrix mirrors X
/// (our world is left-handed), so the game's right is the screen's right.
/// </summary>
public static class CameraPass
{
    private static readonly Camera3D Placeholder = new()
    {
        Position = new Vector3(0, 0, -1),
        Target = Vector3.Zero,
        Up = Vector3.UnitY,
        FovY = 60f,
        Projection = CameraProjection.Perspective,
    };

    /// <summary>Starts the 3-D pass seen through the camera's drawn view (its pose smoothed with what it follows).</summary>
    public static void Begin(EngineCamera camera, in Matrix4x4 view, float aspect)
    {
        Raylib.BeginMode3D(Placeholder);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix(aspect)));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
    }

    public static void End() => Raylib.EndMode3D();
}
