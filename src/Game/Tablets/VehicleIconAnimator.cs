using System.Collections;
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Tablets;

/// <summary>
/// The vehicle icon carousel: every few seconds the image shrinks away, takes the next icon and grows
/// back, one step per frame from the frame of the change (stepped here, so a change allocates nothing).
/// </summary>
public sealed class VehicleIconAnimator : Behaviour
{
    public const float PopSeconds = 0.15f;

    public Image? iconImage;
    public Sprite?[] vehicleIcons = Array.Empty<Sprite?>();
    public float changeTime = 3f;
    public int index;

    private Wait? _wait;
    private int _phase;
    private long _steppedFrame = -1;
    private float _t;
    private Sprite? _next;

    protected override void OnStart()
    {
        if (vehicleIcons.Length > 0) StartRoutine(ChangeIcons());
    }

    protected override void OnFrame()
    {
        if (_phase != 0 && _steppedFrame != Time.FrameCount) Step();
    }

    private IEnumerator ChangeIcons()
    {
        while (true)
        {
            if (_wait == null || _wait.Duration != changeTime) _wait = Wait.Seconds(changeTime);
            yield return _wait;
            index++;
            if (index >= vehicleIcons.Length) index = 0;
            AnimateIcon(vehicleIcons[index]);
        }
    }

    private void AnimateIcon(Sprite? newSprite)
    {
        if (!Exists(iconImage)) return;
        _next = newSprite;
        _t = 0f;
        _phase = 1;
        Step();
    }

    // Phase 1 shrinks to nothing; the first step of phase 2, in the same frame as the sprite change, starts the growth.
    private void Step()
    {
        _steppedFrame = Time.FrameCount;
        if (!Exists(iconImage))
        {
            _phase = 0;
            return;
        }
        var image = iconImage!;
        if (_phase == 1)
        {
            if (_t < PopSeconds)
            {
                _t += Time.Delta;
                image.Transform.LocalScale = Vector3.One + (Vector3.Zero - Vector3.One) * MathX.Clamp01(_t / PopSeconds);
                return;
            }
            image.Sprite = _next;
            _t = 0f;
            _phase = 2;
        }
        if (_t < PopSeconds)
        {
            _t += Time.Delta;
            image.Transform.LocalScale = Vector3.Zero + (Vector3.One - Vector3.Zero) * MathX.Clamp01(_t / PopSeconds);
            return;
        }
        _phase = 0;
    }
}
