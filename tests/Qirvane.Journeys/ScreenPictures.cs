using Qirvane.Desktop.Tests;
using Qirvane.Engine.Core;
using Qirvane.Game.Screens.Lobby;
using Qirvane.Game.Screens.Lobby.Options;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Journeys;

/// <summary>
/// Takes a picture of the screen in front in the real window, in each of the four languages by the game's own language
/// change, and checks it each time for overflowing or overlapping text, missing glyphs or sprites and raw text keys.
/// English is saved as artifacts/screens/&lt;screen id&gt;.png, the others as &lt;screen id&gt;_&lt;language&gt;.png.
/// </summary>
sealed class ScreenPictures(Journey game, WindowSession session)
{
    /// <summary>The language box's choices, English first.</summary>
    static readonly (int Choice, string Name)[] s_languages = [(1, "English"), (0, "Korean"), (3, "Japanese"), (2, "Chinese")];

    readonly string m_folder = Directory.CreateDirectory(Path.Combine(JourneyContent.Repository, "artifacts", "screens")).FullName;
    readonly List<string> m_problems = [];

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
        // Long enough for a screen's opening move.
        game.Wait(0.6);
        if (screen is not null && !screen.IsOpened()) return false;
        // The moment is held while the languages change, so that a screen that passes by itself (a notice, a
        // presentation, a countdown) stands for all four pictures and goes on from where it was.
        var whole = true;
        game.Hold(() => whole = InEveryLanguage(id, root, screen));
        if (whole) Taken.Add(id);
        return whole;
    }

    bool InEveryLanguage(UI_ID id, Transform root, UIPopUp? screen)
    {
        // The screen was opened in English, as every screen of the journey is; the others follow, and English again
        // for what comes next (the texts a screen was filled with as it opened stay in the language of then).
        for (var i = 0; i < s_languages.Length; i++)
        {
            var (choice, name) = s_languages[i];
            if (i > 0) Switch(choice);
            if (screen is not null && !screen.IsOpened())
            {
                English();
                return false;
            }
            foreach (var problem in ScreenProblems.Of(root)) m_problems.Add($"{id} in {name}: {problem}");
            session.Capture();
            session.Host.SaveScreenshot(Path.Combine(m_folder, i == 0 ? $"{id}.png" : $"{id}_{name}.png"));
        }
        English();
        return true;
    }

    void Switch(int choice)
    {
        // What the language box's OK does: the texts and every screen, then, through the options that opened the box,
        // the play screen under them (before the options were ever opened, that screen's own refresh).
        var refill = UIChangeLanguage.Apply(choice);
        if ((PopUpManager.Instance?.GetPopUpUI(UI_ID.UI_OPTION) as UIOption)?.m_UIGameInfo is { } options) options.ChangeLangEvent();
        else game.World.FindFirst<UIGameModeAdventure>(includeInactive: true)?.OnChangeLanguage();
        game.Until(() => refill is null || refill.IsDone, "every screen to read the new language", gameSeconds: 20);
        game.Step();
    }

    void English() => Switch(s_languages[0].Choice);

    /// <summary>Fails with every problem found, screen by screen and language by language.</summary>
    public void AssertWhole() => Assert.True(m_problems.Count == 0, string.Join("\n", m_problems));
}
