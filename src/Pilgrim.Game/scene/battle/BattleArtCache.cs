using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Clip sets and pictures shared by every copy of a template, made once.</summary>
internal static class BattleArtCache
{
    public static readonly Picture Shadow = Paint.GroundShadow("shadow", 120, 42);
    public static readonly ClipSet BoltFlicker = BattleClips.Pulse("bolt", EffectArt.Bolt, 0.1f);
    public static readonly ClipSet CoinSpin = BattleClips.CoinSpin(EffectArt.Coin);
    public static readonly ClipSet Glint = BattleClips.Glint();
    public static readonly ClipSet HandMark = BattleClips.Pulse("hand_mark", EffectArt.HandMark, 0.5f);
    public static readonly ClipSet Claw = BattleClips.Claw();
}
