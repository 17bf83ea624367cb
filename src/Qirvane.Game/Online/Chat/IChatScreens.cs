using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Online.Chat;

/// <summary>
/// What the chat needs of the screens: the online message line, the chat box and two display texts. Chat lines are
/// other players' words: labels that show them keep markup off.
/// </summary>
public interface IChatScreens
{
    /// <summary>Shows a one-line online message; the text carries colour markup of the game's own making.</summary>
    void OnOnLineMessage(string text);

    /// <summary>The chat box (screen 55) is open on the main screen stack.</summary>
    bool IsChattingBoxOpen { get; }

    /// <summary>Hands the open chat box its lines, oldest first; plain text, shown with markup off.</summary>
    void ChattingBoxLines(List<string> lines);

    /// <summary>The colour of an equipment grade, as 0xRRGGBB.</summary>
    int GetColorEquipGrade(CommDefine.EquipGradeType eGrade);

    /// <summary>The shown name of a hero class.</summary>
    string GetClassTypeString(CommDefine.ClassType eClass);
}
