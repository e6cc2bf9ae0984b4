namespace Pilgrim.Game;

/// <summary>
/// Collision categories of the arena and what each meets, so only pairs that mean something are tested:
/// shots meet hitboxes and edges, coins meet the pickup sensor, bodies meet the hero and edges;
/// disciples meet each other and the hero's feet, so the party keeps a little space.
/// </summary>
public static class PhysicsLayers
{
    public const ushort Role = 1 << 0;
    public const ushort RoleHit = 1 << 1;
    public const ushort RoleSensor = 1 << 2;
    public const ushort Enemy = 1 << 3;
    public const ushort EnemyHit = 1 << 4;
    public const ushort Shot = 1 << 5;
    public const ushort EnemyShot = 1 << 6;
    public const ushort Item = 1 << 7;
    public const ushort Side = 1 << 8;
    public const ushort Wide = 1 << 9;
    /// <summary>Player objects that bounce on the screen-edge walls (skill 1's orb).</summary>
    public const ushort Orb = 1 << 10;
    public const ushort Partner = 1 << 11;
    /// <summary>Player areas and summons that touch enemies (bombs, auras, strikes, blades).</summary>
    public const ushort Area = 1 << 12;
    /// <summary>The boss's summoned hands.</summary>
    public const ushort Hand = 1 << 13;

    public const ushort RoleMask = Enemy | EnemyHit | Side | Hand;
    public const ushort RoleHitMask = EnemyShot;
    public const ushort RoleSensorMask = Item;
    // Demons keep apart from each other through the battle's crowd grid, not through contacts.
    public const ushort EnemyMask = Role | Side;
    public const ushort EnemyHitMask = Shot | Orb | Area | Role;
    public const ushort ShotMask = EnemyHit | Side;
    public const ushort EnemyShotMask = RoleHit | Side;
    public const ushort ItemMask = RoleSensor;
    public const ushort SideMask = Role | Enemy | Shot | EnemyShot | Partner;
    public const ushort WideMask = Orb;
    public const ushort OrbMask = EnemyHit | Wide;
    public const ushort PartnerMask = Side | Partner;
    public const ushort AreaMask = EnemyHit;
    public const ushort HandMask = Role;
}
