using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Tests.Support;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Engine.Tests.UI;

/// <summary>A test world with a window size, one canvas and short-hands that feed the mouse and touches, then run a frame.</summary>
internal sealed class UiWorld
{
    public UiWorld(int width = 1920, int height = 1080)
    {
        World = new TestWorld();
        World.Empty();
        Input.SetWindowSize(width, height);
        Canvas = Ui.Canvas(World.Scene, "Canvas");
    }

    public TestWorld World { get; }

    public Canvas Canvas { get; }

    public EngineLoop Loop => World.Loop;

    public Scene Scene => World.Scene;

    public InputState Input => World.Loop.Input;

    public InterfaceSystem Interface => World.Loop.Interface;

    public void Step(int frames = 1) => World.Step(frames);

    public void MouseDown(float x, float y)
    {
        Input.SetMousePosition(x, y);
        Input.SetMouseButton(MouseButton.Left, true);
        Step();
    }

    public void MouseMove(float x, float y)
    {
        Input.SetMousePosition(x, y);
        Step();
    }

    public void MouseUp(float x, float y)
    {
        Input.SetMousePosition(x, y);
        Input.SetMouseButton(MouseButton.Left, false);
        Step();
    }

    /// <summary>Down and up between two frames: one frame sees both.</summary>
    public void Tap(float x, float y)
    {
        Input.SetMousePosition(x, y);
        Input.SetMouseButton(MouseButton.Left, true);
        Input.SetMouseButton(MouseButton.Left, false);
        Step();
    }

    public void Touch(int id, float x, float y, TouchPhase phase)
    {
        Input.SetTouch(id, new Vector2(x, y), phase);
        Step();
    }

    /// <summary>Prepares the interface so that objects made since the last frame can be hit.</summary>
    public Graphic? HitTest(float x, float y)
    {
        Interface.Prepare();
        return Interface.HitTest(new Vector2(x, y));
    }
}
