/*
 * OnGui runs one pass: each helper draws its group of buttons through Pressed and calls the hero
 * or the action controller at once when one is clicked. WeaponSwitching differs, gathering the
 * click into locals and starting at most one switch action at its end. Conditions stand before
 * Pressed in each test, so short-circuiting keeps a button that does not apply from being drawn at
 * all. Button positions are written for a 1280×720 layout and Pressed moves them to fit the real
 * screen.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tools.AnimationConsole;

/// <summary>
/// A developer console of GUI buttons that drives the hero by hand: accessories and the radiation
/// form, attacks, hits, death and revival, the victory emote, the buff and every weapon switch.
/// Every pass decides anew from the controller's state which buttons show; it keeps no state.
/// </summary>
public sealed class HeroGuiTester : Component, IGuiDrawer
{
    public HeroController? hero;
    public ActionController? actionController;

    private const float ButtonWidth = 100f;
    private const float ButtonHeight = 30f;

    /// <summary>
    /// Row i is drawn at y = 310 + 30 * i, so the seventh ends at 520, just above the one-handed
    /// block at 530; an eighth would overlap it.
    /// </summary>
    private static readonly Weapon[] TwoHandedColumn =
    [
        Weapon.TwoHandSword, Weapon.TwoHandSpear, Weapon.TwoHandAxe, Weapon.TwoHandStaff,
        Weapon.TwoHandBow, Weapon.TwoHandCrossbow, Weapon.Rifle,
    ];

    /// <summary>
    /// The row index ties these pairs to the label arrays below and to y = 530 + 30 * r. The sheath
    /// buttons' height also follows the number of rows.
    /// </summary>
    private static readonly (Weapon Left, Weapon Right)[] OneHandedRows =
    [
        (Weapon.LeftSword, Weapon.RightSword),
        (Weapon.LeftMace, Weapon.RightMace),
        (Weapon.LeftDagger, Weapon.RightDagger),
        (Weapon.LeftItem, Weapon.RightItem),
        (Weapon.LeftPistol, Weapon.RightPistol),
        (Weapon.Shield, Weapon.RightSpear),
    ];

    // Labels are made once: "2H Sword" from "TwoHandSword", "Dual Swords" from "LeftSword"; no dual shields.
    private static readonly string[] TwoHandedLabels = Array.ConvertAll(TwoHandedColumn, w =>
        Weapons.Name(w) is var name && name.StartsWith("TwoHand", StringComparison.Ordinal) ? "2H " + name["TwoHand".Length..] : Weapons.Name(w));
    /// <summary>
    /// Static fields are initialised in the order they are written, so the label arrays must stay
    /// below the weapon arrays they read, and DualLabels below LeftLabels.
    /// </summary>
    private static readonly string[] LeftLabels = Array.ConvertAll(OneHandedRows, r => Weapons.Name(r.Left));
    private static readonly string[] RightLabels = Array.ConvertAll(OneHandedRows, r => Weapons.Name(r.Right));
    /// <summary>
    /// A null entry means the row gets no dual button.
    /// </summary>
    private static readonly string?[] DualLabels = Array.ConvertAll(LeftLabels, name =>
        name.Contains("Shield", StringComparison.Ordinal) ? null : name.Replace("Left", "Dual ", StringComparison.Ordinal) + "s");

    /// <summary>
    /// Stays true once set, so missing wiring is logged once and not on every pass.
    /// </summary>
    private bool _reportedUnwired;

    public void OnGui(IGui gui)
    {
        if (hero is null || actionController is null)
        {
            if (!_reportedUnwired) Log.Error($"{Transform.Path}/HeroGuiTester: hero or actionController not set");
            _reportedUnwired = true;
            return;
        }
        PowerUps(gui, hero);
        Attacks(gui, hero, actionController);
        WeaponSwitching(gui, actionController);
        Damage(gui, hero);
        Misc(gui, hero, actionController);
        Emotes(gui, hero);
        Casting(gui, hero);
    }

    /// <summary>
    /// A button laid out on a 1280×720 screen. The weapon block on the right keeps its distance
    /// from the bottom right corner, and so do the buttons along the bottom, so that every column
    /// stays on screen in a smaller window; at 1280×720 every button is where the layout says.
    /// </summary>
    private static bool Pressed(IGui gui, float x, float y, string label)
    {
        var screen = gui.ScreenSize;
        var right = x >= RightBlockFrom;
        // In a 1024×600 window "Unarmed" (1115, 280) moves to (859, 160), keeping 165 and 440 from
        // the right and bottom edges. "Boost" (480, 650) is left of the block, so only its y
        // changes, to 530.
        var at = new Vector2(right ? screen.X - (LayoutWidth - x) : x, right || y >= BottomRowsFrom ? screen.Y - (LayoutHeight - y) : y);
        return gui.Pressed(new Rect(at.X, at.Y, ButtonWidth, ButtonHeight), label);
    }

    /// <summary>
    /// The weapon columns start at 965 and the sheath buttons end at 950, so 900 separates them by
    /// their left edges. A button moved across either threshold changes the edge it is held to.
    /// </summary>
    private const float LayoutWidth = 1280f, LayoutHeight = 720f, RightBlockFrom = 900f, BottomRowsFrom = 600f;

    /// <summary>
    /// Both columns show whatever the hero wears: x 400 passes true, x 600 passes false for the
    /// item on the same row.
    /// </summary>
    private static void PowerUps(IGui gui, HeroController h)
    {
        if (Pressed(gui, 400, 85, "Equip L Helmet")) h.EquipLightningHelmet(true);
        if (Pressed(gui, 400, 115, "Equip W Helmet")) h.EquipWingHelmet(true);
        if (Pressed(gui, 400, 145, "Equip Cape")) h.EquipCape(true);
        if (Pressed(gui, 400, 175, "Equip Shoes")) h.EquipShoes(true);
        if (Pressed(gui, 400, 205, "Equip Crown")) h.EquipCrown(true);
        if (Pressed(gui, 400, 235, "Equip Gloves")) h.EquipGloves(true);
        if (Pressed(gui, 400, 265, "Set Radiation")) h.EquipRadiation(true);
        if (Pressed(gui, 600, 85, "Hide L Helmet")) h.EquipLightningHelmet(false);
        if (Pressed(gui, 600, 115, "Hide W Helmet")) h.EquipWingHelmet(false);
        if (Pressed(gui, 600, 145, "Hide Cape")) h.EquipCape(false);
        if (Pressed(gui, 600, 175, "Hide Shoes")) h.EquipShoes(false);
        if (Pressed(gui, 600, 205, "Hide Crown")) h.EquipCrown(false);
        if (Pressed(gui, 600, 235, "Hide Gloves")) h.EquipGloves(false);
        if (Pressed(gui, 600, 265, "Remove Radiation")) h.EquipRadiation(false);
    }

    private static void Attacks(IGui gui, HeroController h, ActionController c)
    {
        if (!c.HandlerExists(ActionController.AttackAction)) return;
        // Tested before the CanStartAction return, so a running special can be ended even while no
        // new attack may start.
        if (c.CanEndAction(ActionController.AttackAction) && c.IsSpecial && Pressed(gui, 235, 85, "End Special")) h.Special(false);
        if (!c.CanStartAction(ActionController.AttackAction)) return;
        if (Pressed(gui, 25, 85, "Auto Attack")) h.Attack();
        if (Pressed(gui, 155, 85, "Special Attack")) h.Special(true);
        if (Pressed(gui, 285, 85, "Kick")) h.Kick();
    }

    private void WeaponSwitching(IGui gui, ActionController c)
    {
        if (!c.HandlerExists(ActionController.SwitchWeaponAction)) return;
        // The pass's request, kept in locals: the record itself is made only when a button asks for it.
        var kind = SwitchKind.Instant;
        var side = Side.None;
        Weapon? right = null, left = null;
        var changed = false;

        // Writes the enclosing method's locals. If more than one button reports a press in a pass,
        // the last one drawn replaces the earlier request.
        void Set(SwitchKind newKind, Side newSide, Weapon? newRight, Weapon? newLeft)
        {
            (kind, side, right, left) = (newKind, newSide, newRight, newLeft);
            changed = true;
        }

        if ((Weapons.IsArmed(c.RightWeapon) || Weapons.IsArmed(c.LeftWeapon)) && Pressed(gui, 1115, 280, "Unarmed"))
            Set(SwitchKind.Switch, Side.Dual, Weapon.Unarmed, Weapon.Unarmed);

        for (var i = 0; i < TwoHandedColumn.Length; i++)
        {
            var weapon = TwoHandedColumn[i];
            // Only the right hand is compared, and the request names the weapon as the right one
            // with Side.None and no left weapon.
            if (c.RightWeapon != weapon && Pressed(gui, 1115, 310 + 30 * i, TwoHandedLabels[i])) Set(SwitchKind.Switch, Side.None, weapon, null);
        }

        for (var r = 0; r < OneHandedRows.Length; r++)
        {
            var (rowLeft, rowRight) = OneHandedRows[r];
            var y = 530 + 30 * r;
            var leftShown = c.LeftWeapon != rowLeft;
            var rightShown = c.RightWeapon != rowRight;
            if (leftShown && Pressed(gui, 1065, y, LeftLabels[r])) Set(SwitchKind.Switch, Side.Left, null, rowLeft);
            if (rightShown && Pressed(gui, 1165, y, RightLabels[r])) Set(SwitchKind.Switch, Side.Right, rowRight, null);
            // Shown while either hand differs from the row, and it requests both weapons even if
            // one is already held. With LeftSword and RightSword in hand the whole sword row
            // disappears.
            if ((leftShown || rightShown) && DualLabels[r] is { } dual && Pressed(gui, 965, y, dual)) Set(SwitchKind.Switch, Side.Dual, rowRight, rowLeft);
        }

        // With six rows this is 560, below BottomRowsFrom, and both buttons lie left of the right
        // block, so they keep their layout position in a window of any size.
        var sheathY = 380 + 30 * OneHandedRows.Length;
        if (Weapons.IsArmed(c.LeftWeapon) && Pressed(gui, 750, sheathY, "Sheath Left")) Set(SwitchKind.Sheath, Side.Left, null, Weapon.Unarmed);
        if (Weapons.IsArmed(c.RightWeapon) && Pressed(gui, 850, sheathY, "Sheath Right")) Set(SwitchKind.Sheath, Side.Right, Weapon.Unarmed, null);

        // Takes the place in the dual column that the sixth row, the shield's, leaves empty at y
        // 680.
        if (Pressed(gui, 965, 680, "Shuffle"))
        {
            // Each hand is drawn separately, so weapons from different rows can meet, such as
            // LeftMace with RightPistol.
            var shuffledLeft = OneHandedRows[Random.Range(0, OneHandedRows.Length)].Left;
            var shuffledRight = OneHandedRows[Random.Range(0, OneHandedRows.Length)].Right;
            Set(SwitchKind.Switch, Side.Both, shuffledRight, shuffledLeft);
        }

        // A press made while the switch cannot start is dropped, not queued, since the locals end
        // with the pass.
        if (changed && c.CanStartAction(ActionController.SwitchWeaponAction))
            c.StartAction(ActionController.SwitchWeaponAction, new SwitchWeaponRequest(kind, side, right, left));
    }

    private static void Damage(IGui gui, HeroController h)
    {
        if (Pressed(gui, 30, 240, "Get Hit")) h.GetHurt();
        if (Pressed(gui, 130, 240, "Knockback1")) h.GetKnockedBack();
        if (Pressed(gui, 130, 270, "Knockdown")) h.GetKnockedDown();
    }

    private static void Misc(IGui gui, HeroController h, ActionController c)
    {
        if (c.IsClimbing || c.IsCasting || c.IsSeated || !c.IsMaintainingGround || !c.HandlerExists(ActionController.DeathAction)) return;
        // Both labels call Die; IsDead only chooses the wording here.
        if (Pressed(gui, 30, 270, c.IsDead ? "Revive" : "Death")) h.Die();
    }

    private static void Emotes(IGui gui, HeroController h)
    {
        if (Pressed(gui, 480, 650, "Boost")) h.Victory();
    }

    /// <summary>
    /// Both buttons show on every pass, whether or not the buff is on.
    /// </summary>
    private static void Casting(IGui gui, HeroController h)
    {
        if (Pressed(gui, 25, 400, "Buff")) h.Buff(true);
        if (Pressed(gui, 25, 450, "Unbuff")) h.Buff(false);
    }
}
