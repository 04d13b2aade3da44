/*
 * Checks how pooled effects expire and are handed out again, by stepping game time and comparing
 * object identity with Shown.
 */
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public class EffectPoolTests : TestGame
{
    [Fact]
    public void Blood_is_used_again_after_a_second_oldest_first()
    {
        var pool = FXPoolManager.GetInstance();
        var first = pool.FXInstantiate(Effects.Blood);
        Wait(0.5f);
        var second = pool.FXInstantiate(Effects.Blood);
        Assert.NotSame(first, second);

        // By now the first has run 1.6 seconds and the second 1.1, so both are past their second.
        Wait(1.1f);
        Assert.False(first.Shown || second.Shown);
        Assert.Same(first, pool.FXInstantiate(Effects.Blood));
        Assert.True(first.Shown);
    }

    [Fact]
    public void A_pooled_mark_waits_to_be_shown_and_then_lasts_three_seconds()
    {
        SharedServices.AddToScene();
        var mark = PoolController._instance.GetEffect(EffectType.BulletMark);
        Wait(3.1f);
        Assert.Same(mark, PoolController._instance.GetEffect(EffectType.BulletMark));
        Assert.False(mark.Shown);

        // The mark is shown 5.1 seconds after it was taken, so the three seconds must count from
        // showing.
        Wait(2);
        mark.Shown = true;
        Wait(2.9f);
        Assert.True(mark.Shown);
        Wait(0.2f);
        Assert.False(mark.Shown);
    }
}
