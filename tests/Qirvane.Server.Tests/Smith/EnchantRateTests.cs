using Qirvane.DesignData.Tables;
using Qirvane.Server.Features.Smith;

namespace Qirvane.Server.Tests.Smith;

/// <summary>The enchant screen shows a step's rate as its row's hundredths of a percent; the roll succeeds that often.</summary>
public sealed class EnchantRateTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2500)]
    [InlineData(7350)]
    [InlineData(10000)]
    public void A_step_succeeds_as_often_as_its_shown_rate(int rate)
    {
        var step = new rtDataEquipEnchant(Qirvane.DesignData.Engine.rtDataEnum.TABLE.EquipEnchant, 1) { m_nEnchantRate = rate };
        var dice = new Random(11);
        const int tries = 40_000;
        var won = 0;
        for (var i = 0; i < tries; i++)
            if (EnchantTable.Rolls(step, dice)) won++;
        var shown = rate * 0.01 / 100.0;
        Assert.InRange(won / (double)tries, shown - 0.01, shown + 0.01);
        if (rate == 0) Assert.Equal(0, won);
        if (rate == 10000) Assert.Equal(tries, won);
    }
}
