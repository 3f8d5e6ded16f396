using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;

namespace SkylineWarden.Engine.Rendering;

/// <summary>
/// A view of the world from its object's transform. The main camera is the one on an object tagged
/// "MainCamera", else the first active one. View and projection follow the usual eye space (looking
/// down -Z, X right, Y up), so our world's +X ends up on the right of the screen.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float _fieldOfView = 60f;
    private float _near = 0.3f;
    private float _far = 1000f;

    /// <summary>Vertical field of view in degrees, 1 to 179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : _fieldOfView;
    }

    public float Near
    {
        get => _near;
        set => _near = float.IsFinite(value) && value > 0f ? value : _near;
    }

    public float Far
    {
        get => _far;
        set => _far = float.IsFinite(value) && value > 0f ? value : _far;
    }

    /// <summary>The sky: what the screen is cleared to before the world is drawn.</summary>
    public Color ClearColor { get; set; } = new(0.53f, 0.74f, 0.92f);

    /// <summary>Lower depths draw first.</summary>
    public float Depth { get; set; }

    /// <summary>Bit per object layer; only renderers on a set layer are drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    public bool Enabled { get; set; } = true;

    /// <summary>
    /// What the camera follows. Drawn, the camera takes the same smoothing between physics steps as it
    /// (see <see cref="DrawInterpolation"/>), so the followed thing sits steady on screen; null: drawn where it is.
    /// </summary>
    public Transform? DrawnWith { get; set; }

    public bool Sees(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    internal override void Activated() => Loop.Render.Add(this);

    internal override void Deactivated() => Loop.Render.Remove(this);

    internal override void Destroyed() => Loop.Render.Remove(this);

    /// <summary>World to eye space, for row vectors (p * m). The eye looks down -Z.</summary>
    public Matrix4x4 ViewMatrix => ViewAt(Transform.Position, Transform.Rotation);

    /// <summary>The view from an eye at a position with a rotation, for row vectors.</summary>
    public static Matrix4x4 ViewAt(Vector3 c, Quaternion rotation)
    {
        var r = Vector3.Transform(Vector3.UnitX, rotation);
        var u = Vector3.Transform(Vector3.UnitY, rotation);
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        return new Matrix4x4(
            r.X, u.X, -f.X, 0f,
            r.Y, u.Y, -f.Y, 0f,
            r.Z, u.Z, -f.Z, 0f,
            -Vector3.Dot(r, c), -Vector3.Dot(u, c), Vector3.Dot(f, c), 1f);
    }

    /// <summary>Eye to clip space with depth from -1 (near) to 1 (far), for row vectors.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        if (!(aspect > 0f) || !float.IsFinite(aspect)) aspect = 1f;
        var far = MathF.Max(_far, _near * 1.001f);
        var f = 1f / MathF.Tan(_fieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + _near) / (_near - far), -1f,
            0f, 0f, 2f * far * _near / (_near - far), 0f);
    }

    /// <summary>
    /// Screen pixels of a world point (x from the left, y from the top) and its distance in front of
    /// the camera in z. False when the point is behind the camera.
    /// </summary>
    public bool WorldToScreen(Vector3 world, float width, float height, out Vector3 screen) => WorldToScreen(world, ViewMatrix, width, height, out screen);

    /// <summary>As <see cref="WorldToScreen(Vector3, float, float, out Vector3)"/>, seen through the given view (the drawn one).</summary>
    public bool WorldToScreen(Vector3 world, in Matrix4x4 view, float width, float height, out Vector3 screen)
    {
        var eye = Vector4.Transform(new Vector4(world, 1f), view);
        var clip = Vector4.Transform(eye, ProjectionMatrix(width / height));
        if (clip.W <= 1e-6f)
        {
            screen = default;
            return false;
        }
        var x = clip.X / clip.W;
        var y = clip.Y / clip.W;
        screen = new Vector3((x * 0.5f + 0.5f) * width, (0.5f - y * 0.5f) * height, -eye.Z);
        return true;
    }

    /// <summary>The ray from the camera through a screen pixel (y from the top).</summary>
    public void ScreenPointToRay(float x, float y, float width, float height, out Vector3 origin, out Vector3 direction)
    {
        var t = Transform;
        var tanY = MathF.Tan(_fieldOfView * MathF.PI / 360f);
        var tanX = tanY * (height > 0f ? width / height : 1f);
        var nx = width > 0f ? x / width * 2f - 1f : 0f;
        var ny = height > 0f ? 1f - y / height * 2f : 0f;
        var local = Vector3.Normalize(new Vector3(nx * tanX, ny * tanY, 1f));
        origin = t.Position;
        direction = Vector3.Transform(local, t.Rotation);
    }

    /// <summary>False when a sphere lies wholly outside the view; used to skip drawing what cannot be seen.</summary>
    public bool CanSee(Vector3 centre, float radius, float aspect, in Vector3 position, in Vector3 right, in Vector3 up, in Vector3 forward)
    {
        var d = centre - position;
        var z = Vector3.Dot(d, forward);
        if (z + radius < _near || z - radius > _far) return false;
        var halfY = _fieldOfView * MathF.PI / 360f;
        var tanY = MathF.Tan(halfY);
        var tanX = tanY * aspect;
        var cosX = 1f / MathF.Sqrt(1f + tanX * tanX);
        var cosY = MathF.Cos(halfY);
        var x = MathF.Abs(Vector3.Dot(d, right));
        var y = MathF.Abs(Vector3.Dot(d, up));
        // Distance from each side plane: (x - z tan) cos, positive outside.
        if ((x - z * tanX) * cosX > radius) return false;
        if ((y - z * tanY) * cosY > radius) return false;
        return true;
    }
}
