using Qirvane.Desktop.Hosting.Pages;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.StandIns;

namespace Qirvane.Desktop.Hosting;

/// <summary>The local stand-ins as the game uses them: their few words and their pages come from the game's own texts and tables.</summary>
public static class LocalServiceSetup
{
    /// <param name="dataDirectory">The installation's data folder.</param>
    /// <param name="restart">Starts the game as a new process and ends this one.</param>
    public static LocalServices Install(World world, string dataDirectory, Action restart)
    {
        var local = LocalServices.Install(world, dataDirectory, restart);
        local.ShopVideos.Card.Localize = local.GemVideos.Card.Localize = qirDataManager.ToLocalize;
        local.Pages.Book = address =>
        {
            var page = LocalPageBook.Find(address);
            return (page.Title, page.Text);
        };
        // The customer centre is a page of the game's own web view, as every other page is.
        local.Publisher.ShowPage = address => Game.Online.Sdk.MirqSDKManaer.Instance?.MirqWebView(address);
        return local;
    }
}
