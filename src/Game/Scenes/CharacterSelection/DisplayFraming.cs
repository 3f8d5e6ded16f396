using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Game.Scenes.CharacterSelection;

/// <summary>
/// Keeps the selection camera's sideways view at least as wide as on a 16:9 screen. The interface fits the
/// window's width on narrower windows (4:3, tall ones), so the stand left of the middle stays in view and
/// the hero keeps its size beside the nameplate, instead of growing and leaving the screen on the left.
/// </summary>
public sealed class DisplayFraming : Behaviour
{
    public const float WideAspect = 16f / 9f;

    /// <summary>The vertical field of view on screens of 16:9 and wider, in degrees.</summary>
    public float wideFieldOfView = 40f;

    public Camera? view;

    protected override void OnStart() => Frame();

    protected override void OnLateFrame() => Frame();

    /// <summary>The vertical field of view that shows the 16:9 width at this aspect (width over height).</summary>
    public static float FieldOfViewFor(float wideFieldOfView, float aspect)
    {
        if (!(aspect > 0f) || aspect >= WideAspect) return wideFieldOfView;
        var halfTan = MathF.Tan(wideFieldOfView * 0.5f * MathF.PI / 180f) * WideAspect / aspect;
        return 2f * MathF.Atan(halfTan) * 180f / MathF.PI;
    }

    private void Frame()
    {
        if (view == null) return;
        var input = Loop.Input;
        if (input.WindowHeight <= 0) return;
        view.FieldOfView = FieldOfViewFor(wideFieldOfView, input.WindowWidth / (float)input.WindowHeight);
    }
}
