using System.Collections;
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Tablets;

/// <summary>The vehicle icon carousel: every few seconds the image shrinks away, takes the next icon and grows back.</summary>
public sealed class VehicleIconAnimator : Behaviour
{
    public const float PopSeconds = 0.15f;

    public Image? iconImage;
    public Sprite?[] vehicleIcons = Array.Empty<Sprite?>();
    public float changeTime = 3f;
    public int index;

    private Wait? _wait;

    protected override void OnStart()
    {
        if (vehicleIcons.Length > 0) StartRoutine(ChangeIcons());
    }

    private IEnumerator ChangeIcons()
    {
        while (true)
        {
            if (_wait == null || _wait.Duration != changeTime) _wait = Wait.Seconds(changeTime);
            yield return _wait;
            index++;
            if (index >= vehicleIcons.Length) index = 0;
            StartRoutine(AnimateIcon(vehicleIcons[index]));
        }
    }

    private IEnumerator AnimateIcon(Sprite? newSprite)
    {
        if (!Exists(iconImage)) yield break;
        var image = iconImage!;
        var t = 0f;
        while (t < PopSeconds)
        {
            t += Time.Delta;
            image.Transform.LocalScale = Vector3.One + (Vector3.Zero - Vector3.One) * MathX.Clamp01(t / PopSeconds);
            yield return null;
        }
        image.Sprite = newSprite;
        t = 0f;
        while (t < PopSeconds)
        {
            t += Time.Delta;
            image.Transform.LocalScale = Vector3.Zero + (Vector3.One - Vector3.Zero) * MathX.Clamp01(t / PopSeconds);
            yield return null;
        }
    }
}
