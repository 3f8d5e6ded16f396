using System.Numerics;
using EngineMesh = SkylineWarden.Engine.Rendering.Mesh;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>One small part to be merged this frame: its mesh, where it is drawn, its colour and its texture placement.</summary>
public struct MergedPart
{
    public EngineMesh Mesh;
    public Matrix4x4 World;
    public Vector4 Color;
    public Vector4 UvTransform;
}
