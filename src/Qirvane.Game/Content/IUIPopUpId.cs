namespace Qirvane.Game.Content;

/// <summary>What the screen-template cache reads of a screen component on a template: its screen id.</summary>
public interface IUIPopUpId
{
    int GetPopUIID();
}
