using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Puts the equipped weapon in the hero's hand: it plays the body's clip, faces his way and takes
/// his tint, so it moves and blinks with him; with no weapon (or one the game does not know) his hand stays empty.
/// </summary>
public sealed class RoleWeapon : Component
{
    public App app = null!;

    /// <summary>The hero's body, whose clip and facing the weapon follows.</summary>
    public AnimationPlayer body;
    public AnimationPlayer sp_weapon;
    /// <summary>The held looks, by weapon_index × 4 + weapon_level.</summary>
    public ClipSet[] weapon_clips = Array.Empty<ClipSet>();

    /// <summary>Shows the weapon the profile marks as equipped.</summary>
    public void dealWeapon()
    {
        var equipped = equippedWeapon();
        bool shown = equipped != null && equipped.res_index < weapon_clips.Length;
        sp_weapon.gameObject.SetActive(shown);
        if (!shown) return;
        sp_weapon.clips = weapon_clips[equipped!.res_index];
        follow(force: true);
    }

    protected override void OnFrame()
    {
        if (sp_weapon.gameObject.activeSelf) follow(force: false);
    }

    private void follow(bool force)
    {
        sp_weapon.flipX = body.flipX;
        sp_weapon.color = body.color;
        var name = body.CurrentName;
        if (name != null && (force || name != sp_weapon.CurrentName)) sp_weapon.Play(name);
    }

    private WeaponData? equippedWeapon()
    {
        var list = app.weaponManager.weapon_list;
        if (list == null) return null;
        foreach (var weapon in list)
        {
            if (weapon.is_equip && weapon.is_known) return weapon;
        }
        return null;
    }
}
