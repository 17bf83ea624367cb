namespace Qirvane.Editors.Character;

/// <summary>What the character editor's play controls show.</summary>
public enum AnimationControlState
{
    ACS_NONE = 0,
    ACS_STOP = 1,
    ACS_PLAY = 2,
    ACS_PAUSE = 3,
}
