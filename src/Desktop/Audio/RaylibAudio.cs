using Raylib_cs;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Desktop.Audio;

/// <summary>Opens the sound device if there is one; without one the game runs silent.</summary>
public sealed class RaylibAudio : IDisposable
{
    private bool _open;

    private RaylibAudio(bool open) => _open = open;

    public bool IsOpen => _open;

    public static RaylibAudio Open(EngineLoop loop, Log log)
    {
        _ = loop;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("No sound device: running silent.");
            return new RaylibAudio(false);
        }
        return new RaylibAudio(true);
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseAudioDevice();
    }
}
