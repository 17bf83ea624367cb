/*
 * Checks TimeManager's zone offset, weekdays and server gap under a made-up device clock, and then
 * how OptionManager and ClientPrefs store options and pass them on to graphics, sound and screen.
 * Much of the state involved is static: the device clock, the gap flag, the preference store, the
 * product name and the screen sizes. Tests that change the clock, the product name or the screen
 * put them back in a finally block, while tests that use preferences set their own store first.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Tests;

/// <summary>The game clock, the device zone and the server gap; and the stored options.</summary>
[Collection(FoundationCollection.Name)]
public sealed class PlayerStateClockTests
{
    /// <summary>A device clock in a fixed zone; with a tick, every read comes that much later than the one before.</summary>
    sealed class DeviceClock(DateTime utc, TimeSpan zone, TimeSpan tick = default) : TimeProvider
    {
        /// <summary>
        /// Holds the time the next read will give. The first read returns the start time itself and
        /// the second the start plus one tick; with the default tick of zero the clock stands
        /// still.
        /// </summary>
        DateTime m_now = utc;

        public override DateTimeOffset GetUtcNow()
        {
            var now = m_now;
            m_now += tick;
            return new(now, TimeSpan.Zero);
        }

        /// <summary>
        /// A custom zone has one fixed offset and no daylight saving, so the results do not depend
        /// on the machine's zone or the season.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("device", zone, "device", "device");
    }

    /// <summary>
    /// Three in the morning UTC is close enough to midnight that a zone of -5 hours is still on
    /// Saturday, at 22:00.
    /// </summary>
    static readonly DateTime Sunday = new(2030, 6, 2, 3, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Replaces the static device clock and marks the server gap as not loaded. The caller has to
    /// restore the device clock afterwards.
    /// </summary>
    static TimeManager ClockAt(double zoneHours)
    {
        TimeManager.Device = new DeviceClock(Sunday, TimeSpan.FromHours(zoneHours));
        TimeManager.server_time_gap_load = false;
        var clock = new TimeManager();
        clock.SetUtcTime(Sunday);
        return clock;
    }

    /// <summary>
    /// Offsets are expected within one day, so a negative zone wraps: -5 hours gives 24 - 5 =
    /// 19:00, and -5.5 gives 18:30. Under those zones the UTC Sunday is shown as Saturday, and day
    /// 1 as Sunday.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 0, DayOfWeek.Sunday, DayOfWeek.Monday)]
    [InlineData(-5, 19, 0, DayOfWeek.Saturday, DayOfWeek.Sunday)]
    [InlineData(-5.5, 18, 30, DayOfWeek.Saturday, DayOfWeek.Sunday)]
    [InlineData(0, 0, 0, DayOfWeek.Sunday, DayOfWeek.Monday)]
    public void Offset_and_shown_weekday_follow_the_device_zone(double zone, int hours, int minutes, DayOfWeek sunday, DayOfWeek monday)
    {
        try
        {
            var clock = ClockAt(zone);
            Assert.Equal(new TimeSpan(hours, minutes, 0), clock.GetOffsetTime());
            Assert.Equal(sunday, clock.GetDayOfWeek(DayOfWeek.Sunday));
            Assert.Equal(monday, clock.GetDayOfWeek(1));
            // Without an argument the weekday stays that of the UTC date, Sunday in all four
            // zones. IsDay finds it as 0 in the list, and an empty list matches no day.
            Assert.Equal(DayOfWeek.Sunday, clock.GetDayOfWeek());
            Assert.True(clock.IsDay([0, 6]));
            Assert.False(clock.IsDay([]));
            // Only the UTC date counts: 23:59 of the same day is today, and the following midnight
            // is not.
            Assert.True(clock.IsTodayUTC(new DateTime(2030, 6, 2, 23, 59, 0)));
            Assert.False(clock.IsTodayUTC(new DateTime(2030, 6, 3)));
        }
        finally
        {
            TimeManager.Device = TimeProvider.System;
        }
    }

    [Theory]
    [InlineData(-5, 19, 0)]
    [InlineData(-5.5, 18, 30)]
    [InlineData(9, 9, 0)]
    public void Offset_is_the_zone_even_when_the_device_clock_moves_on_between_reads(double zone, int hours, int minutes)
    {
        try
        {
            // Every read is 3 ms later than the last. An offset taken as the difference of two
            // separate reads would miss the whole minutes expected here by that much.
            TimeManager.Device = new DeviceClock(Sunday, TimeSpan.FromHours(zone), TimeSpan.FromMilliseconds(3));
            var clock = new TimeManager();
            clock.SetUtcTime(TimeManager.Device.GetUtcNow().UtcDateTime);
            Assert.Equal(new TimeSpan(hours, minutes, 0), clock.GetOffsetTime());
        }
        finally
        {
            TimeManager.Device = TimeProvider.System;
        }
    }

    [Fact]
    public void Server_gap_converts_device_and_server_times_once_loaded()
    {
        try
        {
            // Called for its static effects alone. While no gap is loaded, both conversions return
            // the date they were given.
            _ = ClockAt(0);
            var date = new DateTime(2030, 1, 1, 12, 0, 0);
            Assert.Equal(date, TimeManager.GetDateToCalcServer(date));
            Assert.Equal(date, TimeManager.GetDateToCalcClient(date));

            // Neither an unreadable time nor a missing one may mark the gap as loaded, or later
            // conversions would use a gap that was never measured.
            TimeManager.OnDailyTimeReply("""{ "serverTime": "nonsense" }""");
            TimeManager.OnDailyTimeReply("{}");
            Assert.False(TimeManager.server_time_gap_load);

            // The server is nine hours ahead of a device on UTC: its midnight falls at 15:00 on the device.
            TimeManager.OnDailyTimeReply("""{ "serverTime": "2030-06-02 12:00:00" }""");
            // The gap is device time minus server time: 03:00 - 12:00 = -9 hours = -32400 seconds.
            // GetServerTime goes the other way, from 03:00 back to 12:00.
            Assert.Equal(-32400, TimeManager.server_time_gap_second, 3);
            Assert.Equal(15, TimeManager.MakeDayZeroToServ().Hour);
            Assert.Equal(new DateTime(2030, 6, 2, 12, 0, 0), TimeManager.GetServerTime());
        }
        finally
        {
            TimeManager.Device = TimeProvider.System;
            // The flag is static too, and a loaded gap would shift the dates converted by later
            // tests.
            TimeManager.server_time_gap_load = false;
        }
    }

    [Fact]
    public void Options_default_on_a_fresh_device_and_apply_their_effects()
    {
        // An empty store makes each getter below return its default.
        ClientPrefs.Store = new MemoryClientPrefsStore();
        Assert.Equal((100, 100, 50, 50, 0), (OptionManager.GetBGMSound(), OptionManager.GetEffectSound(), OptionManager.GetHPUseRate(), OptionManager.GetMPUseRate(), OptionManager.GetPowerSavingTime()));
        Assert.Equal((true, true, true, false, true, false, true, true, true, true, false),
            (OptionManager.GetPush(), OptionManager.GetNightPush(), OptionManager.GetShowShadow(), OptionManager.GetShowEffect(), OptionManager.GetAutoStart(),
             OptionManager.GetAutoRevival(), OptionManager.GetAlramItemGet(), OptionManager.GetAlramItemEnchant(), OptionManager.GetPVPUseAresBless(),
             OptionManager.GetPowerSavingOnOff(), OptionManager.GetSkillAuto()));

        var levels = new List<int>();
        OptionManager.QualityLevelChanged = levels.Add;
        try
        {
            // Choices 1 and 7 both report quality level 6, but the stored choice stays as it was
            // given, so 7 reads back as 7.
            OptionManager.SetGraphicQuality(1);
            OptionManager.SetGraphicQuality(7);
            Assert.Equal([6, 6], levels);
            Assert.Equal(7, OptionManager.GetGraphicQuality());
        }
        finally
        {
            OptionManager.QualityLevelChanged = null;
        }
    }

    /// <summary>
    /// Choice 1 sets _LowE alone and choice 2 sets both values. Choices 0 and 5 clear both, so a
    /// number outside the known ones behaves like 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 1f)]
    [InlineData(2, 1f, 1f)]
    [InlineData(0, 0f, 0f)]
    [InlineData(5, 0f, 0f)]
    public void Graphic_quality_switches_every_renderer_of_units_in_use_and_the_first_of_idle_ones(int quality, float lowN, float lowE)
    {
        using var stage = new CombatStage();
        ClientPrefs.Store = new MemoryClientPrefsStore();
        var inUse = Bodies(stage.Mob(new Vector3(1f, 0f, 0f)));
        var idleUnit = stage.Mob(new Vector3(-1f, 0f, 0f));
        var idle = Bodies(idleUnit);
        // Hands the second unit back to the pool, which makes it the idle one.
        UnitObjectPoolManager.Instance!.SubUnitResource(idleUnit);
        // None of the cases writes -1, so a renderer that still reads -1 afterwards was not
        // touched.
        foreach (var renderer in inUse.Concat(idle)) renderer.Material.SetFloat("_LowE", -1f);

        OptionManager.SetGraphicQuality(quality);

        Assert.All(inUse, renderer => Assert.Equal((lowN, lowE), (renderer.Material.GetFloat("_LowN"), renderer.Material.GetFloat("_LowE"))));
        Assert.Equal((lowN, lowE), (idle[0].Material.GetFloat("_LowN"), idle[0].Material.GetFloat("_LowE")));
        // The weapon of the idle unit keeps the mark, because only the first renderer of a pooled
        // unit is switched.
        Assert.Equal(-1f, idle[1].Material.GetFloat("_LowE"));
    }

    // A body and a weapon under the unit, each drawn with its own material.
    static MeshRenderer[] Bodies(Unit unit)
    {
        MeshRenderer Part(string name)
        {
            var part = new SceneObject(name);
            part.Transform.SetParent(unit.Transform, false);
            return part.AddComponent<MeshRenderer>();
        }
        // The order matters: the test expects the body to be the first renderer found, and the
        // weapon the second.
        return [Part("Body"), Part("Weapon")];
    }

    [Fact]
    public void Volume_and_resolution_options_reach_the_audio_manager_and_the_screen()
    {
        // These values are static and outlive the host, so they are saved here and written back in
        // the finally block.
        var (width, height, screenWidth, uiScreen) = (DeviceRequests.RenderWidth, DeviceRequests.RenderHeight, QuorinFunction.g_ScreenWidth, QuorinFunction.g_vUIScreen);
        var saved = DeviceRequests.ScreenSize;
        try
        {
            using var host = new HeadlessHost();
            ClientPrefs.Store = new MemoryClientPrefsStore();
            DeviceRequests.ScreenSize = static () => new Vector2(1600f, 900f);
            // Stored before InitOptionSetting, which reads it and passes it on: 30 becomes a rate
            // of 0.3. The effect volume has no stored value, so its default of 100 gives 1.
            ClientPrefs.SetInt(OptionManager.KeyBGMSound, 30);
            OptionManager.InitOptionSetting();
            Assert.Equal(0.3f, AudioManager.Instance!.GetBGMVolumeRate(), 5);
            Assert.Equal(1f, AudioManager.Instance.Effects.GetEffectSoundVolumeRate(), 5);
            Assert.Equal(720, DeviceRequests.RenderHeight);

            OptionManager.SetEffectSound(25);
            OptionManager.SetResolution(1);
            Assert.Equal(0.25f, AudioManager.Instance.Effects.GetEffectSoundVolumeRate(), 5);
            // The size keeps the shape of the 1600 by 900 screen: 1080 * 1600 / 900 = 1920.
            Assert.Equal((1920, 1080), (DeviceRequests.RenderWidth, DeviceRequests.RenderHeight));

            // A choice outside the three sizes is kept, and applies nothing.
            OptionManager.SetResolution(3);
            Assert.Equal((3, 1080), (OptionManager.GetResolution(), DeviceRequests.RenderHeight));
        }
        finally
        {
            DeviceRequests.ScreenSize = saved;
            (DeviceRequests.RenderWidth, DeviceRequests.RenderHeight, QuorinFunction.g_ScreenWidth, QuorinFunction.g_vUIScreen) = (width, height, screenWidth, uiScreen);
            ClientPrefs.Store = new DeviceClientPrefsStore();
        }
    }

    /// <summary>Every start sets the stored options again; those writes are to the disk only when a value changed.</summary>
    [Fact]
    public void The_device_s_file_is_written_when_an_option_changes_and_not_when_it_is_set_to_what_it_was()
    {
        var folder = Directory.CreateTempSubdirectory("qirvane-options-").FullName;
        try
        {
            using var host = new HeadlessHost();
            var path = Path.Combine(folder, "preferences.json");
            DeviceServices.Of(host.World).Preferences = new Preferences(path);
            ClientPrefs.Store = new DeviceClientPrefsStore();
            // Zero is also what the getter returns for a missing key, yet the first set must
            // write, because the key is not stored yet.
            OptionManager.SetPowerSavingTime(0);
            Assert.True(File.Exists(path), "a new option was not written");

            // With the file gone, its return would betray a write. The Preferences object still
            // holds the value in memory, so setting 0 again changes nothing.
            File.Delete(path);
            OptionManager.SetPowerSavingTime(0);
            Assert.False(File.Exists(path), "an option set to what it was wrote the file again");

            OptionManager.SetPowerSavingTime(3);
            // A second Preferences object reads the file afresh, which shows that the value is on
            // the disk and not just in memory. ConvertKey gives the key under which ClientPrefs
            // stores it.
            Assert.Equal(3, new Preferences(path).GetInt(ClientPrefs.ConvertKey(OptionManager.KeyPowerSavingTime)));
        }
        finally
        {
            ClientPrefs.Store = new DeviceClientPrefsStore();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Preferences_are_kept_per_product_and_saved_on_every_write()
    {
        var store = new MemoryClientPrefsStore();
        ClientPrefs.Store = store;
        ClientPrefs.SetInt("Flag", 2);
        // Booleans share storage with integers, and 2 reads as true.
        Assert.True(ClientPrefs.GetBool("Flag"));
        ClientPrefs.SetFloat("Rate", 0.5f);
        // Reading a float's key as an integer gives the default 0, not a rounded value.
        Assert.Equal((0.5f, 0), (ClientPrefs.GetFloat("Rate"), ClientPrefs.GetInt("Rate")));
        Assert.Equal(2, store.SaveCount);
        Assert.True(store.HasKey("Qirvane/Flag"));

        // The product name is the first part of the stored key, so under another name the flag
        // cannot be found and the caller's default of 9 is returned.
        ClientPrefs.ProductName = "Other";
        try
        {
            Assert.False(ClientPrefs.HasKey("Flag"));
            Assert.Equal(9, ClientPrefs.GetInt("Flag", 9));
        }
        finally
        {
            ClientPrefs.ProductName = "Qirvane";
        }
        ClientPrefs.DeleteKey("Flag");
        Assert.False(ClientPrefs.HasKey("Flag"));
        // Still the two saves from SetInt and SetFloat: deleting a key does not save by itself.
        Assert.Equal(2, store.SaveCount);
    }

    [Fact]
    public void Stored_dates_are_culture_free_and_unreadable_ones_give_the_default()
    {
        var store = new MemoryClientPrefsStore();
        ClientPrefs.Store = store;
        var date = new DateTime(2030, 12, 31, 23, 59, 58, DateTimeKind.Utc);
        ClientPrefs.SetDateTime("QirvanePvPStart", date);
        ClientPrefs.SetDateTime("Never", DateTime.MinValue);
        // The text is the round-trip form, with seven decimals and Z for UTC, so it reads the same
        // under any culture.
        Assert.Equal("2030-12-31T23:59:58.0000000Z", store.GetString("Qirvane/QirvanePvPStart", ""));
        Assert.Equal(date, ClientPrefs.GetDateTime("QirvanePvPStart"));
        // A stored DateTime.MinValue and an absent key give the same result, so a caller cannot
        // tell them apart by the value.
        Assert.Equal(DateTime.MinValue, ClientPrefs.GetDateTime("Never"));
        Assert.Equal(DateTime.MinValue, ClientPrefs.GetDateTime("Absent"));

        // A text in some device culture's own form, as older builds wrote, reads as the default instead of raising.
        var fallback = new DateTime(2001, 1, 1);
        foreach (var text in new[] { "31.12.2030 23:59:58", "not a date", "" })
        {
            // Written as plain text, past SetDateTime, to put forms into the store that it would
            // not produce. The empty text counts as unreadable too.
            ClientPrefs.SetString("QirvanePvPStart", text);
            Assert.Equal(fallback, ClientPrefs.GetDateTime("QirvanePvPStart", fallback));
        }
    }

    [Fact]
    public void In_a_running_world_the_clock_follows_real_frame_time_and_options_reach_the_device_store()
    {
        var path = Path.Combine(Path.GetTempPath(), $"prefs-{Guid.NewGuid():N}.json");
        try
        {
            using var host = new HeadlessHost();
            var start = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            TimeManager.Instance!.SetUtcTime(start);
            host.Step(40);
            // Forty steps make one second, 0.025 seconds each. The comparison to two decimals
            // leaves room for rounding.
            Assert.Equal(1.0, (TimeManager.GetGameUtcNow() - start).TotalSeconds, 2);

            var device = DeviceServices.Of(host.World);
            device.Preferences = new Preferences(path);
            ClientPrefs.Store = new DeviceClientPrefsStore();
            OptionManager.SetGraphicQuality(2);
            OptionManager.SetSkillAuto(true);
            // This reads the live object, while the next line opens the file anew to prove that
            // the write reached the disk. The boolean is stored as 1.
            Assert.Equal(2, device.Preferences.GetInt("Qirvane/QirvaneGraphicQuality"));
            Assert.Equal(1, new Preferences(path).GetInt("Qirvane/QirvaneSkillAuto"));
        }
        finally
        {
            ClientPrefs.Store = new DeviceClientPrefsStore();
            // The host is declared inside the try block, so it is already disposed when the file
            // is deleted.
            File.Delete(path);
        }
    }
}
