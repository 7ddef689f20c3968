/*
 * Checks how UIManager switches its screens: all off at creation, shown and closed by name, with
 * the touch controls treated as a special entry. Each test lists its entries through ScreensRig,
 * calls ShowMenu, CloseMenu or DisableAllScreens, and reads Shown, a string with one mark per
 * entry in list order. Entries without an object are legal and are reported in the log, not
 * thrown.
 */
using Tavrik.Game.Input;
using Tavrik.Game.Menus;
using Tavrik.Game.UI;

namespace Tavrik.Game.Tests.UI;

[Collection(StaticStateCollection.Name)]
public sealed class UIManagerTests
{
    private const string Touch = UIManager.TouchScreenControlsName;

    [Fact]
    public void Creation_switches_every_screen_off_and_names_an_entry_without_an_object()
    {
        var rig = new ScreensRig(INPUTTYPE.TOUCHSCREEN, (Touch, true, true), ("Broken", false, false), ("GameOver", true, false));

        Assert.Equal("0 - 0", rig.Shown);
        Assert.True(rig.Log.Contains("Null ref found in UI with name: Broken"));
        Assert.Same(rig.Manager, UIManager.instance);
    }

    [Fact]
    public void Show_menu_shows_every_entry_of_the_name_and_names_one_without_an_object()
    {
        // Two of the three Twin entries have objects, and the one without sits between them, so
        // the search must go on past both the first match and the broken one.
        var rig = new ScreensRig(null, ("Twin", true, false), ("Other", true, false), ("Twin", false, false), ("Twin", true, false));
        rig.Manager.ShowMenu("Other");

        rig.Manager.ShowMenu("Twin");

        // Showing Twin also switched Other off, since ShowMenu was called without its second
        // argument.
        Assert.Equal("1 0 - 1", rig.Shown);
        Assert.True(rig.Log.Contains("no menu found with name: Twin"));
        rig.Manager.CloseMenu("Twin");
        Assert.Equal("0 0 - 0", rig.Shown);
    }

    [Fact]
    public void A_name_without_an_entry_shows_nothing_and_writes_nothing_but_still_fades_in()
    {
        var rig = new ScreensRig();
        rig.Manager.ShowMenu("GameOver");
        rig.Log.Clear();

        // Differs from the real entry only in case. GameOver is still switched off, though nothing
        // takes its place.
        rig.Manager.ShowMenu("gameover");

        Assert.Equal("0 0 0", rig.Shown);
        Assert.DoesNotContain(rig.Log.Entries, e => e.Message.Contains("gameover", StringComparison.Ordinal));
        rig.Host.StepUntil(() => rig.Image.Enabled, 30, "the fade-in to start");
    }

    [Fact]
    public void Showing_without_switching_the_others_off_keeps_them()
    {
        var rig = new ScreensRig(null);
        rig.Manager.ShowMenu("GameOver");

        rig.Manager.ShowMenu("LevelComplete", false);

        Assert.Equal("0 1 1", rig.Shown);
        rig.Manager.DisableAllScreens();
        Assert.Equal("0 0 0", rig.Shown);
    }

    /// <summary>
    /// Only the touchscreen rows follow the screen's own flag. With a joypad the controls stay up
    /// although the screen does not keep them, and a null type, meaning no InputManager, also
    /// leaves them as they were.
    /// </summary>
    public static TheoryData<bool, bool, INPUTTYPE?, bool> TouchRule => new()
    {
        // touch controls up before, the screen keeps them, the input type, touch controls up after
        { false, true, INPUTTYPE.TOUCHSCREEN, true },
        { true, false, INPUTTYPE.TOUCHSCREEN, false },
        { false, true, INPUTTYPE.KEYBOARD, false },
        { true, false, INPUTTYPE.JOYPAD, true },
        { false, true, null, false },
        { true, false, null, true },
    };

    [Theory]
    [MemberData(nameof(TouchRule))]
    public void The_touch_controls_follow_the_shown_screen_only_on_touch_input(bool touchBefore, bool keepsTouch, INPUTTYPE? input, bool touchAfter)
    {
        var rig = new ScreensRig(input, (Touch, true, true), ("Screen", true, keepsTouch));
        if (touchBefore)
        {
            rig.Manager.ShowMenu(Touch);
        }

        // Passing false leaves the other screens alone, so a change in the touch controls can come
        // only from the touch rule.
        rig.Manager.ShowMenu("Screen", false);

        Assert.Equal((touchAfter, true), (rig.IsOn(Touch), rig.IsOn("Screen")));
    }
}
