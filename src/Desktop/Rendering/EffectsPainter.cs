/*
 * Draws line, trail and particle effects as immediate quads through rlgl. Draw stores the eye
 * position, sets the blending-friendly depth and culling state, emits the three kinds in turn, and
 * restores the state. Lines and trails share Segment, which turns each piece towards the stored
 * eye, while particles share one pair of axes taken from the camera's rotation. It expects a 3-D
 * pass to be open already.
 */
using System.Numerics;
using Raylib_cs;
using SkylineWarden.Engine.Effects;
using EngineCamera = SkylineWarden.Engine.Rendering.Camera;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// Lines, trails and particles as camera-facing ribbons and quads, drawn in the 3-D pass after the
/// meshes with blending on and depth writes off. Named line textures are not known here yet: lines draw
/// in their flat colour.
/// </summary>
public sealed class EffectsPainter
{
    private Vector3 _eye;

    public void Draw(EffectsSystem effects, Vector3 eye, Quaternion rotation)
    {
        _eye = eye;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // Flushed before the state changes, so earlier geometry keeps its own; the second flush
        // draws the effects before depth writes and culling return.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Effects are still hidden by nearer meshes but leave no depth behind, so they do not cut
        // holes in one another.
        Rlgl.DisableDepthMask();
        DrawLines(effects.Lines);
        DrawTrails(effects.Trails);
        DrawParticles(effects.Particles, right, up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawLines(IReadOnlyList<LineRenderer> lines)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            if (!l.Visible || l.PointCount < 2) continue;
            var half = l.EffectiveWidth * 0.5f;
            var c = ToColor(l.Colour);
            var a = l.GetWorldPoint(0);
            for (var p = 1; p < l.PointCount; p++)
            {
                var b = l.GetWorldPoint(p);
                Segment(a, b, half, half, c, c);
                a = b;
            }
        }
    }

    private void DrawTrails(IReadOnlyList<TrailRenderer> trails)
    {
        for (var i = 0; i < trails.Count; i++)
        {
            var t = trails[i];
            if (!t.Visible || t.PointCount < 2) continue;
            var half = t.EffectiveWidth * 0.5f;
            // A lifetime of nearly zero is replaced by 1 to keep the age division finite.
            var life = t.Lifetime > 1e-5f ? t.Lifetime : 1f;
            var a = t.GetPoint(0);
            var ka = Math.Clamp(t.GetPointAge(0) / life, 0f, 1f);
            for (var p = 1; p < t.PointCount; p++)
            {
                var b = t.GetPoint(p);
                var kb = Math.Clamp(t.GetPointAge(p) / life, 0f, 1f);
                // Width and colour follow age at both ends: at age 0.5 of a lifetime of 2, the
                // ribbon has 75% of its width and is a quarter of the way to the end colour.
                Segment(a, b, half * (1f - ka), half * (1f - kb), ToColor(Vector4.Lerp(t.Colour, t.EndColour, ka)), ToColor(Vector4.Lerp(t.Colour, t.EndColour, kb)));
                a = b;
                ka = kb;
            }
        }
    }

    private static void DrawParticles(IReadOnlyList<ParticleEffect> effects, Vector3 right, Vector3 up)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            var particles = effects[i].Particles;
            for (var p = 0; p < particles.Length; p++)
            {
                ref readonly var q = ref particles[p];
                var s = q.Size * 0.5f;
                var r = right * s;
                var u = up * s;
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                var c = ToColor(q.Colour);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Vertex(q.Position - r - u);
                Vertex(q.Position + r - u);
                Vertex(q.Position + r + u);
                Vertex(q.Position - r + u);
                Rlgl.End();
            }
        }
    }

    /// <summary>A quad from a to b that turns its face to the eye.</summary>
    private void Segment(Vector3 a, Vector3 b, float halfA, float halfB, Color ca, Color cb)
    {
        var along = b - a;
        // Perpendicular to both the segment and the line of sight from its middle, so the ribbon
        // shows its full width.
        var side = Vector3.Cross(along, _eye - (a + b) * 0.5f);
        // A segment of no length, or one pointing straight at the eye, has no sideways direction
        // to normalize and is skipped.
        if (side.LengthSquared() < 1e-12f) return;
        side = Vector3.Normalize(side);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
        Vertex(a - side * halfA);
        Vertex(a + side * halfA);
        // The colour applies to the vertices that follow, so the quad blends from one end to the
        // other.
        Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
        Vertex(b + side * halfB);
        Vertex(b - side * halfB);
        Rlgl.End();
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    public static Color ToColor(Vector4 c) => new(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W));

    /// <summary>
    /// Clamped before the cast, so a channel of 1.2 gives 255 instead of wrapping round.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
