using Qirvane.DesignData.Engine;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState;

/// <summary>
/// The player's options, kept in the device store through <see cref="ClientPrefs"/>. Setters of the options that change
/// the running game also apply them: the volumes to the audio manager, the resolution to the screen, and the graphic
/// quality to the units of the unit pools (and the engine's quality level to the host's hook).
/// </summary>
public static class OptionManager
{
    public const string KeyBGMSound = "QirvaneBGMSound";
    public const string KeyEffectSound = "QirvaneEffectSound";
    public const string KeyGraphicQuality = "QirvaneGraphicQuality";
    public const string KeyResolution = "QirvaneResolution";
    public const string KeyPowerSavingTime = "QirvanePowerSavingTime";
    public const string KeySkillAuto = "QirvaneSkillAuto";
    public const string KeyPush = "QirvanePush";
    public const string KeyNightPush = "QirvaneNightPush";
    public const string KeyShowShadow = "QirvaneShowShadow";
    public const string KeyShowEffect = "QirvaneShowEffect";
    public const string KeyHPUseRate = "QirvaneHPUseRate";
    public const string KeyMPUseRate = "QirvaneMPUseRate";
    public const string KeyAutoStart = "QirvaneAutoStart";
    public const string KeyAutoRevival = "QirvaneAutoRevival";
    public const string KeyAlramItemGet = "QirvaneAlramItemGet";
    public const string KeyAlramItemEnchant = "QirvaneAlramItemEnchant";
    public const string KeyPVPUseAresBless = "QirvanePVPUseAresBless";
    public const string KeyPowerSavingOnOff = "QirvanepowerSaveOnOff";

    /// <summary>The engine's quality level; the host subscribes.</summary>
    public static Action<int>? QualityLevelChanged { get; set; }

    /// <summary>The engine quality level set whatever the chosen graphic quality.</summary>
    public const int EngineQualityLevel = 6;

    /// <summary>Applies the stored options at start-up.</summary>
    public static void InitOptionSetting()
    {
        AudioManager.Instance?.SetBGMVolumeRate(GetBGMSound() * 0.01f);
        AudioManager.Instance?.SetEffectVolumeRate(GetEffectSound() * 0.01f);
        SetGraphicQuality(GetGraphicQuality());
        SetResolution(GetResolution());
        SetPowerSavingTime(GetPowerSavingTime());
    }

    public static int GetBGMSound() => ClientPrefs.GetInt(KeyBGMSound, 100);
    public static int GetEffectSound() => ClientPrefs.GetInt(KeyEffectSound, 100);
    public static int GetGraphicQuality() => ClientPrefs.GetInt(KeyGraphicQuality, 0);
    public static int GetResolution() => ClientPrefs.GetInt(KeyResolution, 0);
    public static int GetPowerSavingTime() => ClientPrefs.GetInt(KeyPowerSavingTime, 0);
    public static bool GetSkillAuto() => ClientPrefs.GetBool(KeySkillAuto, false);
    public static bool GetPush() => ClientPrefs.GetBool(KeyPush, true);
    public static bool GetNightPush() => ClientPrefs.GetBool(KeyNightPush, true);
    public static bool GetShowShadow() => ClientPrefs.GetBool(KeyShowShadow, true);
    public static bool GetShowEffect() => ClientPrefs.GetBool(KeyShowEffect, false);
    public static int GetHPUseRate() => ClientPrefs.GetInt(KeyHPUseRate, 50);
    public static int GetMPUseRate() => ClientPrefs.GetInt(KeyMPUseRate, 50);
    public static bool GetAutoStart() => ClientPrefs.GetBool(KeyAutoStart, true);
    public static bool GetAutoRevival() => ClientPrefs.GetBool(KeyAutoRevival, false);
    public static bool GetAlramItemGet() => ClientPrefs.GetBool(KeyAlramItemGet, true);
    public static bool GetAlramItemEnchant() => ClientPrefs.GetBool(KeyAlramItemEnchant, true);
    public static bool GetPVPUseAresBless() => ClientPrefs.GetBool(KeyPVPUseAresBless, true);
    public static bool GetPowerSavingOnOff() => ClientPrefs.GetBool(KeyPowerSavingOnOff, true);

    public static void SetPowerSavingTime(int nValue) => ClientPrefs.SetInt(KeyPowerSavingTime, nValue);
    public static void SetSkillAuto(bool bValue) => ClientPrefs.SetBool(KeySkillAuto, bValue);
    public static void SetPush(bool bValue) => ClientPrefs.SetBool(KeyPush, bValue);
    public static void SetNightPush(bool bValue) => ClientPrefs.SetBool(KeyNightPush, bValue);
    public static void SetShowShadow(bool bValue) => ClientPrefs.SetBool(KeyShowShadow, bValue);
    public static void SetShowEffect(bool bValue) => ClientPrefs.SetBool(KeyShowEffect, bValue);
    public static void SetHPUseRate(int nValue) => ClientPrefs.SetInt(KeyHPUseRate, nValue);
    public static void SetMPUseRate(int nValue) => ClientPrefs.SetInt(KeyMPUseRate, nValue);
    public static void SetAutoStart(bool bValue) => ClientPrefs.SetBool(KeyAutoStart, bValue);
    public static void SetAutoRevival(bool bValue) => ClientPrefs.SetBool(KeyAutoRevival, bValue);
    public static void SetAlramItemGet(bool bValue) => ClientPrefs.SetBool(KeyAlramItemGet, bValue);
    public static void SetAlramItemEnchant(bool bValue) => ClientPrefs.SetBool(KeyAlramItemEnchant, bValue);
    public static void SetPVPUseAresBless(bool bValue) => ClientPrefs.SetBool(KeyPVPUseAresBless, bValue);
    public static void SetPowerSavingOnOff(bool bValue) => ClientPrefs.SetBool(KeyPowerSavingOnOff, bValue);

    public static void SetBGMSound(int nValue)
    {
        ClientPrefs.SetInt(KeyBGMSound, nValue);
        AudioManager.Instance?.SetBGMVolumeRate(nValue * 0.01f);
    }

    public static void SetEffectSound(int nValue)
    {
        ClientPrefs.SetInt(KeyEffectSound, nValue);
        AudioManager.Instance?.SetEffectVolumeRate(nValue * 0.01f);
    }

    /// <summary>Stores the quality, keeps the engine at one level and sets the unit material switches by quality.</summary>
    public static void SetGraphicQuality(int nQuality)
    {
        ClientPrefs.SetInt(KeyGraphicQuality, nQuality);
        QualityLevelChanged?.Invoke(EngineQualityLevel);
        var (lowN, lowE) = MaterialSwitches(nQuality);
        // Before the unit pools exist there is no unit to switch; units made later read the stored quality themselves.
        if (UnitObjectPoolManager.IsInited() && UnitObjectPoolManager.Instance is { } pools) ApplyMaterialSwitches(pools.GetPoolGroup(), lowN, lowE);
    }

    /// <summary>
    /// Sets both switches on every pooled unit: on every renderer of a unit in use, and on the first renderer of an idle
    /// one.
    /// </summary>
    public static void ApplyMaterialSwitches(Dictionary<string, PoolGroup> groups, float lowN, float lowE)
    {
        foreach (var group in groups.Values)
        {
            foreach (var entry in group.GetListRes())
            {
                if (!entry.IsObjectAlive || entry.GetObject() is not { } obj) continue;
                foreach (var renderer in obj.GetComponentsInChildren<MeshRenderer>(true)) SetSwitches(renderer.Material, lowN, lowE);
            }
            foreach (var entry in group.GetStackRes())
                if (entry.IsObjectAlive && entry.GetObject()!.GetComponentInChildren<MeshRenderer>(true) is { } first)
                    SetSwitches(first.Material, lowN, lowE);
        }
    }

    static void SetSwitches(Material material, float lowN, float lowE)
    {
        material.SetFloat("_LowN", lowN);
        material.SetFloat("_LowE", lowE);
    }

    /// <summary>"_LowN" and "_LowE" for a quality; any quality other than 1 or 2 switches both off.</summary>
    public static (float LowN, float LowE) MaterialSwitches(int nQuality) => nQuality switch
    {
        1 => (0f, 1f),
        2 => (1f, 1f),
        _ => (0f, 0f),
    };

    /// <summary>Stores the choice and applies 0: 1280 x 720, 1: 1920 x 1080, 2: 2560 x 1440; other values apply nothing.</summary>
    public static void SetResolution(int nResolution)
    {
        ClientPrefs.SetInt(KeyResolution, nResolution);
        (int Width, int Height)? size = nResolution switch
        {
            0 => (1280, 720),
            1 => (1920, 1080),
            2 => (2560, 1440),
            _ => null,
        };
        if (size is { } pixels) QuorinFunction.SetResolution(pixels.Width, pixels.Height);
    }

    /// <summary>0 Korean, 1 English, 2 Chinese (simplified), 3 Japanese; any other choice does nothing.</summary>
    public static void SetLanguageVal(int nChoice)
    {
        rtDataEnum.TABLE? table = nChoice switch
        {
            0 => rtDataEnum.TABLE.LanguageKorean,
            1 => rtDataEnum.TABLE.LanguageEnglish,
            2 => rtDataEnum.TABLE.LanguageChineseSim,
            3 => rtDataEnum.TABLE.LanguageJapanese,
            _ => null,
        };
        if (table is { } language) LanguageCode.Set(language);
    }
}
