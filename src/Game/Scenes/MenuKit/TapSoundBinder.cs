using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.MenuKit;

/// <summary>
/// For a screen whose controller has no tap sound of its own (the mode picker): when the scene starts,
/// every button shown gets the tap sound once, as the chain's loader does on its screens.
/// </summary>
public sealed class TapSoundBinder : Behaviour
{
    public AudioSource? uiAudioSource;
    public AudioClip? tapSound;

    private readonly List<Button> _buttons = new();
    private Action? _tap;

    protected override void OnStart()
    {
        _tap ??= PlayTapSound;
        _buttons.Clear();
        Scene.FindAll(_buttons);
        for (var i = 0; i < _buttons.Count; i++)
        {
            _buttons[i].Clicked.RemoveListener(_tap);
            _buttons[i].Clicked.AddListener(_tap);
        }
        _buttons.Clear();
    }

    public void PlayTapSound()
    {
        if (uiAudioSource != null && tapSound != null) uiAudioSource.PlayOneShot(tapSound);
    }
}
