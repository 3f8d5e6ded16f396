using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Tests.Flow;

/// <summary>Notes every text a label shows, with the game time of the frame it first showed in.</summary>
public sealed class TextTimeline : Behaviour
{
    public Text? Target;
    public readonly List<(double Time, string Text)> Shown = new();
    private string _last = "";

    protected override void OnLateFrame()
    {
        if (Target == null || Target.Value == _last) return;
        _last = Target.Value;
        Shown.Add((Loop.Time.NowPrecise, _last));
    }
}
