namespace Qirvane.Server.Accounts;

/// <summary>One of the smith's six offers: equipment of a grade for fire seeds, crafted at most once.</summary>
public sealed class SmithOffer
{
    public int EquipIndex { get; set; }
    public int Grade { get; set; }
    public long Price { get; set; }
    public bool Made { get; set; }
}
