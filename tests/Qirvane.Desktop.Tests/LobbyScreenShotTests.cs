using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online.Chat;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Lobby;
using Qirvane.Game.Screens.Lobby.Options;
using Qirvane.Game.Screens.Lobby.Rewards;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The lobby service screens as the built content makes them, in the real window and each of the four languages: the
/// options with their three pages, mail and its reader, attendance with both calendars, chat and customer service,
/// opened through the adventure screen's own openers where it has them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LobbyScreenShotTests
{
    [Theory]
    [MemberData(nameof(ScreenShotTests.Languages), MemberType = typeof(ScreenShotTests))]
    public void The_lobby_service_screens_show_whole_in_every_language(rtDataEnum.TABLE language, string name)
    {
        var content = ScreenShotContent.Output;
        WindowThread.Run(() => ShootAll(content, language, name));
    }

    static void ShootAll(string content, rtDataEnum.TABLE language, string name)
    {
        SceneSingletonStatics.ResetAll();
        var prefs = ClientPrefs.Store;
        ClientPrefs.Store = new MemoryClientPrefsStore();
        try
        {
            using var session = new WindowSession("Qirvane lobby " + name);
            ScreenShotTests.Backdrop(session.World);
            ScreenShotTests.LoadContent(session.World, content);
            GameResourceManager.Instance!.InitAtlas();
            var info = HubScreenShotTests.Fixture();
            AddCalendars();
            var bytes = File.ReadAllBytes(Path.Combine(content, "info", "TemplateData_" + language + ".bytes"));
            qirDataManager.LoadLanguageData(bytes, language);
            var main = new SceneObject("PopUpManager").AddComponent<PopUpManager>();
            _ = new SceneObject("SystemPopUpManager").AddComponent<SystemPopUpManager>();
            var hub = QuorinFunction.CreateObject(GameResourceManager.Instance!.GetUIGameMode("AdventureMode")!).GetComponent<UIGameModeAdventure>()!;
            hub.SetInfo(info, null, null);
            session.Frames(2);
            var folder = Path.Combine(ScreenShotContent.Repository, "artifacts", "screens");
            Directory.CreateDirectory(folder);

            hub.OnClickOption();
            var option = Assert.IsType<UIOption>(main.GetPopUpUI(UI_ID.UI_OPTION));
            for (var tab = 0; tab < 3; tab++)
            {
                option.OnClickTab(tab);
                ScreenShotTests.Shoot(session, option, Path.Combine(folder, $"UIOption_{(OptionTabType)tab}_{name}.png"));
            }
            option.m_UIGameInfo!.GoCustomerSetvice();
            if (main.GetPopUpUI(UI_ID.UI_CS_MessageBox) is UICSMessageBox cs && cs.IsOpened())
            {
                ScreenShotTests.Shoot(session, cs, Path.Combine(folder, $"UICSMessageBox_{name}.png"));
                cs.Close();
            }
            option.Close();

            info.SetPostInfo("""
                { "posts": [
                  { "id": 1, "mail_boby": "$strKey_Post_Mail_EventGame", "reward_item_index": 1002, "reward_item_count": 5000, "expire_day": 7, "mail_user_type": 0, "mail_type": 4, "mail_from_type": 1, "read": 0, "created_at": "2026-12-27 10:00:00" },
                  { "id": 2, "mail_boby": "WELCOME", "reward_item_index": 1001, "reward_item_count": 50, "expire_day": 30, "mail_user_type": 0, "mail_type": 9, "mail_from_type": 0, "read": 0, "created_at": "2026-12-28 10:00:00" },
                  { "id": 3, "mail_boby": "Thank you for playing!", "reward_item_index": 4001, "reward_item_count": 3, "expire_day": 0, "mail_user_type": 0, "mail_type": 7, "mail_from_type": 1, "read": 0, "created_at": "2026-12-20 10:00:00" } ],
                  "posts_all": [] }
                """);
            hub.OnClickPost();
            var post = Assert.IsType<UIPost>(main.GetPopUpUI(UI_ID.UI_POST));
            ScreenShotTests.Shoot(session, post, Path.Combine(folder, $"UIPost_{name}.png"));
            var reader = Assert.IsType<UIPostInfo>(main.OpenPopUpUI(UI_ID.UI_POST_INFO));
            reader.SetInfo(info.GetPostInfo()[2]);
            ScreenShotTests.Shoot(session, reader, Path.Combine(folder, $"UIPostInfo_{name}.png"));
            reader.Close();
            post.Close();

            info.GetAttendanceEventInfo().m_listRewardedIndex.AddRange([1, 2]);
            info.GetAttendanceEventInfo().m_dateLastReward = TimeManager.GetGameUtcNow().AddHours(-30);
            info.GetAttendanceInfo().m_listRewardedIndex.AddRange(Enumerable.Range(1, 23));
            info.GetAttendanceInfo().m_dateLastReward = TimeManager.GetGameUtcNow().AddHours(-2);
            hub.OnClickAttendance();
            var attendance = Assert.IsType<UIAttendance>(main.GetPopUpUI(UI_ID.UI_ATTENDANCE));
            ScreenShotTests.Shoot(session, attendance, Path.Combine(folder, $"UIAttendance_Event_{name}.png"));
            attendance.OnClickTab(1);
            ScreenShotTests.Shoot(session, attendance, Path.Combine(folder, $"UIAttendance_Daily_{name}.png"));
            attendance.Close();

            CSAlarmSystem.PacketQueue.Clear();
            foreach (var (nick, line) in new[] { ("Aria", "Anyone near the boss of stage 40?"), ("Brannoc", "<b>not bold</b> just text"), ("Celes", "Good luck all!") })
                CSAlarmSystem.PacketQueue.Enqueue(new PKTNtfRoomChat { UserNick = nick, ChatMessage = line });
            var chat = Assert.IsType<UIChattingBox>(main.OpenPopUpUI(UI_ID.UI_CHATTING));
            ScreenShotTests.Shoot(session, chat, Path.Combine(folder, $"UIChattingBox_{name}.png"));
            chat.Close();
            CSAlarmSystem.PacketQueue.Clear();
        }
        finally
        {
            ClientPrefs.Store = prefs;
            SceneSingletonStatics.ResetAll();
        }
    }

    static void AddCalendars()
    {
        var method = qirDataManager.GetMethod()!;
        var reward = method.GetData(rtDataEnum.TABLE.Currency, 1002);
        var gem = method.GetData(rtDataEnum.TABLE.Currency, 1001);
        ((rtDataItem)reward!).m_strIconName = "icon_gold";
        ((rtDataItem)gem!).m_strIconName = "icon_diamond";
        for (var day = 1; day <= 84; day++)
        {
            foreach (var table in new[] { rtDataEnum.TABLE.Attendance, rtDataEnum.TABLE.AttendanceNewUserEvent })
            {
                if (table == rtDataEnum.TABLE.AttendanceNewUserEvent && day > 7) continue;
                var row = (rtDataAttendance)method.Alloc(table, day, out _)!;
                (row.m_nDay, row.m_RewardCount) = (day, day % 7 == 0 ? 100 : 1000 * day);
                row.AppendLinkData("linkRewardItem", day % 7 == 0 ? gem! : reward!);
            }
        }
    }
}
