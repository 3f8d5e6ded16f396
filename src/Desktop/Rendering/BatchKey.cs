using System.Numerics;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>What renderers must share to go into one instanced draw: mesh, texture and its placement, shading, blending.</summary>
public readonly record struct BatchKey(int MeshId, int TextureId, Vector2 Tiling, Vector2 Offset, bool Unlit, bool Transparent);
