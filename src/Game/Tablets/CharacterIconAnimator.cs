using System.Collections;
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Tablets;

/// <summary>A portrait carousel: every few seconds the image shows the next portrait, sliding in from the left as it fades in.</summary>
public sealed class CharacterIconAnimator : Behaviour
{
    public const float SlideSeconds = 0.25f;
    public static readonly Vector2 SlideFrom = new(-80f, 0f);

    public Image? iconImage;
    public Sprite?[] characterIcons = Array.Empty<Sprite?>();
    public float changeTime = 3f;
    public int index;

    private Wait? _wait;

    protected override void OnStart()
    {
        if (characterIcons.Length > 0) StartRoutine(ChangeIcons());
    }

    private IEnumerator ChangeIcons()
    {
        while (true)
        {
            if (_wait == null || _wait.Duration != changeTime) _wait = Wait.Seconds(changeTime);
            yield return _wait;
            index++;
            if (index >= characterIcons.Length) index = 0;
            StartRoutine(AnimateIcon(characterIcons[index]));
        }
    }

    private IEnumerator AnimateIcon(Sprite? newSprite)
    {
        if (!Exists(iconImage)) yield break;
        var image = iconImage!;
        image.Sprite = newSprite;
        var rect = image.RectTransform;
        var t = 0f;
        while (t < SlideSeconds)
        {
            t += Time.Delta;
            var f = MathX.Clamp01(t / SlideSeconds);
            rect.AnchoredPosition = SlideFrom + (Vector2.Zero - SlideFrom) * f;
            image.Color = new Color(1f, 1f, 1f, f);
            yield return null;
        }
        rect.AnchoredPosition = Vector2.Zero;
        image.Color = Color.White;
    }
}
