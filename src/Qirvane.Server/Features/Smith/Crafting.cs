using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Smith;

/// <summary>
/// The smith: six offers of equipment for fire seeds, drawn anew at 00:00 UTC and every few hours after, or for
/// gems at once. Offers change only when the player looks at them, so a craft always honours what is on show.
/// </summary>
public sealed class Crafting(DesignTables tables, GameInfoSettings info, Random dice, int fireSeedIndex)
{
    public const int OfferCount = 6;

    // The first offers always fit the hero in play; the others may be for any class, to break or to keep.
    const int FittingOffers = 4;

    // Offers are never of the lowest grade: the smith is worth a visit.
    const int LowestGrade = 2;

    /// <summary>Fire seeds an offer of a grade costs.</summary>
    public static long PriceOf(int grade) => 10L * grade;

    public Reply Info(Accounts.Account account, DateTime now)
    {
        var period = PeriodOf(now);
        if (account.State.SmithPeriod != period || account.State.SmithOffers.Count != OfferCount) Draw(account, period);
        return Reply.Success(new JsonObject { ["make_info"] = MakeInfo(account) });
    }

    public Reply Refresh(Accounts.Account account, DateTime now)
    {
        if (!account.TrySpend(Currency.Gem, info.MakeEquipRefreshPayCount)) return Reply.Refuse(Result.CurrencyGemNotEnough);
        Draw(account, PeriodOf(now));
        var update = PartialUpdate.Of(account);
        update["make_info"] = MakeInfo(account);
        return Reply.Success(update);
    }

    public Reply Make(Accounts.Account account, MakeRequest request)
    {
        var offers = account.State.SmithOffers;
        if (request.Offer < 1 || request.Offer > offers.Count || offers[request.Offer - 1] is not { Made: false } offer ||
            tables.Row<DesignData.Tables.rtDataEquip>(DesignData.Engine.rtDataEnum.TABLE.Equip, offer.EquipIndex) is not { } row)
            return Reply.Refuse(Result.SmithEquipNoData);
        var tab = EquipmentMaker.TabOf((int)row.m_eEquipType);
        if (tab < 0) return Reply.Refuse(Result.SmithEquipNoData);
        if (account.CountInTab(tab) >= account.Capacity(tab)) return Reply.Refuse(Result.InventoryEquipNotEmpty);
        if (fireSeedIndex == 0 || account.FindStack(fireSeedIndex) is not { } seeds || seeds.Count < (ulong)offer.Price)
            return Reply.Refuse(Result.SmithFireseedNotEnough);
        seeds.Count -= (ulong)offer.Price;
        account.Touch(seeds);
        offer.Made = true;
        var record = EquipmentMaker.Make(account.IssueItemUid(), row, offer.Grade, 1, tables.SubAbilities[row.Index], dice);
        account.AddItem(record, (int)row.m_eEquipType);
        account.CountQuest(CommDefine.QuestConditionType.QCT_EquipMake, 1, row.Index);
        var update = PartialUpdate.Of(account);
        update["make_info"] = MakeInfo(account);
        update["add_item"] = new JsonArray(record.DeepClone());
        return Reply.Success(update);
    }

    /// <summary>The start of the offer period a moment falls in: midnight UTC, then every refresh gap.</summary>
    public DateTime PeriodOf(DateTime now)
    {
        var midnight = now.Date;
        var gap = info.MakeEquipRefreshTimeGap;
        if (gap <= 0 || gap >= 24) return midnight;
        return midnight.AddHours((int)(now - midnight).TotalHours / gap * gap);
    }

    void Draw(Accounts.Account account, DateTime period)
    {
        var s = account.State;
        s.SmithPeriod = period;
        s.SmithOffers = [];
        var heroClass = Heroes.HeroRules.Selected(account) is { } hero ? Heroes.HeroRules.Class(hero, tables) : CommDefine.ClassType.CT_Common;
        for (var i = 0; i < OfferCount; i++)
        {
            if (EquipmentMaker.PickPiece(tables, heroClass, dice, i < FittingOffers) is not { } piece) break;
            var grade = EquipmentMaker.RollGrade(dice, LowestGrade);
            s.SmithOffers.Add(new SmithOffer { EquipIndex = piece.Index, Grade = grade, Price = PriceOf(grade) });
        }
    }

    static JsonObject MakeInfo(Accounts.Account account)
    {
        var info = new JsonObject();
        for (var n = 1; n <= OfferCount; n++)
        {
            var offer = n <= account.State.SmithOffers.Count ? account.State.SmithOffers[n - 1] : null;
            info["index_item_" + n] = offer?.EquipIndex ?? 0;
            info["grade_item_" + n] = offer?.Grade ?? 0;
            info["price_item_" + n] = offer?.Price ?? 0;
            info["maked_item_" + n] = offer is { Made: true } ? 1 : 0;
        }
        return info;
    }
}
