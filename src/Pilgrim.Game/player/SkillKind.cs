namespace Pilgrim.Game;

/// <summary>The skills by their number in the skill level table (block <c>sk_index</c> × 5 of its lines).</summary>
public enum SkillKind
{
    /// <summary>The hero's aimed volley.</summary>
    Volley = 0,
    /// <summary>The hero's orb bouncing inside the screen.</summary>
    Orb = 1,
    /// <summary>Partner 1's shots burst into a bomb.</summary>
    Bomb = 2,
    /// <summary>The damaging aura around partner 1.</summary>
    Aura = 3,
    /// <summary>Partner 2's fan of shots.</summary>
    Fan = 4,
    /// <summary>Partner 2's strikes on random demons near the hero.</summary>
    Strikes = 5,
    /// <summary>Partner 3's bolt that bounces from demon to demon.</summary>
    Bolt = 6,
    /// <summary>The blades spinning around partner 3.</summary>
    Blades = 7,
    /// <summary>The second form's shot leaves a slowing area.</summary>
    SlowArea = 8,
    /// <summary>The second form's repeated invincibility.</summary>
    Invincible = 9,
    /// <summary>Attack + value 0 percent.</summary>
    Attack = 10,
    /// <summary>Attack speed + value 0 percent.</summary>
    AttackSpeed = 11,
    /// <summary>Maximum HP + value 0 percent.</summary>
    MaxHp = 12,
    /// <summary>The full heal, offered only when nothing else can be.</summary>
    Heal = 13,
}
