using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Menus;

/// <summary>Page 6: the sound switch, privacy policy, share and back.</summary>
public static class SettingsPageBuilder
{
    public static GameObject Build(MenuWidgets ui, Transform parent, MenuManager menu)
    {
        var page = ui.Page("SettingsPage", parent);
        PageChrome.Dress(ui, page.Transform, "SETTINGS", () => menu.OnButtonClick("Settings_BackBtn"));
        var panel = ui.Panel("SettingsPanel", page.Transform, new Vector2(0f, -60f), new Vector2(900f, 640f));

        var soundRow = ui.Node("SoundRow", panel.Transform, UiAnchor.Top, new Vector2(0f, -130f), new Vector2(780f, 150f));
        ui.Label("SoundLabel", soundRow.Transform, UiAnchor.Left, new Vector2(220f, 0f), new Vector2(440f, 120f), "SOUND", MenuStyle.HeadingSize, alignment: UiTextAlignment.MiddleLeft);
        var switchButton = ui.IconButton("SoundBtn", soundRow.Transform, UiAnchor.Right, new Vector2(-90f, 0f), 140f, MenuStyle.Green, MenuStyle.GreenDark, "icon_sound_on", null);
        var sound = switchButton.GameObject.AddComponent<SoundBtn>();
        sound.soundImg = switchButton.Transform.Find("Icon")!.GameObject.GetComponent<UiImage>();
        sound.buttonImg = switchButton.GetComponent<UiImage>();
        (sound.onColor, sound.onColorBottom) = (MenuStyle.Green, MenuStyle.GreenDark);
        (sound.offColor, sound.offColorBottom) = (MenuStyle.Muted, MenuStyle.MutedDark);
        switchButton.OnClick += sound.SoundBtnClicked;
        MenuWidgets.Navigation(page).FirstChoices.Add(switchButton);

        ui.Button("PrivacyPolicy", panel.Transform, UiAnchor.Center, new Vector2(0f, -20f), new Vector2(640f, 120f),
            MenuStyle.Blue, MenuStyle.BlueDark, "PRIVACY POLICY", () => menu.OnButtonClick("PrivacyPolicy"), "icon_privacy", 44f);
        ui.Button("Settings_ShareButton", panel.Transform, UiAnchor.Bottom, new Vector2(0f, 130f), new Vector2(640f, 120f),
            MenuStyle.Purple, MenuStyle.PanelLight, "SHARE", () => menu.OnButtonClick("Settings_ShareButton"), "icon_share", 44f);
        return page;
    }
}
