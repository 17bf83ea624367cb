/*
 * Feeds whole sentences to KoreanParticles.Resolve and compares the result, with particle pairs
 * written in either order and with text that has to come back unchanged.
 */
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

public sealed class KoreanParticleTests
{
    /// <summary>
    /// 검 ends in a consonant and takes 을 even with a closing colour tag between them, while 전사 ends
    /// in a vowel and takes 와. After the Latin word Sword the pair stays unresolved.
    /// </summary>
    [Theory]
    [InlineData("체력 물약을(를) 3번 구매하세요.", "체력 물약을 3번 구매하세요.")]
    [InlineData("무기을(를) 얻었습니다!", "무기를 얻었습니다!")]
    [InlineData("골드이(가) 부족합니다.", "골드가 부족합니다.")]
    [InlineData("보석이(가) 부족합니다.", "보석이 부족합니다.")]
    [InlineData("<color=#FF0000>강철 검</color>을(를) 강화할까요?", "<color=#FF0000>강철 검</color>을 강화할까요?")]
    [InlineData("전사와(과) 마법사", "전사와 마법사")]
    [InlineData("검과(와) 방패", "검과 방패")]
    [InlineData("Sword을(를) 얻었습니다!", "Sword을(를) 얻었습니다!")]
    [InlineData("Plain text (with brackets)", "Plain text (with brackets)")]
    public void The_particle_that_fits_the_word_before_it_stays(string text, string expected) =>
        Assert.Equal(expected, KoreanParticles.Resolve(text));
}
