namespace Qirvane.Game.Flow.Hud;

/// <summary>Kinds of floating unit widget; only the four gauges have a template.</summary>
public enum HUD_TYPE
{
    HUD_None = 0,
    HUD_Name = 1,
    HUD_HeroGage = 2,
    HUD_MonsterGage = 3,
    HUD_PEMonsterGage = 4,
    HUD_GuardianGage = 5,
    HUD_Damage = 6,
    HUD_Critical = 7,
}
