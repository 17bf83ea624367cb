namespace Qirvane.ContentBuild.Kit;

/// <summary>
/// The look and sound of an attack. Each element names one hit effect ("FX_Hit_" + name), one hit sound
/// ("SFX_Hit_" + name) and, for shots, one projectile ("FX_Proj_" + name).
/// </summary>
public enum Element
{
    Slash,
    Blunt,
    Pierce,
    Fire,
    Ice,
    Lightning,
    Holy,
    Dark,
    Poison,
    Nature,
}
