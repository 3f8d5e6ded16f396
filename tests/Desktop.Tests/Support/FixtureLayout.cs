using SkylineWarden.Desktop.Fixtures;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Desktop.Tests.Support;

/// <summary>Where a fixture's interface pieces land in a 1280x720 window, worked out by the engine itself (headless).</summary>
public static class FixtureLayout
{
    public static Rect ScreenRect(string fixture, string objectName)
    {
        var loop = new EngineLoop(1);
        loop.Input.SetWindowSize(1280, 720);
        Assert.True(FixtureCatalog.TryGet(fixture, out var build));
        loop.Scenes.Register(fixture, build);
        loop.Scenes.Load(fixture);
        loop.RunFrame(1f / 60f);
        var obj = loop.Scene.Find(objectName) ?? throw new InvalidOperationException($"no '{objectName}' in {fixture}");
        return obj.Get<RectTransform>()!.ScreenRect;
    }
}
