using Qirvane.Engine.Core;
using Qirvane.Game.Screens.Lobby;
using Qirvane.Game.Screens.Lobby.Options;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;
using Qirvane.Testing.Window;

namespace Qirvane.Journeys;

/// <summary>
/// Takes a picture of the screen in front in the real window, in each of the four languages by the game's own language
/// change, and checks it each time for overflowing or overlapping text, missing glyphs or sprites and raw text keys.
/// English is saved as artifacts/screens/&lt;screen id&gt;.png, the others as &lt;screen id&gt;_&lt;language&gt;.png.
/// Every picture after English must read its language whole: a screen that filled a text as it opened is either opened
/// again in each language (<see cref="Retake"/>) or filled again by its <see cref="Refills"/>.
/// </summary>
sealed class ScreenPictures(Journey game, WindowSession session)
{
    /// <summary>The language box's choices, English first.</summary>
    static readonly (int Choice, string Name)[] s_languages = [(1, "English"), (0, "Korean"), (3, "Japanese"), (2, "Chinese")];

    readonly string m_folder = Directory.CreateDirectory(Path.Combine(JourneyContent.Repository, "artifacts", "screens")).FullName;
    readonly List<string> m_problems = [];
    // What the first pictures of a screen read in English, until the screen is pictured again in each language.
    readonly List<string> m_stale = [];
    readonly HashSet<UI_ID> m_readsEnglish = [];
    // The languages each screen has been pictured in.
    readonly Dictionary<UI_ID, HashSet<string>> m_pictured = [];

    /// <summary>
    /// For a screen that a moment of play opened, which cannot be brought back: given the screen as the moment left it,
    /// what fills it again the way that moment did, in the language on screen; null for any other screen.
    /// </summary>
    public Func<UI_ID, UIPopUp, Action?>? Refills { get; init; }

    /// <summary>The screens pictured so far.</summary>
    public HashSet<UI_ID> Taken { get; } = [];

    /// <summary>The open screen <paramref name="id"/>, from whichever stack holds it.</summary>
    public static UIPopUp? Open(UI_ID id)
    {
        foreach (var stack in new PopUpSystem?[] { PopUpManager.Instance, SystemPopUpManager.Instance })
            if (stack?.GetPopUpUI(id) is { } screen && screen.IsOpened()) return screen;
        return null;
    }

    /// <summary>Pictures and checks screen <paramref name="id"/> (or, for a screen drawn outside the stacks, <paramref name="root"/>).</summary>
    public void Take(UI_ID id, Transform? root = null)
    {
        if (!TryTake(id, root)) throw new Xunit.Sdk.XunitException($"{id} closed while it was pictured. On screen: {string.Join(" | ", game.VisibleTexts())}");
    }

    /// <summary>
    /// As <see cref="Take"/>; false when play closed the screen before its last picture (a stage cleared behind a screen
    /// that does not pause play closes it), so that the caller can open it again.
    /// </summary>
    public bool TryTake(UI_ID id, Transform? root = null)
    {
        var screen = root is null ? Open(id) ?? throw new Xunit.Sdk.XunitException($"{id} is not open. On screen: {string.Join(" | ", game.VisibleTexts())}") : null;
        root ??= screen!.Transform;
        // A notice that closes by itself counts real frame time, unclamped, and one frame of a busy machine can outlast
        // its whole life: it is kept open through the opening move and the pictures, then closes as it would have.
        var closesItself = screen?.IsAutoClosing == true;
        if (closesItself) screen!.SetAutoClose(float.MaxValue);
        Opening(screen);
        if (screen is not null && !screen.IsOpened()) return false;
        // The moment is held while the languages change, so that a screen that passes by itself (a notice, a
        // presentation, a countdown) stands for all four pictures and goes on from where it was.
        var whole = true;
        game.Hold(() => whole = InEveryLanguage(id, root, screen));
        if (closesItself && screen!.IsOpened()) screen.SetAutoClose(UILineMessage.ShowSeconds);
        if (whole) Taken.Add(id);
        return whole;
    }

    bool InEveryLanguage(UI_ID id, Transform root, UIPopUp? screen)
    {
        // The screen was opened in English, as every screen of the journey is; the others follow, and English again
        // for what comes next.
        m_readsEnglish.Remove(id);
        // What the moment opened the screen with is noted now, while the screen stands as it opened.
        var refill = (screen ?? root.SceneObject.GetComponent<UIPopUp>()) is { } shown ? Refills?.Invoke(id, shown) : null;
        for (var i = 0; i < s_languages.Length; i++)
        {
            if (i > 0) Switch(s_languages[i].Choice, refill);
            if (screen is not null && !screen.IsOpened())
            {
                English();
                return false;
            }
            Picture(id, root, i, retaken: refill is not null);
            // A screen that reads English in one language is to be opened again in each: the rest would be the same.
            if (m_readsEnglish.Contains(id)) break;
        }
        English(refill);
        // Filled again in English, the screen reads as the moment left it, or the refill is not that moment's.
        if (refill is not null)
            foreach (var change in StaleTexts.Shared.Unlike(root))
                m_problems.Add($"{id} filled again in English: {change}");
        return true;
    }

    /// <summary>Whether the last pictures of <paramref name="id"/> showed texts it had filled in English as it opened.</summary>
    public bool ReadsEnglish(UI_ID id) => m_readsEnglish.Contains(id);

    /// <summary>
    /// Pictures <paramref name="id"/> again in the languages after English, each time opened anew by
    /// <paramref name="reopen"/> once the language has changed, so that what it fills in as it opens is in that
    /// language too; then English again, opened anew, for what comes next. These pictures must read their language whole.
    /// </summary>
    public void Retake(UI_ID id, Action reopen)
    {
        m_stale.RemoveAll(line => line.StartsWith(id + " in ", StringComparison.Ordinal));
        m_readsEnglish.Remove(id);
        for (var i = 1; i < s_languages.Length; i++)
        {
            Switch(s_languages[i].Choice);
            // Play goes on behind a screen that does not pause it, and a stage cleared meanwhile closes it: the player
            // opens it again.
            Transform? root = null;
            for (var attempt = 0; attempt < 3 && root is null; attempt++)
            {
                reopen();
                Opening(Open(id));
                root = Open(id)?.Transform;
            }
            if (root is null) throw new Xunit.Sdk.XunitException($"{id} closed each time it was pictured again.");
            var shown = root;
            game.Hold(() => Picture(id, shown, i, retaken: true));
        }
        English();
        reopen();
    }

    /// <summary>
    /// Waits out a screen's opening move. A notice that closes itself a second after it opens is held as soon as its
    /// pop-in of 0.2 s is done: on a busy machine a few long frames would otherwise outlast it.
    /// </summary>
    void Opening(UIPopUp? screen) => game.Wait(screen is { IsAutoClosing: true } ? 0.25 : 0.6);

    void Picture(UI_ID id, Transform root, int language, bool retaken)
    {
        var name = s_languages[language].Name;
        foreach (var problem in ScreenProblems.Of(root)) m_problems.Add($"{id} in {name}: {problem}");
        if (language == 0) StaleTexts.Shared.Remember(root);
        else
            foreach (var problem in StaleTexts.Shared.Of(root, name))
            {
                m_readsEnglish.Add(id);
                (retaken ? m_problems : m_stale).Add($"{id} in {name}: {problem}");
            }
        session.Capture();
        session.Host.SaveScreenshot(Path.Combine(m_folder, language == 0 ? $"{id}.png" : $"{id}_{name}.png"));
        if (!m_pictured.TryGetValue(id, out var languages)) m_pictured[id] = languages = [];
        languages.Add(name);
    }

    void Switch(int choice, Action? refill = null)
    {
        // What the language box's OK does: the texts and every screen, then, through the options that opened the box,
        // the play screen under them (before the options were ever opened, that screen's own refresh).
        var every = UIChangeLanguage.Apply(choice);
        if ((PopUpManager.Instance?.GetPopUpUI(UI_ID.UI_OPTION) as UIOption)?.m_UIGameInfo is { } options) options.ChangeLangEvent();
        else game.World.FindFirst<UIGameModeAdventure>(includeInactive: true)?.OnChangeLanguage();
        game.Until(() => every is null || every.IsDone, "every screen to read the new language", gameSeconds: 20);
        refill?.Invoke();
        game.Step();
    }

    void English(Action? refill = null) => Switch(s_languages[0].Choice, refill);

    /// <summary>
    /// Fails with every problem found, screen by screen and language by language, with every text a screen's first
    /// pictures read in English that was not pictured again in that language, and with each of
    /// <paramref name="screens"/> that was not pictured in every language.
    /// </summary>
    public void AssertWhole(IEnumerable<UI_ID> screens)
    {
        var all = m_problems.Concat(m_stale).Concat(Unpictured(screens)).ToList();
        Assert.True(all.Count == 0, string.Join("\n", all));
    }

    IEnumerable<string> Unpictured(IEnumerable<UI_ID> screens)
    {
        foreach (var id in screens)
        {
            var missing = s_languages.Select(static l => l.Name).Where(name => !(m_pictured.GetValueOrDefault(id)?.Contains(name) ?? false)).ToList();
            if (missing.Count == s_languages.Length) yield return $"{id} was not pictured";
            else if (missing.Count > 0) yield return $"{id} was not pictured in {string.Join(", ", missing)}";
        }
    }
}
