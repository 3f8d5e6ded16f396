using System.Collections;
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Tablets;

/// <summary>
/// A portrait carousel: every few seconds the image shows the next portrait, sliding in from the left
/// as it fades in. The slide takes one step per frame, the first in the frame of the change; it is
/// stepped here rather than in a routine of its own, so a change allocates nothing.
/// </summary>
public sealed class CharacterIconAnimator : Behaviour
{
    public const float SlideSeconds = 0.25f;
    public static readonly Vector2 SlideFrom = new(-80f, 0f);

    public Image? iconImage;
    public Sprite?[] characterIcons = Array.Empty<Sprite?>();
    public float changeTime = 3f;
    public int index;

    private Wait? _wait;
    private bool _animating;
    private long _steppedFrame = -1;
    private float _t;

    protected override void OnStart()
    {
        if (characterIcons.Length > 0) StartRoutine(ChangeIcons());
    }

    protected override void OnFrame()
    {
        if (_animating && _steppedFrame != Time.FrameCount) Step();
    }

    private IEnumerator ChangeIcons()
    {
        while (true)
        {
            if (_wait == null || _wait.Duration != changeTime) _wait = Wait.Seconds(changeTime);
            yield return _wait;
            index++;
            if (index >= characterIcons.Length) index = 0;
            AnimateIcon(characterIcons[index]);
        }
    }

    private void AnimateIcon(Sprite? newSprite)
    {
        if (!Exists(iconImage)) return;
        iconImage!.Sprite = newSprite;
        _t = 0f;
        _animating = true;
        Step();
    }

    private void Step()
    {
        _steppedFrame = Time.FrameCount;
        if (!Exists(iconImage))
        {
            _animating = false;
            return;
        }
        var image = iconImage!;
        if (_t < SlideSeconds)
        {
            _t += Time.Delta;
            var f = MathX.Clamp01(_t / SlideSeconds);
            image.RectTransform.AnchoredPosition = SlideFrom + (Vector2.Zero - SlideFrom) * f;
            image.Color = new Color(1f, 1f, 1f, f);
            return;
        }
        image.RectTransform.AnchoredPosition = Vector2.Zero;
        image.Color = Color.White;
        _animating = false;
    }
}
