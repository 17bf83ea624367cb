/*
 * Exercises the tutorial flow in a headless world: scenarios built from data rows register, start
 * when their phase and condition fit, run the process their row names and complete. The
 * constructor prepares preferences, English texts, a stage and a level 10 hero. A test adds its
 * rows and screens before the manager is initialised, then moves the phase, the hero's level or
 * the clock and reads the working list, the cleared ids and the pop-ups. Further tests cover the
 * locks that scenarios keep on menu buttons, and the guide overlay that shows copies of HUD
 * controls.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Flow.Tutorial;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the fixture resets the scene singletons before
    /// the tables are created and before the constructor body touches any Instance.
    /// </summary>
    readonly UIFixture m_f = new();
    readonly PlayerStateTables m_tables = new();
    /// <summary>
    /// Captured before the constructor body replaces the static store, so that Dispose can put it
    /// back for the tests that follow.
    /// </summary>
    readonly IClientPrefsStore m_previousStore = ClientPrefs.Store;
    /// <summary>
    /// Read through the delegate given to Initialized, so changing this field changes the phase the
    /// manager sees without initialising it again.
    /// </summary>
    InGamePhaseType m_phase = InGamePhaseType.IGPT_Ready;
    readonly PlayerGameInfo m_info;
    readonly ItemInfoCharacter m_hero;

    public TutorialTests()
    {
        ClientPrefs.Store = new MemoryClientPrefsStore();
        var n = 1;
        // These rows take ids 1 to 6 of the English table. They have to be in place before
        // SetLanguage below, because a language's table is taken as it stands at that call.
        foreach (var (key, text) in new[] { ("$strKey_Tutorial_ment_get_skill", "New skill: {0}"), ("$strKey_Step1", "Drag to move"), ("$strKey_Step2", "Auto skills"), ("$strKey_Step3", "Well done"), ("$strKey_Locked", "Opens at level {0}"), ("$strKey_Tutorial_ment_unlock", "Unlocked: {0}") })
            m_tables.Add<rtDataLanguageEnglish>(rtDataEnum.TABLE.LanguageEnglish, n++, r => { r.m_strKey = key; r.m_strValue = text; });
        m_tables.Method.SetLanguage(rtDataEnum.TABLE.LanguageEnglish);
        m_info = PlayerGameInfo.Instance!;
        m_info.m_GameData = new GameData();
        m_info.m_dataStage = m_tables.Stages[0];
        m_hero = (ItemInfoCharacter)PlayerGameInfo.CreateItemInfo((rtDataItem)m_tables.Method.GetData(rtDataEnum.GROUP.Item, PlayerStateTables.Hero)!,
            new GDCharacterItemInfo { m_nDataIndex = PlayerStateTables.Hero, m_nLevel = 10 })!;
        m_info.m_SelectedCharacterItem = m_hero;
    }

    public void Dispose()
    {
        ClientPrefs.Store = m_previousStore;
        m_f.Dispose();
    }

    /// <summary>
    /// Adds one tutorial row whose defaults make it start on entering Play with no further
    /// condition. The order argument is the id of the scenario that must be cleared first, with 0
    /// for none. Rows are read when the manager is initialised, so a test calls this before Start.
    /// </summary>
    rtDataTutorial Row(int id, int order = 0, InGamePhaseType phase = InGamePhaseType.IGPT_Play, string process = "none",
        E_TutorialCondition condition = E_TutorialCondition.none, int arg = 0, float delay = 0f) =>
        m_tables.Add<rtDataTutorial>(rtDataEnum.TABLE.Tutorial, id, r =>
        {
            r.m_nOrder = order;
            r.m_btCond_gamePhase = (byte)phase;
            r.m_btCond_stageType = (byte)Type.StageType.ST_Adventure;
            r.m_btCond_tutorialType = (byte)condition;
            r.m_nCondition_arg = arg;
            r.m_strProcess = process;
            r.m_fProcess_delay = delay;
        });

    /// <summary>
    /// A sub-step belongs to a scenario through the tutorial argument, not through its own id, so
    /// the ids of one guide's steps may have gaps.
    /// </summary>
    void Step(int id, int tutorial, string method, string text) =>
        m_tables.Add<rtDataTutorialSubStep>(rtDataEnum.TABLE.TutorialSubStep, id, r => { r.m_nTutorialIndex = tutorial; r.m_strSubMethod = method; r.m_strComment = text; });

    /// <summary>
    /// Initialises the manager without a game mode, so no mode screen offers menu buttons to lock.
    /// Only the guide tests pass a HUD root.
    /// </summary>
    TutorialManager Start(UIGameManager? root = null)
    {
        var manager = TutorialManager.Instance!;
        manager.Initialized(() => m_phase, root, null);
        return manager;
    }

    /// <summary>
    /// The manager notices a new phase during a host step, so the step belongs to the change;
    /// without it the assertions would still see the old state.
    /// </summary>
    void Phase(InGamePhaseType phase)
    {
        m_phase = phase;
        m_f.Host.Step();
    }

    /// <summary>
    /// Throws when the scenario is not in the working list, so using it also asserts that the
    /// scenario has registered.
    /// </summary>
    static Tutorial_Scenario Get(TutorialManager manager, int id) => manager.WorkingList.First(s => s.index == id);

    [Fact]
    public void Scenarios_register_behind_their_prerequisite_and_a_clear_starts_the_next_of_the_same_phase_at_once()
    {
        // Row 2 waits for row 1, and row 3 waits for id 99, which has no row, so only 1 and 4
        // register at the start.
        Row(1);
        Row(2, order: 1);
        Row(3, order: 99);
        Row(4);
        var manager = Start();
        Assert.Equal([1, 4], manager.WorkingList.Select(s => s.index));

        Phase(InGamePhaseType.IGPT_Play);
        Assert.True(Get(manager, 1).isWorking);
        Assert.False(Get(manager, 4).isWorking);

        // Completing 1 appends 2 to the list behind 4. Scenario 4 was next in line for Play and
        // starts within this same call, with no host step, while 2 has to wait its turn.
        manager.ClearTutorial();
        Assert.True(Get(manager, 1).isComplete);
        Assert.Contains(1, m_info.ClearTutorial);
        Assert.Equal([1, 4, 2], manager.WorkingList.Select(s => s.index));
        Assert.True(Get(manager, 4).isWorking);
        Assert.False(Get(manager, 2).isWorking);
    }

    [Fact]
    public void While_the_lobby_after_login_is_up_play_counts_as_ready()
    {
        Row(1);
        var manager = Start();
        m_info.m_LobbyLogin = true;
        Phase(InGamePhaseType.IGPT_Play);
        Assert.False(Get(manager, 1).isWorking);
        // The phase field stays at Play here; dropping the login flag alone turns the effective
        // phase from Ready to Play, and one step is enough to start the scenario.
        m_info.m_LobbyLogin = false;
        m_f.Host.Step();
        Assert.True(Get(manager, 1).isWorking);
    }

    /// <summary>
    /// Adds one skill for each opening level and links it to the player as an active skill. The ids
    /// restart at 9500 on every call, so a test should list all its levels in a single call.
    /// </summary>
    void Skills(params int[] openingLevels)
    {
        var index = 9500;
        foreach (var level in openingLevels)
        {
            var opening = level;
            var skill = m_tables.Add<rtDataSkill>(rtDataEnum.TABLE.Skill, index++, r => { r.m_ActiveLevel = opening; r.m_strViewName = "Skill" + opening; r.m_strIconName = "icon_skill_" + opening; });
            m_tables.Player.AppendLinkData("linkSkillActive", skill);
        }
    }

    [Fact]
    public void A_learn_skill_row_waits_until_enough_skills_have_opened_at_the_heros_level()
    {
        // The tables' own active skill opens at level 0; these three open at 1, 5 and 20.
        Skills(1, 5, 20);
        // At level 10 the skills opening at 0, 1 and 5 count, which is three and short of the four
        // asked for. Level 20 adds the fourth.
        Row(1, condition: E_TutorialCondition.learn_skill, arg: 4);
        var manager = Start();
        Phase(InGamePhaseType.IGPT_Play);
        Assert.False(Get(manager, 1).isWorking);

        m_hero.m_CharacterItemInfo.m_nLevel = 20;
        // Going back through Ready makes the raised level be judged on a fresh entry into Play.
        Phase(InGamePhaseType.IGPT_Ready);
        Phase(InGamePhaseType.IGPT_Play);
        Assert.True(Get(manager, 1).isWorking);
    }

    /// <summary>
    /// The smallest notice the unlock code can fill: a message label and an icon image, bound to
    /// the fields of those names.
    /// </summary>
    static Template UnlockNotice()
    {
        var b = new UIScreenBuilder("UI_LineUnlockMessage", typeof(UILineUnlockMessage));
        b.Set("m_textMessage", b.Label("Message")).Set("m_imageSkill", b.Node("Icon", -300f, 0f, 88f, 88f).AddComponent<Image>());
        return b.Template;
    }

    [Fact]
    public void A_delayed_process_works_on_and_clears_the_scenario_that_scheduled_it()
    {
        Skills(1, 5, 20);
        m_f.Add(UnlockNotice());
        m_f.Register();
        // Scenario 1 starts at the end phase and its process never clears it; scenario 2 starts at play.
        Row(1, phase: InGamePhaseType.IGPT_End, arg: 3);
        // Both scenarios are working when the delay runs out, and they differ in their argument.
        // Had the process used scenario 1's argument of 3, the notice would name Skill5 instead of
        // Skill1.
        Row(2, process: nameof(TutorialManager.proc_alarm_skill), arg: 2, delay: 1f);
        var manager = Start();
        Phase(InGamePhaseType.IGPT_End);
        Phase(InGamePhaseType.IGPT_Play);
        Assert.True(Get(manager, 1).isWorking);
        Assert.True(Get(manager, 2).isWorking);

        // Just past the one second delay of row 2, so the process has run and its notice is still
        // up.
        m_f.Host.StepSeconds(1.1);
        var notice = Assert.IsType<UILineUnlockMessage>(m_f.System.GetPopUpUI(UI_ID.UI_LINE_UNLOCK_MESSAGEBOX));
        Assert.True(notice.IsOpened());
        // The second of the open skills by opening level: levels 0, 1 and 5 are open at level 10.
        Assert.Equal("New skill: Skill1", notice.m_textMessage!.Text);

        // Long enough for the notice to close by itself. The closing is what clears scenario 2;
        // scenario 1 must stay untouched although it was started earlier.
        m_f.Host.StepSeconds(3.2);
        Assert.False(notice.IsOpened());
        Assert.True(Get(manager, 2).isComplete);
        Assert.True(Get(manager, 1).isWorking);
        Assert.Equal([2], m_info.ClearTutorial);
    }

    [Fact]
    public void A_process_waits_for_the_open_screens_to_close()
    {
        Skills(1);
        m_f.Add(UnlockNotice(), new UIScreenBuilder("Page1", typeof(UIStackTests.TestPage)).Set("m_nScreenId", (int)UI_ID.UI_INVENTORY).Template);
        Row(1, process: nameof(TutorialManager.proc_alarm_skill), arg: 2);
        var manager = Start();
        // Opened before the phase changes, so the process finds a screen in its way from the
        // start. The page sits on the main stack while the notice belongs to the system stack.
        var inventory = m_f.Open<UIStackTests.TestPage>(m_f.Main, UI_ID.UI_INVENTORY);
        Phase(InGamePhaseType.IGPT_Play);
        m_f.Host.StepSeconds(2);
        Assert.False(m_f.System.IsPopupUIOpened(UI_ID.UI_LINE_UNLOCK_MESSAGEBOX));

        // The process was held back, not dropped: it shows the notice shortly after the page
        // closes. The scenario remains working, since the notice is still open.
        inventory.Close();
        m_f.Host.StepSeconds(0.3);
        Assert.True(m_f.System.IsPopupUIOpened(UI_ID.UI_LINE_UNLOCK_MESSAGEBOX));
        Assert.True(Get(manager, 1).isWorking);
    }

    [Fact]
    public void A_locked_control_shows_its_reason_grey_until_unlocked_and_then_opens_again()
    {
        // The second builder serves only to produce a label for the message field; its own
        // template is not registered.
        m_f.Add(new UIScreenBuilder("UI_LineMessage", typeof(UILineMessage)).Set("m_textMessage", new UIScreenBuilder("x", typeof(UILineMessage)).Label("unused")).Template);
        m_f.Register();
        var control = new SceneObject("Skills", RectNode.Factory);
        var opened = 0;
        var button = control.AddComponent<Button>();
        button.OnClick.AddListener(() => opened++);
        var icon = Child(control, "Icon").AddComponent<Image>();
        var name = Child(control, "Name").AddComponent<Label>();
        name.Text = "Skills";
        Child(control, "Caption").AddComponent<Label>().Text = "Skill book";

        // The entry finds its parts among the control's children: the Icon image, the Name label
        // as the one to grey, and the Caption's text as the menu name. The level 3 fills the
        // placeholder of the reason.
        var entry = TutorialManager.ManekLockMenu(E_LockMenu.skill, control.Transform, "$strKey_Locked", 3)!;
        Assert.Same(icon, entry.image);
        Assert.Same(name, entry.menuname);
        Assert.Equal("Skill book", entry.strmenuname);
        Assert.Equal("Opens at level 3", entry.Message());

        // Locking puts the reason in place of the button's own handler, so a press opens the line
        // message and leaves the counter at 0, and it halves the icon's colour.
        entry.SetActive(false);
        button.Press();
        Assert.Equal(0, opened);
        Assert.Equal(0.5f, icon.Colour.R);
        Assert.True(m_f.System.IsPopupUIOpened(UI_ID.UI_LINE_MESSAGEBOX));

        // A later scene locking the same control again keeps its real handler.
        TutorialManager.ManekLockMenu(E_LockMenu.skill, control.Transform, "$strKey_Locked", 3)!.SetActive(false);
        // The first entry unlocks the control although a second one locked it in between. The
        // count of exactly 1 shows that the real handler came back, neither lost nor doubled.
        entry.SetActive(true);
        button.Press();
        Assert.Equal(1, opened);
        Assert.Equal(1f, name.Colour.R);

        // No tutorial row unlocks the wing menu here, so the manager reports it as not locked and
        // gives no reason.
        Assert.False(Start().CheckLockMenu(E_LockMenu.wing, out var message));
        Assert.Equal("", message);
    }

    /// <summary>
    /// Gives the manager a mode of the same stage type as the rows. Creating the screen does
    /// nothing, because the tests assign m_UIGameMode themselves.
    /// </summary>
    sealed class AdventureMode : Qirvane.Game.Flow.Stage.GameMode
    {
        public override Type.StageType GetStageType() => Type.StageType.ST_Adventure;

        public override void CreateUIGameMode()
        {
        }
    }

    [Fact]
    public void An_unlocking_scenario_keeps_its_menu_locked_until_it_runs_then_names_the_menu_and_clears_at_the_notice_close()
    {
        m_f.Add(UnlockNotice(), UIMenuTests.Menu());
        m_f.Register();
        var row = Row(1, process: nameof(TutorialManager.proc_unlock), condition: E_TutorialCondition.player_level, arg: 12);
        // Row has no arguments for these two fields, so they are set on the returned row, which
        // must happen before Initialized builds the locks from it.
        row.m_btProcess_unlock = (byte)E_LockMenu.skill;
        row.m_strException_message = "$strKey_Locked";
        // The adventure screen's skill button: its icon with a named sprite, its name label, its badge; the screen stays unopened.
        var screenObject = new SceneObject("AdventureMode", RectNode.Factory);
        screenObject.SetActive(false);
        var screen = screenObject.AddComponent<Qirvane.Game.Screens.Modes.Hub.UIGameModeAdventure>();
        var skills = Child(screenObject, "Skills");
        var opened = 0;
        skills.AddComponent<Button>().OnClick.AddListener(() => opened++);
        Child(skills, "Icon").AddComponent<Image>().Sprite = new Sprite("icon_menu_skill", null!, default);
        Child(skills, "Name").AddComponent<Label>().Text = "Skills";
        // The screen knows the button by the badge in its corner.
        screen.m_UIMenuSkill = Child(skills, "Badge").AddComponent<UIMenuIcon>();
        var modeObject = new SceneObject("Mode");
        modeObject.SetActive(false);
        var mode = modeObject.AddComponent<AdventureMode>();
        mode.m_UIGameMode = screen;

        var manager = TutorialManager.Instance!;
        manager.Initialized(() => m_phase, null, mode);
        // Initialising has already locked the button, and the reason carries the row's condition
        // argument, 12.
        Assert.True(manager.CheckLockMenu(E_LockMenu.skill, out var message));
        Assert.Equal("Opens at level 12", message);
        // The click event is invoked directly because the screen is inactive and unopened. The
        // counter stays at 0 because the button's own listener is withheld while the menu is
        // locked.
        skills.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(0, opened);

        // Reaching the level alone unlocks nothing in this test; the entry into Play starts the
        // scenario, and one more step lets its process open the notice.
        m_hero.m_CharacterItemInfo.m_nLevel = 12;
        Phase(InGamePhaseType.IGPT_Play);
        m_f.Host.Step();
        var notice = Assert.IsType<UILineUnlockMessage>(m_f.System.GetPopUpUI(UI_ID.UI_LINE_UNLOCK_MESSAGEBOX));
        Assert.True(notice.IsOpened());
        Assert.Equal("Unlocked: Skills", notice.m_textMessage!.Text);
        skills.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(1, opened);
        // Open already, but locked in the books until the notice has closed.
        Assert.True(manager.CheckLockMenu(E_LockMenu.skill, out _));

        // Once the notice has timed out, the scenario is complete and the lock is gone from the
        // manager's books as well.
        m_f.Host.StepSeconds(3.2);
        Assert.True(Get(manager, 1).isComplete);
        Assert.False(manager.CheckLockMenu(E_LockMenu.skill, out _));
    }

    [Fact]
    public void The_promotion_opening_names_the_menu_in_the_language_shown_when_it_opens()
    {
        m_f.Add(UnlockNotice(), UIMenuTests.Menu());
        m_f.Register();
        (string Key, string English, string Korean)[] texts = [("$strKey_Tutorial_ment_unlock", "Unlocked: {0}", "{0} 열림"), ("$strKey_UI_HeroUpgrade", "Hero Upgrade", "영웅 승급")];
        // Starts above the ids the constructor used in the English table. The counter runs on
        // through all three calls, so the Korean rows added again get new ids, 104 and 105.
        var n = 100;
        void Add(bool korean)
        {
            foreach (var (key, english, translated) in texts)
                if (korean) m_tables.Add<rtDataLanguageKorean>(rtDataEnum.TABLE.LanguageKorean, n++, r => { r.m_strKey = key; r.m_strValue = translated; });
                else m_tables.Add<rtDataLanguageEnglish>(rtDataEnum.TABLE.LanguageEnglish, n++, r => { r.m_strKey = key; r.m_strValue = english; });
        }
        // A language's table is taken as it is set: English takes these texts by a change away and back, and Korean
        // is loaded again for the change to come.
        Add(korean: true);
        m_tables.Method.SetLanguage(rtDataEnum.TABLE.LanguageKorean);
        Add(korean: false);
        m_tables.Method.SetLanguage(rtDataEnum.TABLE.LanguageEnglish);
        Add(korean: true);
        var row = Row(1, process: nameof(TutorialManager.proc_unlock), condition: E_TutorialCondition.player_level, arg: 12);
        row.m_btProcess_unlock = (byte)E_LockMenu.heroupgrade;
        var screenObject = new SceneObject("AdventureMode", RectNode.Factory);
        screenObject.SetActive(false);
        var screen = screenObject.AddComponent<Qirvane.Game.Screens.Modes.Hub.UIGameModeAdventure>();
        // This button has no name label, unlike the skill button of the test above, so the menu's
        // name has to come from the text table.
        var side = Child(screenObject, "SideBar");
        side.AddComponent<Button>();
        screen.m_UISideBarIcon = side.AddComponent<UIMenuIcon>();
        var modeObject = new SceneObject("Mode");
        modeObject.SetActive(false);
        var mode = modeObject.AddComponent<AdventureMode>();
        mode.m_UIGameMode = screen;
        // The locks are made while English is the language. A name stored at this point would
        // later put "Hero Upgrade" into the Korean sentence.
        TutorialManager.Instance!.Initialized(() => m_phase, null, mode);

        // The language changes after the menus were locked, before the hero reaches the promotion's level.
        m_tables.Method.SetLanguage(rtDataEnum.TABLE.LanguageKorean);
        m_hero.m_CharacterItemInfo.m_nLevel = 12;
        Phase(InGamePhaseType.IGPT_Play);
        m_f.Host.Step();
        var notice = Assert.IsType<UILineUnlockMessage>(m_f.System.GetPopUpUI(UI_ID.UI_LINE_UNLOCK_MESSAGEBOX));
        Assert.True(notice.IsOpened());
        Assert.Equal("영웅 승급 열림", notice.m_textMessage!.Text);
    }

    /// <summary>
    /// Attaches a rect node under the parent, in call order, which gives the lock code the
    /// hierarchy it searches for icons and labels.
    /// </summary>
    static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, RectNode.Factory);
        obj.Transform.SetParent(parent.Transform);
        return obj;
    }

    /// <summary>
    /// The Next button lies at the canvas centre, which is why the guide tests advance with clicks
    /// at 0, 0. The two zero-sized holders receive the copied controls.
    /// </summary>
    Template Overlay()
    {
        var b = new UIScreenBuilder("UI_TutorialScreen", typeof(UITutorialScreen));
        b.Button("Next", 0f, 0f, nameof(UITutorialScreen.OnClickNextStep));
        b.Set("txtGuide", b.Label("Guide", 0f, 200f));
        foreach (var holder in new[] { "objBufferCC", "objBufferBR" }) b.Set(holder, b.Node(holder, 0f, 0f, 0f, 0f).Transform);
        return b.Template;
    }

    [Fact]
    public void The_joystick_guide_copies_the_controls_it_names_step_by_step_and_clears_its_scenario_at_the_end()
    {
        m_f.Add(Overlay());
        m_f.Register();
        Row(1, process: nameof(TutorialManager.proc_guide_control));
        Step(1, 1, "guide_print_text", "$strKey_Step1");
        Step(2, 1, "guide_control_step1", "$strKey_Step2");
        // Belongs to tutorial 2, so the guide of tutorial 1 must pass over it and go from step 2
        // straight to step 4.
        Step(3, 2, "guide_print_text", "$strKey_Other");
        Step(4, 1, "guide_print_end", "$strKey_Step3");
        UISkillManager bar = null!;
        // The callback fills bar while the rig is being constructed, so bar can be used as soon as
        // the constructor returns.
        var rig = new HudRig(r =>
        {
            bar = r.Manager.m_UISkill = r.Widget<UISkillManager>("Skills");
            var holder = r.Node("AutoHolder", 560f, -200f, 80f, 80f, bar.SceneObject);
            bar.m_UIAutoSkill = r.Widget<UIAutoSkill>("Auto", holder);
            bar.m_UIAutoSkill.SceneObject.AddComponent<Image>();
        });
        // Switched on first, so that the later check of the option shows the guide turning it off.
        bar.SetAutoSkill(true);
        var manager = Start(rig.Manager);
        Phase(InGamePhaseType.IGPT_Play);
        m_f.Host.Step();

        var overlay = Assert.IsType<UITutorialScreen>(m_f.Main.GetPopUpUI(UI_ID.UI_TUTORIAL_Screen));
        Assert.True(overlay.IsOpened());
        Assert.False(OptionManager.GetSkillAuto());
        Assert.Equal("Drag to move", overlay.txtGuide!.Text);
        // The base and the knob each carry an image: the base is copied with its knob, and the knob once more.
        Assert.Equal(2, overlay.CopyCount);

        // The second step replaces the joystick copies with a single one, for the image on the
        // auto skill control. Its holder takes over the control's x of 560.
        m_f.Click(0f, 0f);
        Assert.Equal("Auto skills", overlay.txtGuide.Text);
        Assert.Equal(1, overlay.CopyCount);
        Assert.Equal(560f, overlay.objBufferBR!.LocalPosition.X);

        // The last step only prints text, so the copies of the step before must be gone. The
        // scenario is not complete until this text has been clicked away too.
        m_f.Click(0f, 0f);
        Assert.Equal("Well done", overlay.txtGuide.Text);
        Assert.Equal(0, overlay.CopyCount);
        Assert.False(Get(manager, 1).isComplete);

        m_f.Click(0f, 0f);
        Assert.False(overlay.IsOpened());
        Assert.True(Get(manager, 1).isComplete);
    }

    [Fact]
    public void A_guide_without_steps_closes_at_the_first_step_and_clears_its_scenario()
    {
        m_f.Add(Overlay());
        m_f.Register();
        // No sub-step rows are added, so the guide has nothing to show. It must still clear the
        // scenario, or the tutorials queued behind it would be blocked.
        Row(1, process: nameof(TutorialManager.proc_guide_control));
        var rig = new HudRig(r => r.Manager.m_UISkill = r.Widget<UISkillManager>("Skills"));
        var manager = Start(rig.Manager);
        Phase(InGamePhaseType.IGPT_Play);
        m_f.Host.Step();
        Assert.False(m_f.Main.IsPopupUIOpened(UI_ID.UI_TUTORIAL_Screen));
        Assert.True(Get(manager, 1).isComplete);
    }

    [Fact]
    public void Copy_self_makes_one_copy_for_each_image_or_label_on_the_control_itself()
    {
        m_f.Add(Overlay());
        var overlay = m_f.Open<UITutorialScreen>(m_f.Main, UI_ID.UI_TUTORIAL_Screen);
        var control = new SceneObject("Control", RectNode.Factory);
        control.AddComponent<Image>();
        control.AddComponent<Label>();
        Child(control, "Icon").AddComponent<Image>();
        // The image and the label on the control yield one copy each, which makes 2. The child's
        // image travels inside those copies and adds none to the count.
        overlay.ObjectCloneSelf(control, overlay.objBufferBR!);
        Assert.Equal(2, overlay.CopyCount);
        overlay.ClearResource();
        Assert.Equal(0, overlay.CopyCount);
    }
}
