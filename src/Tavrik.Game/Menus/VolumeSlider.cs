using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Audio;

namespace Tavrik.Game.Menus;

/// <summary>A settings slider for one of the player's volumes: shows the stored value, stores and applies every move.</summary>
public sealed class VolumeSlider : Component
{
    public VolumeChannel channel;

    public UiSlider? slider;

    protected override void OnEnable()
    {
        if (slider is not null)
        {
            slider.SetValueWithoutNotify(PlayerVolumes.Get(channel));
            slider.OnValueChanged += Changed;
        }
    }

    protected override void OnDisable()
    {
        if (slider is not null)
        {
            slider.OnValueChanged -= Changed;
        }
    }

    private void Changed(float value) => PlayerVolumes.Set(World, channel, value);
}
