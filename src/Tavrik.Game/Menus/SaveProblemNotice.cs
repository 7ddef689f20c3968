using System.Globalization;
using Tavrik.Engine.Core;
using Tavrik.Engine.Storage;

namespace Tavrik.Game.Menus;

/// <summary>Tells the player once, when saving stops working, that progress is not being saved and where.</summary>
public sealed class SaveProblemNotice : Component
{
    public Toast? toast;

    public string failingText = "Progress cannot be saved to {0}";

    public string readOnlyText = "Another copy of the game uses {0}: progress here is not saved";

    private PreferenceSaveState _told = PreferenceSaveState.Saving;

    protected override void Update()
    {
        var state = World.Prefs.SaveState;
        if (state == _told)
        {
            return;
        }

        // A recovery says nothing; a new run of failures tells again.
        _told = state;
        if (state == PreferenceSaveState.Saving || toast is null)
        {
            return;
        }

        if (toast.message is not null)
        {
            var text = state == PreferenceSaveState.Failing ? failingText : readOnlyText;
            toast.message.Text = string.Format(CultureInfo.InvariantCulture, text, World.Prefs.Folder);
        }

        toast.Show();
    }
}
