/*
 * Builds a single canvas that puts sprite drawing, fills, text markup, rotation and mirroring side
 * by side, so a rendering mistake shows up at a glance. Build creates the canvas with its
 * background and title, then passes the root transform to one helper per panel: sprite grid,
 * widgets, text samples. The widget panel leans on two small factories, Button and Icon, which
 * return what they made so the caller can adjust it. Everything is placed by fixed numbers in
 * canvas units with y pointing up, so resizing a panel means revisiting its children's offsets. No
 * state is kept between calls; the caller owns the returned canvas.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

namespace Tavrik.Desktop.Ui;

/// <summary>A canvas showing every sprite key, the text styles and the widgets: for checking the UI renderer by eye.</summary>
public static class UiGallery
{
    private static readonly UiColor Ink = UiColor.FromHex("#2B2D42");
    private static readonly UiColor Green = UiColor.FromHex("#3CB043");
    private static readonly UiColor Blue = UiColor.FromHex("#2F80ED");
    private static readonly UiColor Orange = UiColor.FromHex("#F2994A");

    public static Canvas Build(World world, IEnumerable<string> spriteKeys)
    {
        // UiRenderer draws the lowest sort order first, so 100 puts the gallery over canvases with
        // smaller values.
        var canvas = UiFactory.CreateCanvas(world, "UiGallery", sortOrder: 100);
        var root = canvas.Transform;
        var background = UiFactory.CreateImage(root, "Background", UiColor.FromHex("#5B6CFF"));
        background.ColorBottom = UiColor.FromHex("#1B1F4B");
        background.Rect().Stretch();

        // One line exercises several markup cases: a six-digit colour, an eight-digit colour,
        // bold, an i tag and a bare ampersand. The long dash is outside Latin-1 and relies on the
        // extra codepoints UiFonts loads.
        var title = UiFactory.CreateText(root, "Title", "UI <color=#FFD54A>Gallery</color> — <b>Lato Black</b>, <color=#7CFFB2AA>translucent</color> & <i>literal</i>", 54f, UiColor.White);
        title.OutlineWidth = 3f;
        title.OutlineColor = UiColor.FromHex("#1B1F4B");
        title.Rect().SetAnchored(UiAnchor.Top, new Vector2(0f, -60f), new Vector2(1800f, 80f));

        AddSpriteGrid(root, spriteKeys);
        AddWidgets(root);
        AddTextSamples(root);
        return canvas;
    }

    /// <summary>
    /// Lays out one cell per key, seven to a row. The panel is 820 units tall and rows are 150
    /// apart, so five rows fit, or 35 cells with the extra one below; a sixth row would be centred
    /// at -830, under the panel's edge.
    /// </summary>
    private static void AddSpriteGrid(Transform root, IEnumerable<string> spriteKeys)
    {
        var panel = UiFactory.CreateImage(root, "SpritePanel", UiColor.FromHex("#F4F1EA"), "panel");
        panel.Rect().SetAnchored(UiAnchor.TopLeft, new Vector2(560f, -530f), new Vector2(1040f, 820f));
        // The extra key matches no sprite, so the last cell shows the plain shape the renderer
        // draws for unknown keys.
        var keys = spriteKeys.Append("no_such_sprite").ToList();
        const int columns = 7;
        for (var i = 0; i < keys.Count; i++)
        {
            // The division must stay integer and come before the multiplication, or rows would
            // drift diagonally. For i = 9 the column is 2 and the row is 1, giving (372, -230).
            var cell = new Vector2(80f + (i % columns * 146f), -80f - (i / columns * 150f));
            var isFrame = keys[i] is "panel" or "button" or "circle" or "no_such_sprite";
            // Glyph icons are tinted with Ink; the three brand icons are excluded and stay white,
            // as do other pictures such as coin. Frame shapes are tested first and become orange.
            var isGlyph = keys[i].StartsWith("icon_", StringComparison.Ordinal) && keys[i] is not ("icon_facebook" or "icon_instagram" or "icon_youtube");
            var sprite = UiFactory.CreateImage(panel.Transform, keys[i], isFrame ? Orange : isGlyph ? Ink : UiColor.White, keys[i]);
            sprite.CornerRadius = keys[i] == "no_such_sprite" ? 18f : 0f;
            sprite.Rect().SetAnchored(UiAnchor.TopLeft, cell, new Vector2(isFrame ? 116f : 92f, 92f));
            // The caption drops the icon_ prefix to fit its 140-unit box, while the object names
            // keep the full key.
            var label = UiFactory.CreateText(panel.Transform, keys[i] + "_label", keys[i].Replace("icon_", "", StringComparison.Ordinal), 20f, Ink);
            label.Rect().SetAnchored(UiAnchor.TopLeft, cell + new Vector2(0f, -62f), new Vector2(140f, 26f));
        }
    }

    private static void AddWidgets(Transform root)
    {
        var column = UiFactory.CreateImage(root, "WidgetPanel", UiColor.FromHex("#FFFFFF").WithAlpha(0.16f));
        column.CornerRadius = 28f;
        column.OutlineColor = UiColor.White.WithAlpha(0.5f);
        column.OutlineWidth = 3f;
        column.Rect().SetAnchored(UiAnchor.TopRight, new Vector2(-400f, -530f), new Vector2(720f, 820f));
        var t = column.Transform;

        // Button positions are offsets from the centre of the 720 by 820 panel, so x = -170 and
        // 170 form two columns and a larger y is higher up.
        Button(t, "Play", "PLAY", Green, new Vector2(-170f, 320f), "icon_play");
        Button(t, "Shop", "SHOP", Blue, new Vector2(170f, 320f), "coin");
        var locked = Button(t, "Locked", "LOCKED", Orange, new Vector2(-170f, 170f), "icon_lock");
        locked.Interactable = false;
        var round = UiFactory.CreateButton(t, "Settings", Blue, sprite: "circle");
        round.Rect().SetAnchored(UiAnchor.Center, new Vector2(120f, 170f), new Vector2(110f, 110f));
        Icon(round.Transform, "icon_settings", UiColor.White, new Vector2(64f, 64f));
        var close = UiFactory.CreateButton(t, "Close", UiColor.FromHex("#EB5757"), sprite: "circle");
        close.Rect().SetAnchored(UiAnchor.Center, new Vector2(250f, 170f), new Vector2(110f, 110f));
        Icon(close.Transform, "icon_close", UiColor.White, new Vector2(56f, 56f));

        var track = UiFactory.CreateImage(t, "Volume", UiColor.Black.WithAlpha(0.35f), cornerRadius: 16f);
        track.Rect().SetAnchored(UiAnchor.Center, new Vector2(0f, 40f), new Vector2(560f, 32f));
        var fill = UiFactory.CreateImage(track.Transform, "Fill", Green, cornerRadius: 16f);
        fill.ColorBottom = UiColor.FromHex("#1E7A2A");
        fill.Rect().Stretch();
        var handle = UiFactory.CreateImage(track.Transform, "Handle", UiColor.White, "circle");
        handle.OutlineColor = Green;
        handle.OutlineWidth = 6f;
        handle.Rect().SetAnchored(UiAnchor.Left, Vector2.Zero, new Vector2(64f, 64f));
        var slider = track.AddComponent<UiSlider>();
        slider.FillRect = fill.Rect();
        slider.HandleRect = handle.Rect();
        // Moves the right anchor onto the left edge, undoing the full-width stretch so the fill
        // starts with no width. The value is set last, once the slider has both rects.
        fill.Rect().AnchorMax = new Vector2(0f, 1f);
        slider.Value = 0.65f;

        var bar = UiFactory.CreateImage(t, "HealthBack", UiColor.Black.WithAlpha(0.4f), cornerRadius: 12f);
        bar.Rect().SetAnchored(UiAnchor.Center, new Vector2(-90f, -70f), new Vector2(380f, 40f));
        var health = UiFactory.CreateImage(bar.Transform, "Health", UiColor.FromHex("#FF5A5A"), cornerRadius: 12f);
        health.ColorBottom = UiColor.FromHex("#B71C1C");
        // The 4-unit inset leaves a 372-unit bar inside the 380-unit back, so 0.6 shows about 223
        // units. The fill method is left at its default here, unlike the two samples that follow.
        health.FillAmount = 0.6f;
        health.Rect().Stretch(4f, 4f, 4f, 4f);
        var tall = UiFactory.CreateImage(t, "Charge", UiColor.FromHex("#FFD54A"), "icon_star");
        tall.FillMethod = UiFillMethod.Vertical;
        tall.FillOrigin = UiFillOrigin.Bottom;
        tall.FillAmount = 0.55f;
        tall.Rect().SetAnchored(UiAnchor.Center, new Vector2(170f, -70f), new Vector2(90f, 90f));
        var cooldownBack = UiFactory.CreateImage(t, "CooldownBack", Ink, "circle");
        cooldownBack.Rect().SetAnchored(UiAnchor.Center, new Vector2(280f, -70f), new Vector2(100f, 100f));
        var cooldown = UiFactory.CreateImage(cooldownBack.Transform, "Cooldown", UiColor.FromHex("#56CCF2"), "circle");
        cooldown.FillMethod = UiFillMethod.Radial360;
        cooldown.FillOrigin = UiFillOrigin.Top;
        // A radial fill of 0.7 covers 252 of 360 degrees, starting at the top.
        cooldown.FillAmount = 0.7f;
        cooldown.Rect().Stretch(8f, 8f, 8f, 8f);

        var coins = UiFactory.CreateImage(t, "CoinPill", UiColor.Black.WithAlpha(0.45f), cornerRadius: 34f);
        coins.Rect().SetAnchored(UiAnchor.Center, new Vector2(-140f, -200f), new Vector2(300f, 68f));
        // Icon centres its image first; this second placement replaces that with the left edge. At
        // 80 units the coin is taller than the 68-unit pill and overhangs it.
        Icon(coins.Transform, "coin", UiColor.White, new Vector2(80f, 80f)).Rect().SetAnchored(UiAnchor.Left, new Vector2(20f, 0f), new Vector2(80f, 80f));
        var amount = UiFactory.CreateText(coins.Transform, "Amount", "12,500", 40f, UiColor.White, UiTextAlignment.MiddleRight);
        amount.Bold = true;
        amount.Rect().Stretch(80f, 0f, 28f, 0f);
        var spinner = Icon(t, "icon_retry", UiColor.White, new Vector2(80f, 80f));
        spinner.Rect().SetAnchored(UiAnchor.Center, new Vector2(140f, -200f), new Vector2(80f, 80f));
        spinner.Transform.LocalRotation = QuaternionMath.Euler(0f, 0f, 30f);
        var hand = Icon(t, "icon_hand", UiColor.White, new Vector2(110f, 110f));
        hand.Rect().SetAnchored(UiAnchor.Center, new Vector2(260f, -220f), new Vector2(110f, 110f));
        // The negative x scale mirrors the hand and flips its triangle winding, which is drawn
        // correctly only because UiRenderer turns backface culling off.
        hand.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
    }

    /// <summary>
    /// Three texts share the 1800-unit panel through their left and right insets: 24 to 700, 720 to
    /// 1420, and 1420 to 1776. Widening one means changing its neighbour's inset too.
    /// </summary>
    private static void AddTextSamples(Transform root)
    {
        var panel = UiFactory.CreateImage(root, "TextPanel", UiColor.FromHex("#1B1F4B").WithAlpha(0.7f), cornerRadius: 24f);
        panel.Rect().SetAnchored(UiAnchor.Bottom, new Vector2(0f, 70f), new Vector2(1800f, 100f));
        var left = UiFactory.CreateText(panel.Transform, "Wrapped",
            "Word wrap keeps long lines inside their box: <color=orange>defeat every enemy</color> to clear the level and earn <b><color=#FFD54A>500 coins</color></b>.",
            24f, UiColor.White, UiTextAlignment.UpperLeft);
        left.Rect().Stretch(24f, 10f, 1100f, 10f);
        var shadow = UiFactory.CreateText(panel.Transform, "Shadow", "LEVEL COMPLETE", 56f, UiColor.FromHex("#FFD54A"));
        shadow.Bold = true;
        shadow.ShadowColor = UiColor.Black.WithAlpha(0.6f);
        shadow.ShadowOffset = new Vector2(4f, -5f);
        shadow.OutlineWidth = 3f;
        shadow.OutlineColor = UiColor.FromHex("#7A3E00");
        shadow.Rect().Stretch(720f, 0f, 380f, 0f);
        // The accented letters come from the Latin-1 range and the ellipsis from the extra
        // codepoints in UiFonts, so this sample shows whether those glyphs reached the atlas.
        var right = UiFactory.CreateText(panel.Transform, "Right", "bottom right, ÄÖÜ é ñ …", 26f, UiColor.White.WithAlpha(0.8f), UiTextAlignment.LowerRight);
        right.Rect().Stretch(1420f, 10f, 24f, 10f);
    }

    /// <summary>
    /// Makes a 300 by 120 button with an icon at its left; the label's 100-unit left inset keeps
    /// the text clear of it.
    /// </summary>
    private static UiButton Button(Transform parent, string name, string label, UiColor color, Vector2 position, string icon)
    {
        var button = UiFactory.CreateButton(parent, name, color, label);
        button.Rect().SetAnchored(UiAnchor.Center, position, new Vector2(300f, 120f));
        // Relies on CreateButton adding a text child when given a label; without one, the next
        // line would throw.
        var text = button.GetComponentInChildren<UiText>()!;
        text.Rect().Stretch(100f, 14f, 16f, 8f);
        text.ShadowColor = UiColor.Black.WithAlpha(0.35f);
        Icon(button.Transform, icon, UiColor.White, new Vector2(64f, 64f)).Rect().SetAnchored(UiAnchor.Left, new Vector2(62f, 4f), new Vector2(64f, 64f));
        return button;
    }

    /// <summary>
    /// Uses the sprite key as the object name too, and centres the icon in its parent until the
    /// caller places it elsewhere.
    /// </summary>
    private static UiImage Icon(Transform parent, string sprite, UiColor color, Vector2 size)
    {
        var icon = UiFactory.CreateImage(parent, sprite, color, sprite);
        // Keeps the icon out of pointer hits, so a press on it goes to the button underneath.
        icon.RaycastTarget = false;
        icon.Rect().SetAnchored(UiAnchor.Center, Vector2.Zero, size);
        return icon;
    }
}
