namespace Qirvane.Game.Online;

/// <summary>What a kill report needs of a unit: the index of its row in the unit table. Units of a stage carry it.</summary>
public interface IUnitIndex
{
    int GetUnitIndex();
}
