using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Menus;

/// <summary>The sound switch: stored, applied to the master volume and shown as an on or off picture and colour.</summary>
public sealed class SoundBtn : Component
{
    public UiImage? soundImg;

    /// <summary>The button's body, coloured bright while sound is on and grey while it is off.</summary>
    public UiImage? buttonImg;

    public string soundOn = "icon_sound_on";

    public string soundOff = "icon_sound_off";

    public UiColor onColor = UiColor.White;

    public UiColor onColorBottom = UiColor.White;

    public UiColor offColor = UiColor.White;

    public UiColor offColorBottom = UiColor.White;

    protected override void OnEnable() => Show(GameEnums.Sound == 1);

    public void SoundBtnClicked()
    {
        var turnOn = GameEnums.Sound != 1;
        Show(turnOn);
        AudioSystem.Of(World).MasterVolume = turnOn ? 1f : 0f;
        GameEnums.Sound = turnOn ? 1 : 0;
    }

    private void Show(bool on)
    {
        if (soundImg is not null)
        {
            soundImg.Sprite = on ? soundOn : soundOff;
        }

        if (buttonImg is not null)
        {
            buttonImg.Color = on ? onColor : offColor;
            buttonImg.ColorBottom = on ? onColorBottom : offColorBottom;
        }
    }
}
