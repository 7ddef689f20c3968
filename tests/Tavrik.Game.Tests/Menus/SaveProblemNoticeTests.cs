using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Menus;

/// <summary>The player hears once, on screen, that progress is not being saved and where.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SaveProblemNoticeTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("tavrik-notice-");

    [Theory]
    [InlineData(false, "Progress cannot be saved to")]
    [InlineData(true, "Another copy of the game uses")]
    public void A_store_that_does_not_save_shows_one_notice_with_the_folder(bool readOnly, string words)
    {
        var path = Path.Combine(_dir.FullName, "prefs.json");
        if (!readOnly)
        {
            Directory.CreateDirectory(path);
        }

        var game = new GameFixture(new PreferenceStore(path, Log.Discard, readOnly));
        var toast = game.World.Find("SaveProblemNotice")!.Transform.Find("Toast")!.GameObject;
        // A read-only store is known from the start; a failing one only once a save has failed.
        Assert.Equal(readOnly, toast.ActiveSelf);

        GameEnums.AddCoins(10);
        game.Host.RunFrames(2);

        Assert.True(toast.ActiveSelf);
        var text = toast.GetComponent<Toast>()!.message!.Text;
        Assert.Contains(words, text, StringComparison.Ordinal);
        Assert.Contains(_dir.FullName, text, StringComparison.Ordinal);

        toast.GetComponent<Toast>()!.Hide();
        GameEnums.AddCoins(10);
        game.RunSeconds(40);
        Assert.False(toast.ActiveSelf);
    }

    public void Dispose() => _dir.Delete(recursive: true);
}
