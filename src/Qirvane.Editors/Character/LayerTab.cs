namespace Qirvane.Editors.Character;

/// <summary>The time-line row of an event, saved as its layer number.</summary>
public enum LayerTab
{
    LT_1 = 0,
    LT_2 = 1,
    LT_3 = 2,
    LT_4 = 3,
}
