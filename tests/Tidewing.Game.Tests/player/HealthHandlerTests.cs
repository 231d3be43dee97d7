/*
 * Exercises a health holder's damage, healing, percentages, shield and bar colour on a small scene
 * made anew in each test. Spawn builds a holder with one bar image and, on request, a child holder
 * acting as its shield, then runs one frame so that start-up has finished before the test changes
 * anything. The tests then write currentHealth directly where they need a certain starting point,
 * call one or two methods and compare the fields afterwards. The dormant-holder test builds its
 * own object, because Spawn's frame would end the very state it examines.
 */
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using VantelVariables;

namespace Tidewing.Game.Tests.player;

public sealed class HealthHandlerTests
{
    private static HealthHandler Spawn(SceneFixture game, float start, float? shieldStart = null)
    {
        // The fields are filled inside the callback, before the frame below runs, because the
        // holder takes its current health from startHealth when it first runs.
        SceneObject root = game.Spawn("Health", o =>
        {
            HealthHandler health = o.AddComponent<HealthHandler>();
            health.startHealth = start;
            var fill = new SceneObject("Fill");
            fill.SetParent(o, false);
            health.sliderImages = [fill.AddComponent<ImageElement>()];
            // Null leaves the holder without a shield, while 0 still builds one with a zero
            // maximum, which the shield bar test relies on.
            if (shieldStart is float shield)
            {
                var shieldObject = new SceneObject("Shield");
                shieldObject.SetParent(o, false);
                health.shieldHealthbar = shieldObject.AddComponent<HealthHandler>();
                health.shieldHealthbar.startHealth = shield;
            }
        });
        game.Frames(1);
        return root.GetComponent<HealthHandler>()!;
    }

    [Theory]
    [InlineData(100f, 50f, 10f, 40f, HealthStat.Alive)]
    [InlineData(100f, 50f, 50f, 0f, HealthStat.Dead)] // exactly 0 is dead
    [InlineData(100f, 50f, 80f, 0f, HealthStat.Dead)]
    [InlineData(100f, 50f, -80f, 100f, HealthStat.Alive)] // a heal stops at the maximum
    [InlineData(0f, 0f, 10f, 0f, HealthStat.Alive)] // no maximum: every hit is ignored
    public void Damage_clamps_redraws_and_kills_at_zero(float start, float current, float damage, float after, HealthStat stat)
    {
        using var game = new GameSceneFixture();
        HealthHandler health = Spawn(game, start);
        health.currentHealth = current;

        health.Damage(damage);

        Assert.Equal(after, health.currentHealth);
        Assert.Equal(stat, health.healthStat);
        // A zero maximum would make the expected fill 0 / 0, which is not a number, so the bar is
        // compared only for a positive one; the first row expects 40 / 100 = 0.4.
        if (start > 0f)
        {
            Assert.Equal(after / start, health.sliderImages[0].FillAmount, 1e-5f);
        }
    }

    [Fact]
    public void A_dead_holder_takes_neither_hits_nor_heals()
    {
        using var game = new GameSceneFixture();
        HealthHandler health = Spawn(game, 100f);
        health.Damage(100f);

        // Negative damage is a heal, as the -80 row above shows, so a living holder would gain 50
        // here.
        health.Damage(-50f);
        health.AddCurrentHealthInPercent(0f);

        Assert.Equal(0f, health.currentHealth);
        Assert.Equal(HealthStat.Dead, health.healthStat);
    }

    [Fact]
    public void Before_it_first_runs_the_current_health_reads_as_the_maximum()
    {
        using var game = new GameSceneFixture();
        SceneObject dormant = game.Spawn("Dormant", o =>
        {
            // Switched off before the component is added, so the frame below does not start the
            // holder and the raw field stays 0 while the getter answers 70.
            o.SetActive(false);
            HealthHandler h = o.AddComponent<HealthHandler>();
            h.startHealth = 70f;
        });
        HealthHandler health = dormant.GetComponent<HealthHandler>()!;
        game.Frames(1);
        Assert.Equal(70f, health.GetCurrentHealth());
        Assert.Equal(0f, health.currentHealth);

        dormant.SetActive(true);
        game.Frames(1);
        health.Damage(20f);
        Assert.Equal(50f, health.GetCurrentHealth());
    }

    [Theory]
    [InlineData(5f, 2f, true)]
    [InlineData(5f, 0f, false)]
    [InlineData(0f, 0f, false)]
    public void The_shield_bar_shows_while_the_shield_has_a_maximum_and_holds_something(float maximum, float amount, bool shown)
    {
        using var game = new GameSceneFixture();
        HealthHandler health = Spawn(game, 100f, maximum);
        // Set after Spawn's frame, since start-up had already filled the shield to its maximum.
        health.shieldHealthbar!.currentHealth = amount;

        health.SetShieldHealthbar();

        Assert.Equal(shown, health.shieldHealthbar.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(10f, 3f, 10f, 8f)]
    [InlineData(4f, 3f, 4f, 4f)] // the amount stays within the new maximum
    [InlineData(-5f, 0f, -5f, 0f)] // a maximum below zero leaves an empty shield
    public void A_new_shield_maximum_keeps_the_amount_within_it(float total, float increment, float maximum, float amount)
    {
        using var game = new GameSceneFixture();
        HealthHandler health = Spawn(game, 100f, 5f);

        // The shield holds 5 when this runs: 5 + 3 = 8 fits under 10, the same 8 is cut to 4, and
        // a maximum of -5 brings the amount to 0 rather than below it.
        health.UpdateMaxShield(total, increment);

        Assert.Equal(maximum, health.shieldHealthbar!.startHealth);
        Assert.Equal(amount, health.shieldHealthbar.currentHealth);
    }

    [Fact]
    public void Percent_readers_and_heals_use_the_maximum()
    {
        using var game = new GameSceneFixture();
        HealthHandler health = Spawn(game, 200f);
        health.currentHealth = 50f;

        Assert.Equal(25f, health.GetCurrentHealthInPercent());
        // The estimate is in percent, 25 + 10 = 35, whereas the heal below adds 10 percent of 200,
        // so 50 becomes 70.
        Assert.Equal(35f, health.GetEstimationHealthAfterHeal(10f));
        health.AddCurrentHealthInPercent(10f);
        Assert.Equal(70f, health.currentHealth);
        health.SetStartHealth();
        Assert.Equal(200f, health.GetStartHealth());
        Assert.Equal(200f, health.currentHealth);
    }

    [Fact]
    public void The_bar_alpha_keeps_the_colour()
    {
        using var game = new GameSceneFixture();
        HealthHandler health = Spawn(game, 100f);
        health.sliderImages[0].Color = new Color(1f, 0.5f, 0f);

        // The argument runs on a 0 to 255 scale: 51 / 255 = 0.2.
        health.SetBarAlpha(51f);

        Assert.Equal(new Color(1f, 0.5f, 0f, 0.2f), health.sliderImages[0].Color);
    }
}
