/*
 * Builds the settings page: one panel with a sound switch, two volume rows and three buttons,
 * stacked by fixed offsets from the panel's top. Back, privacy and share are routed through the
 * menu manager by a string identifier, while the controls button activates the page it was given
 * directly. The sound switch and the sliders get their own components, which are handed the
 * widgets they work on.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Audio;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Menus;

/// <summary>Page 6: the sound switch, the music and effects volumes, the controls, privacy policy, share and back.</summary>
public static class SettingsPageBuilder
{
    private const float RowWidth = 780f;
    private static readonly Vector2 SliderSize = new(420f, 44f);

    /// <param name="controlsPage">Opened by the Controls button, over this page.</param>
    public static GameObject Build(MenuWidgets ui, Transform parent, MenuManager menu, GameObject controlsPage)
    {
        var page = ui.Page("SettingsPage", parent);
        PageChrome.Dress(ui, page.Transform, "SETTINGS", () => menu.OnButtonClick("Settings_BackBtn"));
        var panel = ui.Panel("SettingsPanel", page.Transform, new Vector2(0f, -70f), new Vector2(900f, 740f));

        var soundRow = ui.Node("SoundRow", panel.Transform, UiAnchor.Top, new Vector2(0f, -90f), new Vector2(RowWidth, 130f));
        ui.Label("SoundLabel", soundRow.Transform, UiAnchor.Left, new Vector2(220f, 0f), new Vector2(440f, 120f), "SOUND", MenuStyle.HeadingSize, alignment: UiTextAlignment.MiddleLeft);
        // Created without a click handler because SoundBtn is attached to this very button; its
        // method is subscribed further down, once the component and its references are set.
        var switchButton = ui.IconButton("SoundBtn", soundRow.Transform, UiAnchor.Right, new Vector2(-90f, 0f), 120f, MenuStyle.Green, MenuStyle.GreenDark, "icon_sound_on", null);
        var sound = switchButton.GameObject.AddComponent<SoundBtn>();
        // This depends on the icon button having a child named exactly "Icon". The exclamation
        // mark only silences the compiler, so renaming that child would fail here with a null
        // reference while the menu is being built.
        sound.soundImg = switchButton.Transform.Find("Icon")!.GameObject.GetComponent<UiImage>();
        sound.buttonImg = switchButton.GetComponent<UiImage>();
        (sound.onColor, sound.onColorBottom) = (MenuStyle.Green, MenuStyle.GreenDark);
        (sound.offColor, sound.offColorBottom) = (MenuStyle.Muted, MenuStyle.MutedDark);
        switchButton.OnClick += sound.SoundBtnClicked;
        MenuWidgets.Navigation(page).FirstChoices.Add(switchButton);

        // The offset places the row below the panel's top edge; the two rows are 100 apart and 90
        // high.
        VolumeRow(ui, panel.Transform, "Music", "MUSIC", -210f, VolumeChannel.Music);
        VolumeRow(ui, panel.Transform, "Effects", "EFFECTS", -310f, VolumeChannel.Effects);

        ui.Button("ControlsBtn", panel.Transform, UiAnchor.Top, new Vector2(0f, -440f), new Vector2(640f, 110f),
            MenuStyle.Orange, MenuStyle.OrangeDark, "CONTROLS", () => controlsPage.SetActive(true), null, 44f);
        // The string passed to OnButtonClick is the key for the action, so it must stay in step
        // with what the menu manager handles; the caption can change freely.
        ui.Button("PrivacyPolicy", panel.Transform, UiAnchor.Top, new Vector2(-205f, -590f), new Vector2(390f, 110f),
            MenuStyle.Blue, MenuStyle.BlueDark, "PRIVACY", () => menu.OnButtonClick("PrivacyPolicy"), "icon_privacy", 40f);
        ui.Button("Settings_ShareButton", panel.Transform, UiAnchor.Top, new Vector2(205f, -590f), new Vector2(390f, 110f),
            MenuStyle.Purple, MenuStyle.PanelLight, "SHARE", () => menu.OnButtonClick("Settings_ShareButton"), "icon_share", 40f);
        return page;
    }

    private static void VolumeRow(MenuWidgets ui, Transform panel, string name, string title, float y, VolumeChannel channel)
    {
        var row = ui.Node(name + "Row", panel, UiAnchor.Top, new Vector2(0f, y), new Vector2(RowWidth, 90f));
        ui.Label(name + "Label", row.Transform, UiAnchor.Left, new Vector2(170f, 0f), new Vector2(340f, 80f), title, MenuStyle.ButtonTextSize, alignment: UiTextAlignment.MiddleLeft);
        // The x offset is half the slider's width plus a margin: -(420 * 0.5) - 30 = -240, so its
        // right end stays 30 inside the row even if SliderSize changes.
        var slider = ui.Slider(name + "Slider", row.Transform, UiAnchor.Right, new Vector2(-(SliderSize.X * 0.5f) - 30f, 0f), SliderSize, MenuStyle.Green, MenuStyle.GreenDark);
        var volume = slider.GameObject.AddComponent<VolumeSlider>();
        volume.channel = channel;
        volume.slider = slider;
    }
}
