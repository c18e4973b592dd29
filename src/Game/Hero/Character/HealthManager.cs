using System.Globalization;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>
/// The hero's health in a level: hurts of one point each with a short window of invincibility in
/// which the model blinks, heals, a growing maximum, the number on the head-up display, and the
/// hand-over of a death to the level manager. The numbers live in the progress store, so they
/// survive scene changes and are saved with the rest.
/// </summary>
public sealed class HealthManager : Component
{
    public static ref HealthManager? instance => ref HostState.Single<HealthManager>();

    public float invincibleLength = 2f;
    public float invincCounter;
    public int hurtSound;
    /// <summary>Shown at the hero's feet while its model blinks, so it is never lost in a scrum.</summary>
    public SceneObject? blinkMarker;

    private static readonly System.Numerics.Vector3 ChestHeight = new(0f, 1.2f, 0f);

    /// <summary>The model toggles every 1 / BlinkRate seconds of the window.</summary>
    private const float BlinkRate = 5f;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }

    // Adds the loaded health to itself, within the maximum: 2 of 5 starts the level at 4.
    protected override void OnStart() => AddHealth(GameData.currentHealth);

    protected override void OnUpdate()
    {
        if (invincCounter <= 0f) return;
        invincCounter -= Time.Delta;
        blinkMarker?.SetInPlay(invincCounter > 0f);
        var model = HeroController.instance?.heroModel;
        if (model is null) return;
        model.SetInPlay(MathF.Floor(invincCounter * BlinkRate) % 2f == 0f);
        if (invincCounter <= 0f) model.SetInPlay(true);
    }

    /// <summary>
    /// One point of harm, unless the hero is invincible or blinking; a hurt that connects lands
    /// on the hero, where <paramref name="at"/> says or at its chest, held together with
    /// <paramref name="striker"/>.
    /// </summary>
    public void Hurt(SceneObject? striker = null, System.Numerics.Vector3? at = null)
    {
        var hero = Live(HeroController.instance);
        if (hero is { invincible: true }) return;
        if (invincCounter > 0f) return;
        if (hero is not null)
            HitFeedback.instance?.Landed(at ?? hero.Transform.Position + ChestHeight, hero.Object, striker, 1,
                striker is not null && striker.Get<BossController>() is not null ? HitWeight.Heavy : HitWeight.Light, victimIsHero: true);

        GameData.currentHealth -= 1;
        invincCounter = invincibleLength;
        Live(AudioManager.instance)?.PlaySFX(hurtSound);
        if (GameData.currentHealth <= 0)
        {
            GameData.currentHealth = 0;
            Live(GameManager.instance)?.Respawn();
        }
        else
        {
            hero?.GetKnockedBack();
        }
        UpdateUI();
    }

    public void ResetHealth()
    {
        GameData.currentHealth = GameData.maxHealth;
        if (Live(UIManager.instance)?.healthImage is { } image) image.Enabled = true;
        UpdateUI();
    }

    public void AddHealth(int amountToHeal)
    {
        GameData.currentHealth = Saturating.Add(GameData.currentHealth, amountToHeal);
        if (GameData.currentHealth > GameData.maxHealth) GameData.currentHealth = GameData.maxHealth;
        UpdateUI();
    }

    public void AddMaxHealth(int amountToAdd)
    {
        GameData.maxHealth = Saturating.Add(GameData.maxHealth, amountToAdd);
        GameData.currentHealth = GameData.maxHealth;
        UpdateUI();
    }

    public void PlayerKilled()
    {
        GameData.currentHealth = 0;
        UpdateUI();
        Live(AudioManager.instance)?.PlaySFX(hurtSound);
    }

    public void UpdateUI()
    {
        if (Live(UIManager.instance) is { } ui) ui.healthText.Value = GameData.currentHealth.ToString(CultureInfo.InvariantCulture);
    }
}
