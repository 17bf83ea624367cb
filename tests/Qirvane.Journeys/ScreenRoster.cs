using Qirvane.Game.Content;
using Qirvane.Game.UI;

namespace Qirvane.Journeys;

/// <summary>
/// The screens the window journeys are to picture: every screen id the game's screen templates register, as the screen
/// stacks find them, less a short list of screens with nothing to read and of screens pictured elsewhere, each with
/// its reason.
/// </summary>
static class ScreenRoster
{
    /// <summary>Screens with nothing to read: a picture of them would check nothing.</summary>
    public static readonly IReadOnlyDictionary<UI_ID, string> Textless = new Dictionary<UI_ID, string>
    {
        [UI_ID.UI_BLOCK] = "a clear cover that holds taps while an effect plays",
        [UI_ID.UI_SCREEN_FADE] = "a plain cover that fades the stage out and in",
    };

    /// <summary>Screens the window picture tests of the built screens picture in the four languages, since play does not show them whole.</summary>
    public static readonly IReadOnlyDictionary<UI_ID, string> FromBuiltScreens = new Dictionary<UI_ID, string>
    {
        [UI_ID.UI_DAILY_CONTINUE] = "the daily dungeon's defeat offers no continue, so no play leads to its change of hero",
        [UI_ID.UI_ONLINE_MESSAGE] = "another player's find is told to the others in the chat room, never to the finder, and a player plays alone",
        [UI_ID.UI_WebView] = "the page inside is the site's, in the site's own words: the languages change nothing the game writes there",
    };

    /// <summary>The screens only a new player meets, pictured by the first start in the window.</summary>
    public static readonly UI_ID[] FirstRun = [UI_ID.UI_NICKNAME, UI_ID.UI_TUTORIAL_Screen];

    /// <summary>Every screen the game can open: the ids of the registry the screen stacks make their screens from.</summary>
    public static IReadOnlyList<UI_ID> All()
    {
        var registry = (GameResourceManager.Instance ?? throw new InvalidOperationException("The game's resources are not loaded.")).UICache;
        registry.Init();
        return [.. registry.PopUpIds.Select(static id => (UI_ID)id).Order()];
    }

    /// <summary>
    /// What the late player's tour is to picture: every screen but the exceptions and the first start's. An exception
    /// that names no screen the game has fails, so that the list cannot outlive its screens.
    /// </summary>
    public static IReadOnlyList<UI_ID> ForTour()
    {
        var all = All();
        var elsewhere = Textless.Keys.Concat(FromBuiltScreens.Keys).Concat(FirstRun).ToHashSet();
        var stale = elsewhere.Except(all).ToList();
        Assert.True(stale.Count == 0, $"Excused from the tour, but the game has no such screen: {string.Join(", ", stale)}");
        return [.. all.Where(id => !elsewhere.Contains(id))];
    }
}
