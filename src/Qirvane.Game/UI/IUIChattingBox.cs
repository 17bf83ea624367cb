namespace Qirvane.Game.UI;

/// <summary>What the chat client hands the chat box screen: its last lines, oldest first.</summary>
public interface IUIChattingBox
{
    void LineProcess(List<string> listLine);
}
