/*
 * Holds the shared colours, sizes and corner radius that the page builders pass to their widgets.
 * Several button colours come in pairs, the plain one for the top of the gradient and the Dark one
 * for its bottom. Colours are built once when the type initialises, while the sizes are
 * compile-time constants, which is what lets ButtonTextSize be a default argument in
 * MenuWidgets.Button.
 */
using Tavrik.Engine.UI;

namespace Tavrik.Content.Menus;

/// <summary>The front end's palette and sizes, so every page shares one look.</summary>
public static class MenuStyle
{
    public static readonly UiColor Orange = UiColor.FromHex("#FF8A1F");
    public static readonly UiColor OrangeDark = UiColor.FromHex("#D9610B");
    public static readonly UiColor Green = UiColor.FromHex("#3CC35A");
    public static readonly UiColor GreenDark = UiColor.FromHex("#1F8F3A");
    public static readonly UiColor Blue = UiColor.FromHex("#2F80ED");
    public static readonly UiColor BlueDark = UiColor.FromHex("#1B4FA0");
    public static readonly UiColor Red = UiColor.FromHex("#E5484D");
    public static readonly UiColor RedDark = UiColor.FromHex("#A3262A");
    public static readonly UiColor Gold = UiColor.FromHex("#FFC93C");
    public static readonly UiColor Purple = UiColor.FromHex("#7B3FE4");
    public static readonly UiColor Muted = UiColor.FromHex("#5A5F7A");
    public static readonly UiColor MutedDark = UiColor.FromHex("#3A3E55");
    public static readonly UiColor Panel = UiColor.FromHex("#1C2148");
    public static readonly UiColor PanelLight = UiColor.FromHex("#2C3470");
    /// <summary>
    /// Same value as Gold but set separately, so a change to Gold leaves panel edges as they are.
    /// </summary>
    public static readonly UiColor PanelEdge = UiColor.FromHex("#FFC93C");
    public static readonly UiColor Shade = UiColor.FromHex("#070A1C").WithAlpha(0.72f);
    public static readonly UiColor Text = UiColor.White;
    public static readonly UiColor TextDim = UiColor.FromHex("#C9D1F5");
    /// <summary>
    /// Also the dark body of bar tracks, coin pills and toasts, not just the edge of text and
    /// buttons.
    /// </summary>
    public static readonly UiColor Outline = UiColor.FromHex("#141833");
    public static readonly UiColor Parchment = UiColor.FromHex("#F6E7C1");
    public static readonly UiColor ParchmentEdge = UiColor.FromHex("#B98A3E");
    public static readonly UiColor Ink = UiColor.FromHex("#3B2A14");
    public static readonly UiColor SkyTop = UiColor.FromHex("#2A1B5E");
    public static readonly UiColor SkyBottom = UiColor.FromHex("#E8663D");

    /// <summary>Every game canvas shows its whole 1920x1080 layout at any window shape, so nothing is cut off at 4:3.</summary>
    public const UiScreenMatch ScreenMatch = UiScreenMatch.Expand;

    public const float Radius = 28f;
    public const float TitleSize = 88f;
    public const float HeadingSize = 64f;
    /// <summary>
    /// Doubles as the threshold in MenuWidgets.Label: text of this size or larger gets an outline,
    /// so changing it affects other labels too.
    /// </summary>
    public const float ButtonTextSize = 52f;
    public const float BodySize = 40f;
}
