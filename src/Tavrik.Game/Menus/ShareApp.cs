/*
 * Composes the share subject and body in Start and hands them to the platform's share call in
 * ShareText. The static _instance is how SharePopup reaches it, so sharing from that popup needs
 * Start to have run.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

namespace Tavrik.Game.Menus;

/// <summary>Shares the game: a subject and a text with the store address.</summary>
public sealed class ShareApp : Component
{
    public const string BodyStart =
        "Hey, guess what? I've found this amazing Tavrik-Fighting Game that's totally addictive! With its immersive gameplay and epic showdowns, it's the ultimate gaming experience.Download the game @ ";

    public static ShareApp? _instance;

    public string subject = "";

    public string body = "";

    public string storePagePrefix = "";

    /// <summary>A short notice shown after sharing.</summary>
    public Toast? toast;

    protected override void Start()
    {
        _instance = this;
        subject = World.App.ProductName;
        body = BodyStart + storePagePrefix + World.App.Identifier;
    }

    public void ShareText()
    {
        Log.Info("sharing pop up");
        // The notice appears when the share call returns true; a false result or an unset toast
        // ends here.
        if (!World.Share.Share(subject, body) || toast is null)
        {
            return;
        }

        toast.Show();
    }
}
