namespace Qirvane.Game.UI;

/// <summary>A list's cell callback: takes a slot number and answers the cell it selected, if any.</summary>
public delegate UIListItemBase? EventListenerUIListItemBase(int nIndex);
