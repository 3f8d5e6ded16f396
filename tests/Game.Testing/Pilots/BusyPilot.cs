using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Scenes.GameScene.Lobby;
using SkylineWarden.Game.Scenes.GameScene.Missions;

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
    private int _frame;

    public BusyPilot(EngineLoop loop) => _loop = loop;

    public EngineLoop Loop => _loop;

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
        _loop.RunFrame(FrameLength);
    }
}
