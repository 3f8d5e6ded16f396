using System.Runtime.InteropServices;
using Raylib_cs;
using EngineTexture = SkylineWarden.Engine.Graphics.Texture;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// Engine textures on the graphics card, uploaded once and refreshed when their version moves on.
/// Entries are values in a table sized for a scene's worth, so an icon drawn for the first time in play
/// (a carousel's next portrait) costs an upload but no allocation.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private const int ExpectedTextures = 256;

    private readonly Dictionary<int, Entry> _entries = new(ExpectedTextures);

    private struct Entry
    {
        public Texture2D Gpu;
        public int Version;
    }

    public Texture2D Get(EngineTexture texture)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, texture.Id, out var exists);
        if (exists)
        {
            if (entry.Version != texture.Version)
            {
                fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(entry.Gpu, p);
                entry.Version = texture.Version;
            }
            return entry.Gpu;
        }
        entry.Version = texture.Version;
        uint id;
        fixed (byte* p = texture.Pixels) id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        entry.Gpu = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureWrap(entry.Gpu, TextureWrap.Repeat);
        Raylib.SetTextureFilter(entry.Gpu, TextureFilter.Bilinear);
        return entry.Gpu;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Gpu);
        _entries.Clear();
    }
}
