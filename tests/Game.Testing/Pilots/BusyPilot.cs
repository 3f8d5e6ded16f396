using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Scenes.GameScene.Lobby;
using SkylineWarden.Game.Scenes.GameScene.Missions;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Game.Testing.Pilots;

/// <summary>
/// Plays "GameScene" like a busy player, feeding input before each frame as the desktop does: joins the
/// game once the lobby has filled, turns the camera a little every frame so W walks circles, jumps now
/// and then, and presses Next every ten seconds.
/// </summary>
public sealed class BusyPilot
{
    public const float FrameLength = 1f / 60f;
    private const int JoinFrame = 20 * 60;
    private const int NextEvery = 10 * 60;
    private readonly EngineLoop _loop;
    private readonly HostFrameRunner? _host;
    private int _frame;

    public BusyPilot(EngineLoop loop) => _loop = loop;

    /// <summary>Runs each frame through the host frame the program runs, stand-ins and ad hold included.</summary>
    public BusyPilot(HostFrameRunner host) : this(host.Loop) => _host = host;

    public EngineLoop Loop => _loop;

    /// <summary>The host frame the pilot runs through, when it has one.</summary>
    public HostFrameRunner? Host => _host;

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) RunFrame();
    }

    public void RunFrame()
    {
        _frame++;
        var input = _loop.Input;
        input.SetKey(Key.W, true);
        input.AddLook(0.4f, 0f);
        input.SetKey(Key.Space, _frame % 180 == 0);
        input.SetKey(LobbyBuilder.JoinKey, _frame == JoinFrame);
        input.SetKey(MissionHudBuilder.NextKey, _frame > JoinFrame && _frame % NextEvery == 0);
        if (_host != null) _host.RunFrame(FrameLength);
        else _loop.RunFrame(FrameLength);
    }
}
