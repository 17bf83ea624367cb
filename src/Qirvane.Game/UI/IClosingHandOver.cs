namespace Qirvane.Game.UI;

/// <summary>A screen that can be told what to do when it closes, so that the screen that opened it can tidy up after it.</summary>
public interface IClosingHandOver
{
    void SetCloseEvent(Action? closeEvent);
}
