using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Flow.Tutorial;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;
using static Qirvane.Journeys.FirstRunJourneys;
using static Qirvane.Journeys.ItemScreens;

namespace Qirvane.Journeys.Adventure;

/// <summary>
/// A player who plays the adventure and nothing else: taps through the guides and out of power saving, lets the
/// hero fight, and between fights trains, wears better drops, enchants and claims (<see cref="BotChores"/>). When the
/// frontier stage beats the hero twice with nothing bought in between, it warps a stage back, keeps retrying that
/// cleared stage for a while to earn gold and experience (a stage further back each time the one it earns on beats the
/// hero twice), and goes on. It writes down when each stage was first
/// reached, each defeat, and when the first boss and each menu came.
/// </summary>
public sealed class AdventureBot(Journey game)
{
    /// <summary>Game seconds between two rounds of chores while the frontier holds.</summary>
    public const double ChoreSeconds = 30;

    /// <summary>Game seconds between two claim rounds.</summary>
    public const double ClaimSeconds = 600;

    /// <summary>Game seconds of one spell of retrying a cleared stage.</summary>
    public const double FarmSeconds = 240;

    /// <summary>Defeats at the frontier, with nothing bought between, before the bot goes back to earn.</summary>
    public const int DefeatsBeforeFarming = 2;

    /// <summary>Spells of earning at one frontier that bring nothing new: past them the stage is a dead end.</summary>
    public const int BarrenSpells = 4;

    /// <summary>The menus a new player has within half an hour: hero training, skills, the stage board, the guardian and enchanting.</summary>
    public static readonly E_LockMenu[] CoreMenus = [E_LockMenu.heroupgrade, E_LockMenu.skill, E_LockMenu.board, E_LockMenu.guardian, E_LockMenu.multienchant];

    readonly BotChores m_chores = new(game);
    double m_start = double.NaN, m_nextChores, m_nextClaim;
    int m_frontier, m_defeatsHere, m_farmDefeats, m_barren, m_lastStage;
    InGamePhaseType m_lastPhase;
    double m_farmUntil = double.NaN;
    string m_boughtMark = "", m_spellMark = "", m_lastStand = "";
    float m_lastHp, m_smallTaken, m_heavyTaken;
    readonly Dictionary<string, int> m_heavy = [];

    /// <summary>Game seconds since the bot started.</summary>
    public double Elapsed => double.IsNaN(m_start) ? 0 : game.World.Clock.Time - m_start;

    /// <summary>Per stage reached: when first, defeats there, and what the hero had on arrival.</summary>
    public List<StageFigure> Stages { get; } = [];

    public double? FirstClearAt { get; private set; }

    public double? BossMetAt { get; private set; }

    public Dictionary<E_LockMenu, double> UnlockedAt { get; } = [];

    /// <summary>The stage that beat every spell of earning, when one did.</summary>
    public int? DeadEnd { get; private set; }

    public int Trained { get; private set; }

    public int Worn { get; private set; }

    public int Enchanted { get; private set; }

    public int Broken { get; private set; }

    /// <summary>Rows of health potions bought.</summary>
    public int Potions { get; private set; }

    public int Promoted { get; private set; }

    public int Claims => m_chores.Claims;

    public ulong GoldSpent { get; private set; }

    static PlayerGameInfo Info => PlayerGameInfo.Instance!;

    /// <summary>Hears, once a game minute, what is on screen: for following a long run.</summary>
    public Action<string>? Log { get; init; }

    double m_nextLog;

    /// <summary>Plays for up to <paramref name="gameSeconds"/>, or until <paramref name="done"/> holds or the bot meets a dead end.</summary>
    public void Play(double gameSeconds, Func<bool>? done = null)
    {
        if (double.IsNaN(m_start)) m_start = game.World.Clock.Time;
        var until = game.World.Clock.Time + gameSeconds;
        while (game.World.Clock.Time < until && DeadEnd is null)
        {
            // What stands is noted first, so that the stage that ends a run is in its figures.
            Observe();
            if (done?.Invoke() ?? false) break;
            if (Log is not null && Elapsed >= m_nextLog)
            {
                m_nextLog = Elapsed + 60;
                Log($"{Elapsed / 60:0.0} min, stage {Info.GetDoingAdventureStageCount()}, {Phase(game)}: {string.Join(" | ", game.VisibleTexts())}");
            }
            if (GuideShown(game)) game.Click("shade");
            else if (PopUpManager.IsPowerSaving()) game.Click("black");
            else if (Quiet() && Elapsed >= m_nextChores) Chores();
            else
            {
                game.Step();
                // Answers come from the server's threads: give them a moment.
                Thread.Sleep(1);
            }
        }
    }

    bool Quiet() => BotChores.Quiet(game);

    void Observe()
    {
        var stage = Info.GetDoingAdventureStageCount();
        if (stage > m_frontier)
        {
            m_frontier = stage;
            m_defeatsHere = 0;
            m_barren = 0;
            var hero = Info.GetCurSelectCharacterItemInfo()!;
            Stages.Add(new StageFigure(stage, Elapsed, hero.GetCharacterLevel(), hero.GetAttackPowerLevel(), Info.GetGoldCount(), GoldSpent));
            if (stage == 2) FirstClearAt ??= Elapsed;
            Log?.Invoke($"{Elapsed / 60:0.0} min, reached stage {stage}: {Fighting()}; wears "
                + string.Join(" ", hero.GetEquipedItemInfo().Values.Select(static e => $"{e.GetItemIndex()}+{e.GetItemLevel()}").Order()));
        }
        if (stage != m_lastStage)
        {
            m_lastStage = stage;
            m_smallTaken = m_heavyTaken = 0;
            m_heavy.Clear();
        }
        var phase = Phase(game);
        // A defeat on the way back up to the frontier counts as one there: a stage that beats the hero sends him to earn.
        if (phase == InGamePhaseType.IGPT_StageFail && m_lastPhase != InGamePhaseType.IGPT_StageFail && double.IsNaN(m_farmUntil))
        {
            m_defeatsHere++;
            if (stage == m_frontier) Stages[^1].Defeats++;
        }
        if (phase == InGamePhaseType.IGPT_StageFail && m_lastPhase != InGamePhaseType.IGPT_StageFail && !double.IsNaN(m_farmUntil)) m_farmDefeats++;
        if (phase == InGamePhaseType.IGPT_StageFail && m_lastPhase != InGamePhaseType.IGPT_StageFail)
        {
            Log?.Invoke($"{Elapsed / 60:0.0} min, fell at stage {stage}: {m_lastStand}; taken in small blows {m_smallTaken:P0} of his health, "
                + $"in heavy ones {m_heavyTaken:P0}: {string.Join(", ", m_heavy.OrderByDescending(static h => h.Value).Select(static h => $"{h.Key} x{h.Value}"))}");
            m_smallTaken = m_heavyTaken = 0;
            m_heavy.Clear();
        }
        m_lastPhase = phase;
        if (Stages.Count > 0 && game.World.FindFirst<UnitPlayer>() is { } player && player.GetMaxHP() > 0f && phase != InGamePhaseType.IGPT_StageFail)
        {
            Stages[^1].LowestHealth = Math.Min(Stages[^1].LowestHealth, player.GetHP() / player.GetMaxHP());
            if (player.GetHPRate() < 0.25f && player.GetHP() > 0f) m_lastStand = Stand(player);
            Blows(player);
        }
        if (BossMetAt is null && game.World.FindAll<UnitMonster>().Any(static m =>
                m.SceneObject.ActiveInHierarchy && m.GetMonsterGrade() == CommDefine.MonsterGrade.MG_Boss && m.GetHP() > 0f))
            BossMetAt = Elapsed;
        foreach (var menu in CoreMenus)
            if (!UnlockedAt.ContainsKey(menu) && BotChores.Unlocked(menu)) UnlockedAt[menu] = Elapsed;
    }

    /// <summary>
    /// Sorts what the hero loses between two looks into small blows and heavy ones (a twentieth of his health or more
    /// at once), and notes whose skill was under way at each heavy one.
    /// </summary>
    void Blows(UnitPlayer player)
    {
        var hp = player.GetHP();
        var lost = (m_lastHp - hp) / player.GetMaxHP();
        m_lastHp = hp;
        if (lost <= 0f || hp <= 0f && lost >= 0.99f) return;
        if (lost < 0.05f)
        {
            m_smallTaken += lost;
            return;
        }
        m_heavyTaken += lost;
        var casting = game.World.FindAll<UnitMonster>()
            .Where(static m => m.SceneObject.ActiveInHierarchy && m.GetHP() > 0f && m.m_FSMManager.GetCurSkillInfo() is { } s && s.GetSkillType() != CommDefine.SkillType.ST_Normal)
            .Select(static m => $"{m.GetUnitIndex()}/{m.m_FSMManager.GetCurSkillInfo()!.GetSkillIndex()}")
            .DefaultIfEmpty("no skill");
        foreach (var who in casting) m_heavy[who] = m_heavy.GetValueOrDefault(who) + 1;
    }

    /// <summary>The hero near his end, and what still stood against him: a crowd, a named monster or a boss.</summary>
    string Stand(UnitPlayer player)
    {
        var standing = game.World.FindAll<UnitMonster>()
            .Where(static m => m.SceneObject.ActiveInHierarchy && m.GetHP() > 0f)
            .Select(static m => $"{m.GetUnitIndex()} {m.GetMonsterGrade()} {m.GetHPRate():P0}");
        return $"{Fighting()}; standing: {string.Join(", ", standing)}";
    }

    /// <summary>The hero's fighting figures with all he wears and every buff, and the health potions he has left.</summary>
    string Fighting()
    {
        var hero = game.World.FindFirst<UnitPlayer>();
        var a = hero?.GetAbilityInfo();
        var potions = Info.GetGameItem(CommDefine.GameItemType.GIT_HP_Posion)?.GetItemCount() ?? 0;
        return $"attack {a?.AtkPower:0}, defence {a?.DefPower:0}, health {hero?.GetHP():0} of {hero?.GetMaxHP():0}, health potions {potions}";
    }

    string Holdings()
    {
        var hero = Info.GetCurSelectCharacterItemInfo()!;
        // A row of potions bought counts as much as a stat level: the gold saved for it bought nothing else.
        return string.Join(",", hero.IsUpgradeUnit(), hero.GetAttackPowerLevel(), hero.GetDefenctPowerLevel(), hero.GetHPLevel(), hero.GetMPLevel(), Potions,
            string.Join(";", hero.GetEquipedItemInfo().Values.Select(static e => e.GetItemUID() + ":" + e.GetItemLevel())));
    }

    /// <summary>Gold kept for a couple of stages' training: only what lies beyond it goes into enchants.</summary>
    static ulong TrainingReserve => (ulong)(Info.GetCurSelectCharacterItemInfo()!.GetCharacterLevel() * 400);

    void Chores()
    {
        // A full bag takes no more drops: room is made before the gold goes into training.
        Broken += Spending(m_chores.Break);
        // Once the belt runs low, training and enchants leave a row of potions' price, and the row is bought as soon
        // as the gold pays for it: the shop is opened only then.
        BuyPotions();
        Promoted += m_chores.Promote();
        Trained += Spending(() => m_chores.Train(keep: BotChores.PotionSavings));
        Worn += m_chores.Equip();
        Enchanted += Spending(() => m_chores.Enchant(keep: TrainingReserve + BotChores.PotionSavings));
        if (Elapsed >= m_nextClaim)
        {
            m_chores.Claim();
            m_nextClaim = Elapsed + ClaimSeconds;
        }
        m_nextChores = Elapsed + ChoreSeconds;

        var mark = Holdings();
        var bought = mark != m_boughtMark;
        m_boughtMark = mark;
        if (bought) m_defeatsHere = 0;
        if (!double.IsNaN(m_farmUntil))
        {
            if (Elapsed >= m_farmUntil) StopFarming();
            // A stage that beats the hero earns him nothing: as a player does, he goes back further, to one he wins.
            else if (m_farmDefeats >= DefeatsBeforeFarming && Info.GetDoingAdventureStageCount() > 1) WarpBack();
        }
        else if (m_defeatsHere >= DefeatsBeforeFarming && Info.GetDoingAdventureStageCount() > 1) StartFarming();
    }

    void BuyPotions()
    {
        var (held, gold) = (BotChores.PotionsHeld, Info.GetGoldCount());
        if (m_chores.BuyPotions() is not { } row) return;
        Potions++;
        GoldSpent += gold - Info.GetGoldCount();
        Log?.Invoke($"{Elapsed / 60:0.0} min, bought shop row {row.Index}: health potions {held} -> {BotChores.PotionsHeld} "
            + $"for {gold - Info.GetGoldCount()} gold, {Info.GetGoldCount()} left");
    }

    /// <summary>Runs a chore that pays gold and counts what it took.</summary>
    int Spending(Func<int> chore)
    {
        var gold = Info.GetGoldCount();
        var done = chore();
        if (Info.GetGoldCount() < gold) GoldSpent += gold - Info.GetGoldCount();
        return done;
    }

    /// <summary>A stage back, by the stage plate's arrow, and the automatic retry switched on there.</summary>
    void StartFarming()
    {
        WarpBack();
        if (!Info.GetStageRetry()) ClickAutoRetry();
        game.Until(Info.GetStageRetry, "the automatic retry");
        m_farmUntil = Elapsed + FarmSeconds;
        m_spellMark = Holdings();
        Stages[^1].Farmed++;
    }

    /// <summary>A stage back from the one in play, by the stage plate's arrow.</summary>
    void WarpBack()
    {
        var back = Info.GetDoingAdventureStageCount() - 1;
        m_chores.TapUntil(() => m_chores.Tap("‹"), () => LobbyServiceJourneys.Opened(UI_ID.UI_MESSAGEBOX), "the warp's question");
        game.Click(Journey.Text("$strKey_UI_OK"));
        PlayUntil(game, () => Info.GetDoingAdventureStageCount() == back && Phase(game) == InGamePhaseType.IGPT_Play, "play a stage back", gameSeconds: 60);
        m_farmDefeats = 0;
        m_chores.Ready();
        Log?.Invoke($"{Elapsed / 60:0.0} min, warped back to stage {back} to earn");
    }

    /// <summary>
    /// The automatic retry switched off: the next clear leads on to the frontier again. The spell was barren when the
    /// hero ends it with what he had at its start, whatever was bought in any of its rounds of chores.
    /// </summary>
    void StopFarming()
    {
        m_farmUntil = double.NaN;
        m_defeatsHere = 0;
        m_barren = Holdings() != m_spellMark ? 0 : m_barren + 1;
        if (m_barren >= BarrenSpells) DeadEnd = m_frontier;
        m_chores.Ready();
        if (Info.GetStageRetry()) ClickAutoRetry();
        game.Until(() => !Info.GetStageRetry(), "the automatic retry to stop");
    }

    void ClickAutoRetry() =>
        game.Click(game.World.FindFirst<Game.Screens.Modes.Hub.UIGameModeAdventure>()!.m_AutoRetryButton!, "button");

    /// <summary>
    /// One line a stage: number, arrival in game minutes, hero level, attack level, gold on arrival, gold spent so far,
    /// defeats there, spells of earning, and the lowest health the hero fell to there.
    /// </summary>
    public IEnumerable<string> Report() =>
        Stages.Select(static s => $"{s.Stage,5} {s.ReachedAt / 60,8:0.0} {s.HeroLevel,5} {s.AttackLevel,5} {s.Gold,10} {s.Spent,10} {s.Defeats,4} {s.Farmed,4} {s.LowestHealth,6:P0}")
            .Prepend("stage  minutes level attack   gold      spent  falls earn lowest");

    /// <summary>
    /// Whether the run began at the first stage, as a new account does. A crafted start has no first clear, and its
    /// menus were open before it began.
    /// </summary>
    public bool FromNewAccount => Stages.Count == 0 || Stages[0].Stage <= 1;

    const string NotFromNewAccount = "not from a new account";

    /// <summary>The run in one line: how far, how long, and what the chores did; "—" stands for a figure not reached.</summary>
    public string Summary() =>
        $"stage {m_frontier} in {Elapsed / 60:0.0} game minutes; first clear {(FromNewAccount ? Seconds(FirstClearAt) : NotFromNewAccount)}, "
        + $"first boss {Seconds(BossMetAt)}, menus {MenuTimes()}; trained {Trained}, worn {Worn}, "
        + $"enchanted {Enchanted}, broken {Broken}, potion rows {Potions}, promoted {Promoted}, claim rounds {Claims}; falls {Stages.Sum(static s => s.Defeats)}"
        + (DeadEnd is { } end ? $"; dead end at stage {end}" : "");

    static string Seconds(double? at) => at is { } s ? $"{s:0} s" : "—";

    string MenuTimes() =>
        !FromNewAccount ? NotFromNewAccount
        : UnlockedAt.Count == 0 ? "—"
        : string.Join(", ", UnlockedAt.Select(static u => $"{u.Key} {u.Value / 60:0.0} min"));
}
