using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>
/// The hero's health in a level: hurts of one point each with a short window of invincibility in
/// which the model blinks, heals, a growing maximum, the number on the head-up display, and the
/// hand-over of a death to the level manager.
/// </summary>
public sealed class HealthManager : Component
{
    public static HealthManager? instance;

    public float invincibleLength = 2f;
    public float invincCounter;
    public int hurtSound;

    protected override void OnCreate()
    {
        instance = this; // registration
    }

    public void Hurt()
    {
    }

    public void ResetHealth()
    {
    }

    public void AddHealth(int amountToHeal)
    {
    }

    public void AddMaxHealth(int amountToAdd)
    {
    }

    public void PlayerKilled()
    {
    }

    public void UpdateUI()
    {
    }
}
