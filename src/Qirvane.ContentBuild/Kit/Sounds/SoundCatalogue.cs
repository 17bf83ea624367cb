using Qirvane.ContentBuild.Kit.Sounds.Music;

namespace Qirvane.ContentBuild.Kit.Sounds;

/// <summary>
/// Every sound the content has: the interface sounds, the roster's hits, swings and deaths, the item drop, and the
/// music. Each is a short recipe over a <see cref="SoundBuffer"/>; all are levelled alike.
/// </summary>
public static partial class SoundCatalogue
{
    /// <summary>The loudest sample of an effect sound: a little under full scale, so that none clips.</summary>
    public const double EffectPeak = 0.7;

    public static readonly IReadOnlyList<string> InterfaceSounds =
    [
        "Page", "buttonClick", "Portion", "ArmorEquip", "ItemEnchant", "Skillupgrade", "Statupgrade", "SmithReset", "Destruction",
        "LevelUp", "LineReward", "BossBattleStart", "PVP_Victory", "PVP_Defeat", "RoyalBox_NormalGrade_Open", "RoyalBox_HighGrade_Open",
    ];

    public const string InterfacePrefix = "Ui_SoundFX_";
    public const string ItemDrop = "FX_Item_Drop";
    public const int SwingCount = 3;

    static IReadOnlyDictionary<string, Func<SoundBuffer>>? s_effects;

    /// <summary>The effect sounds by name; each renders afresh when called.</summary>
    public static IReadOnlyDictionary<string, Func<SoundBuffer>> Effects => s_effects ??= BuildEffects();

    /// <summary>Every sound name the content has, music included.</summary>
    public static IEnumerable<string> Names => Effects.Keys.Concat(MusicCatalogue.All.Select(static t => t.Name));

    static Dictionary<string, Func<SoundBuffer>> BuildEffects()
    {
        var all = new Dictionary<string, Func<SoundBuffer>>(StringComparer.Ordinal);
        foreach (var name in InterfaceSounds) all.Add(InterfacePrefix + name, () => Interface(name));
        all.Add(ItemDrop, ItemDropped);
        foreach (var element in Enum.GetValues<Element>()) all.Add(Roster.HitSound(element), () => Hit(element));
        for (var n = 1; n <= SwingCount; n++)
        {
            var swing = n;
            all.Add(Roster.SwingSound(swing), () => Swing(swing));
        }
        foreach (var plan in Enum.GetValues<BodyPlan>()) all.Add(Roster.DeathSound(plan), () => Death(plan));
        return all;
    }

    /// <summary>The frequency of a MIDI note number (69 is A 440).</summary>
    public static double Hz(double note) => 440 * Math.Pow(2, (note - 69) / 12);
}
