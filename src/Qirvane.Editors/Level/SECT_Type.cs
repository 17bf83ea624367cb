namespace Qirvane.Editors.Level;

/// <summary>What a drag does to the selected spawns: slide them over the ground, or turn them.</summary>
public enum SECT_Type
{
    SECT_Move = 0,
    SECT_Rot = 1,
}
