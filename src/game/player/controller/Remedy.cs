namespace LoneIsle.Game;

/// <summary>The use of one kind of healing item: the heal that it starts, and the wait until the next.</summary>
/// <param name="healsTo">The share of full health that the heal ends at.</param>
sealed class Remedy(string button, float healsTo)
{
    const float CooldownSeconds = 15;
    const float HealPerFrame = 3;

    float sinceUse = CooldownSeconds;
    bool isHealing;

    /// <summary>What is left of the cooldown: 1 just after a use, 0 or less when it is over.</summary>
    public float Cooldown => 1 - sinceUse / CooldownSeconds;

    /// <summary>Called once a frame; starts a heal when the player asks for one and it would do any good.</summary>
    public bool TryUse(int carried, float health, float fullHealth)
    {
        sinceUse += Clock.FrameTime;
        if (!Controls.WentDown(button) || carried < 1 || health >= healsTo * fullHealth || Cooldown >= 0)
            return false;

        sinceUse = 0;
        return isHealing = true;
    }

    /// <summary>One frame of healing. It goes on through later hits until it gets there.</summary>
    public float Heal(float health, float fullHealth)
    {
        var target = healsTo * fullHealth;
        if (isHealing && health < target)
            health = Maths.Approach(health, target, HealPerFrame);
        isHealing &= health < target;
        return health;
    }
}
