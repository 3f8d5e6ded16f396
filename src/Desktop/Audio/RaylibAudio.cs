using Raylib_cs;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Desktop.Audio;

/// <summary>Opens the sound device if there is one and plugs it into the engine; without one the game runs silent.</summary>
public sealed class RaylibAudio : IDisposable
{
    private readonly EngineLoop _loop;
    private RaylibAudioOutput? _output;

    private RaylibAudio(EngineLoop loop, RaylibAudioOutput? output)
    {
        _loop = loop;
        _output = output;
    }

    public bool IsOpen => _output != null;

    public static RaylibAudio Open(EngineLoop loop, Log log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("No sound device: running silent.");
            return new RaylibAudio(loop, null);
        }
        var output = new RaylibAudioOutput(log);
        loop.Audio.Output = output;
        return new RaylibAudio(loop, output);
    }

    /// <summary>Once a frame, with the real time since the last frame.</summary>
    public void Update(float seconds) => _output?.Update(seconds);

    public void Dispose()
    {
        if (_output == null) return;
        _loop.Audio.Output = NullAudioOutput.Instance;
        _output.Dispose();
        _output = null;
        Raylib.CloseAudioDevice();
    }
}
