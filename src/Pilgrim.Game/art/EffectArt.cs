/*
 * Holds the arena's small pictures as shared static fields, drawn from vector shapes when the
 * class is initialised. Coordinates are picture pixels with y growing downwards, and each chained
 * call paints over the ones before it, so glows come first and highlights last. No field here
 * reads another, but all lean on Palette and the Paint helpers, and an exception in one
 * initialiser would make the whole class unusable. BattleClips animates several of them, so their
 * proportions matter to its clips.
 */
using Pilgrim.Engine;
using static Pilgrim.Game.Paint;

namespace Pilgrim.Game;

/// <summary>Projectiles, effects, pickups and markers of the arena.</summary>
internal static class EffectArt
{
    /// <summary>
    /// The translucent halo reaches from 2 to 42 on the 44-pixel canvas; a larger one would be cut
    /// at the edge. The white dot sits off centre, as light from the upper left.
    /// </summary>
    public static readonly Picture HeroBead = Pic("shot_bead", 44, 44, 0.5f, 50f)
        .Add(new CircleShape(V(22, 22), 20, new Rgba(255, 220, 90, 90)))
        .Circle(22, 22, 12, C("#FFD23F"), 3f).Add(new CircleShape(V(18, 18), 4, Rgba.White));

    public static readonly Picture HeroPetal = Pic("shot_petal", 44, 56, 0.5f, 50f)
        .Add(new EllipseShape(V(22, 28), 18, 26, new Rgba(255, 170, 60, 90)))
        .Ellipse(22, 28, 9, 18, C("#F28C28"), 3f).Add(new EllipseShape(V(22, 22), 3, 8, C("#FFE9A8")));

    /// <summary>
    /// The wide faint ellipse goes first so that the narrow white core stays crisp on top.
    /// </summary>
    public static readonly Picture HeroLight = Pic("shot_light", 40, 60, 0.5f, 50f)
        .Add(new EllipseShape(V(20, 30), 16, 28, new Rgba(255, 255, 220, 100)))
        .Add(new EllipseShape(V(20, 30), 7, 20, Rgba.White));

    /// <summary>
    /// The widest points are at y 34, with 28 pixels above and only 14 below, which turns a
    /// four-point kite into a drop.
    /// </summary>
    public static readonly Picture WaterDrop = Pic("shot_water", 40, 56, 0.5f, 50f)
        .Add(new EllipseShape(V(20, 32), 18, 22, new Rgba(90, 200, 255, 90)))
        .Poly(C("#49B6E8"), 3f, V(20, 6), V(32, 34), V(20, 48), V(8, 34))
        .Add(new CircleShape(V(16, 32), 3, Rgba.White));

    /// <summary>
    /// The vein runs from 8 to 52 and so stops 6 pixels short of either tip.
    /// </summary>
    public static readonly Picture LeafDart = Pic("shot_leaf", 36, 60, 0.5f, 50f)
        .Poly(C("#6CC04A"), 3f, V(18, 2), V(30, 30), V(18, 58), V(6, 30))
        .Stroke(18, 8, 18, 52, 2, C("#2F5E2F"));

    /// <summary>
    /// The strip covers x 6 to 30 and y 4 to 60, so its middle is (18, 32), where the character is
    /// placed.
    /// </summary>
    public static readonly Picture Talisman = Pic("shot_talisman", 36, 64, 0.5f, 50f)
        .Add(new RectShape(6, 4, 24, 56, C("#F4D35E"), 0.1f, Palette.Ink, 3))
        .Add(new TextShape("敕", V(18, 32), 20, Palette.Vermilion));

    /// <summary>
    /// The ring spans radius 10 to 18 and hides the star's notches at 16, so just the flame tips
    /// stand out. Orange shows again between the ring and the 7-pixel hub.
    /// </summary>
    public static readonly Picture FlameWheel = Pic("shot_wheel", 60, 60, 0.5f, 50f)
        .Poly(C("#FF7A1A"), 0, Star(30, 30, 28, 16, 8))
        .Add(new RingShape(V(30, 30), 10, 18, 0, 360, Palette.Vermilion))
        .Add(new CircleShape(V(30, 30), 7, C("#FFD23F")));

    /// <summary>
    /// The points run down the left edge to the tip at (12, 78) and back up the right; in another
    /// order the edges would cross.
    /// </summary>
    public static readonly Picture Bolt = Pic("shot_bolt", 40, 80, 0.5f, 50f)
        .Add(new EllipseShape(V(20, 40), 18, 38, new Rgba(180, 220, 255, 90)))
        .Poly(C("#FFF6A8"), 3f, V(24, 2), V(8, 40), V(20, 40), V(12, 78), V(32, 32), V(20, 32), V(30, 2));

    public static readonly Picture PoisonOrb = Pic("shot_poison", 48, 48, 0.5f, 50f)
        .Add(new CircleShape(V(24, 24), 22, new Rgba(170, 60, 220, 90)))
        .Circle(24, 24, 13, C("#9B4DCA"), 3f).Add(new CircleShape(V(24, 24), 6, C("#7FFF7F")));

    public static readonly Picture GhostFire = Pic("ghost_fire", 80, 90, 0.8f)
        .Poly(new Rgba(127, 255, 212, 170), 0, V(40, 4), V(60, 40), V(70, 70), V(40, 86), V(10, 70), V(20, 40))
        .Poly(new Rgba(200, 255, 240, 220), 0, V(40, 30), V(52, 56), V(40, 76), V(28, 56));

    /// <summary>
    /// The point (44, 60) pulls the left edge inwards, so at mid height the blade is only 14 pixels
    /// wide and reads as a crescent.
    /// </summary>
    public static readonly Picture Blade = Pic("boss_blade", 70, 110, 0.5f, 55f)
        .Poly(C("#D9DEE4"), 4f, V(35, 2), V(58, 60), V(35, 108), V(44, 60))
        .Stroke(35, 20, 40, 90, 3, Rgba.White);

    /// <summary>
    /// The shaft starts at y 60 and the head ends at 70. Both are translucent, so this overlap of
    /// 10 rows looks slightly denser.
    /// </summary>
    public static readonly Picture TowardArrow = Pic("toward", 90, 300, 1f)
        .Add(new RectShape(33, 60, 24, 240, new Rgba(200, 16, 46, 110), 0.3f))
        .Add(new PolygonShape(new[] { V(45, 0), V(88, 70), V(2, 70) }, new Rgba(200, 16, 46, 170)));

    /// <summary>
    /// The ring covers 270 degrees, not a full circle; the gap is what makes the turn in
    /// BattleClips.Hole visible.
    /// </summary>
    public static readonly Picture Hole = Pic("hole", 120, 70)
        .Add(new EllipseShape(V(60, 35), 58, 33, new Rgba(60, 20, 80, 220), Palette.Ink, 4))
        .Add(new EllipseShape(V(60, 35), 40, 22, new Rgba(20, 5, 30, 255)))
        .Add(new RingShape(V(60, 35), 20, 26, 30, 300, new Rgba(170, 90, 220, 200)));

    /// <summary>
    /// The bar ends at y 62 and the dot starts at 69, which leaves the 7-pixel gap that makes it an
    /// exclamation mark.
    /// </summary>
    public static readonly Picture Tanhao = Pic("tanhao", 70, 110)
        .Circle(35, 55, 32, C("#FFD23F"), 4f)
        .Add(new RectShape(29, 22, 12, 40, Palette.Vermilion, 0.5f))
        .Add(new CircleShape(V(35, 76), 7, Palette.Vermilion));

    /// <summary>
    /// The 30-pixel core stays inside the star's 36-pixel notches, so all nine rays remain whole.
    /// </summary>
    public static readonly Picture BornDust = Pic("born_dust", 160, 120, 0.8f)
        .Poly(new Rgba(230, 190, 100, 200), 0, Star(80, 70, 70, 36, 9))
        .Add(new CircleShape(V(80, 70), 30, new Rgba(255, 230, 160, 220)));

    /// <summary>
    /// Three tips, at (80, 0), (150, 40) and (10, 40), rise between two notches at y 50; the
    /// brighter inner flame is painted second.
    /// </summary>
    public static readonly Picture BornFire = Pic("born_fire", 160, 140, 0.8f)
        .Poly(new Rgba(232, 84, 30, 220), 0, V(80, 0), V(110, 50), V(150, 40), V(130, 120), V(30, 120), V(10, 40), V(50, 50))
        .Poly(new Rgba(255, 200, 60, 230), 0, V(80, 40), V(100, 80), V(80, 118), V(60, 80));

    /// <summary>
    /// The inner star is turned 0.3 radians. Ten rays stand about 0.63 apart, so its tips fall
    /// roughly midway between the outer ones.
    /// </summary>
    public static readonly Picture DeadBurst = Pic("dead_burst", 180, 180)
        .Poly(new Rgba(160, 90, 220, 200), 0, Star(90, 90, 86, 46, 10))
        .Poly(new Rgba(120, 220, 120, 200), 0, Star(90, 90, 56, 30, 10, 0.3f))
        .Add(new CircleShape(V(90, 90), 24, new Rgba(255, 255, 255, 230)));

    public static readonly Picture HitFlash = Pic("hit_flash", 120, 120)
        .Poly(new Rgba(255, 80, 60, 200), 0, Star(60, 60, 58, 22, 8))
        .Add(new CircleShape(V(60, 60), 18, new Rgba(255, 255, 255, 230)));

    public static readonly Picture HandMark = Pic("hand_mark", 140, 80, 0.5f, 60f)
        .Add(new EllipseShape(V(70, 40), 66, 36, new Rgba(255, 210, 63, 90), C("#FFD23F"), 5))
        .Add(new EllipseShape(V(70, 40), 34, 18, new Rgba(200, 16, 46, 170)))
        .Add(new PolygonShape(Star(70, 40, 14, 6, 4, -MathF.PI / 2), C("#FFD23F")));

    /// <summary>
    /// The four finger tips (18, 30), (54, 20), (80, 14) and (108, 34) are also the first points of
    /// the white nails, so move both together. The dark ellipse comes last to cover the wrist's cut
    /// edge at y 170.
    /// </summary>
    public static readonly Picture Claw = Pic("claw", 140, 180, 0.92f, 70f)
        .Poly(C("#4B1F6B"), Line, V(40, 170), V(30, 90), V(18, 30), V(44, 80), V(54, 20), V(66, 78), V(80, 14), V(88, 80), V(108, 34), V(104, 100), V(100, 170))
        .Add(new PolygonShape(new[] { V(18, 30), V(26, 44), V(30, 38) }, Rgba.White))
        .Add(new PolygonShape(new[] { V(54, 20), V(58, 36), V(62, 32) }, Rgba.White))
        .Add(new PolygonShape(new[] { V(80, 14), V(82, 30), V(87, 28) }, Rgba.White))
        .Add(new PolygonShape(new[] { V(108, 34), V(102, 48), V(107, 50) }, Rgba.White))
        .Add(new EllipseShape(V(70, 172), 60, 10, new Rgba(40, 10, 10, 160)));

    /// <summary>
    /// The square hole is brown paint, not transparency, so the ground does not show through.
    /// Starting at 22 and 12 wide, it is centred on (28, 28).
    /// </summary>
    public static readonly Picture Coin = Pic("coin", 56, 56, 0.5f, 60f)
        .Circle(28, 28, 24, C("#F2C230"), 4f)
        .Add(new RingShape(V(28, 28), 16, 19, 0, 360, C("#C8961E")))
        .Add(new RectShape(22, 22, 12, 12, C("#8A5A12"), 0, Palette.Ink, 2));

    /// <summary>
    /// An inner radius of 4 against an outer 19 gives four thin spikes; a larger inner radius would
    /// turn the glint into a diamond.
    /// </summary>
    public static readonly Picture Sparkle = Pic("sparkle", 40, 40, 0.5f, 60f)
        .Add(new PolygonShape(Star(20, 20, 19, 4, 4, -MathF.PI / 2), new Rgba(255, 255, 240, 240)));

    /// <summary>
    /// The body dips to y 36 between its horns, and the ellipse reaches down to 38, so the mound
    /// joins it without a gap.
    /// </summary>
    public static readonly Picture Ingot = Pic("ingot", 80, 56, 0.5f, 60f)
        .Poly(C("#F2C230"), 4f, V(4, 20), V(20, 36), V(60, 36), V(76, 20), V(66, 52), V(14, 52))
        .Ellipse(40, 26, 16, 12, C("#FFE07A"), 3f);

    public static readonly Picture ExpGem = Pic("exp", 40, 50, 0.5f, 60f)
        .Poly(C("#49B6E8"), 3f, V(20, 2), V(38, 20), V(20, 48), V(2, 20));

    /// <summary>
    /// The arc is the upper half of a ring with radii 10 and 22 about x 28, so its ends cover x 6
    /// to 18 and 38 to 50, exactly the two legs. Change radii and legs together. The grey tips
    /// overlap the legs by 4 pixels.
    /// </summary>
    public static readonly Picture Magnet = Pic("magnet", 56, 56, 0.5f, 60f)
        .Add(new RingShape(V(28, 24), 10, 22, 180, 360, Palette.Vermilion))
        .Add(new RectShape(6, 24, 12, 20, Palette.Vermilion, 0, Palette.Ink, 2)).Add(new RectShape(38, 24, 12, 20, Palette.Vermilion, 0, Palette.Ink, 2))
        .Add(new RectShape(6, 40, 12, 8, C("#D9DEE4"))).Add(new RectShape(38, 40, 12, 8, C("#D9DEE4")));

    /// <summary>
    /// The fuse starts about 20.6 pixels from the centre, right at the rim of the 20-pixel ball, so
    /// it appears to grow out of it.
    /// </summary>
    public static readonly Picture BombIcon = Pic("bomb", 56, 60, 0.5f, 60f)
        .Circle(26, 36, 20, C("#3A3A3A"), 4f).Stroke(36, 18, 46, 6, 4, C("#8B5A2B"))
        .Add(new PolygonShape(Star(48, 6, 7, 3, 5), C("#FFD23F")));

    public static readonly Picture Book = Pic("book", 56, 56, 0.5f, 60f)
        .Add(new RectShape(6, 8, 44, 40, C("#1F5FA8"), 0.1f, Palette.Ink, 4)).Add(new RectShape(14, 16, 28, 8, Palette.Paper));

    /// <summary>
    /// The 112 by 10 fills are 8 pixels smaller each way, so a centred full bar leaves a 4-pixel
    /// rim of this backing.
    /// </summary>
    public static readonly Picture BarBack = Pic("bar_back", 120, 18)
        .Add(new RectShape(1, 1, 118, 16, new Rgba(30, 20, 16, 220), 0.5f, Palette.Ink, 2));

    /// <summary>The dark plate under the hero's HP bar and number.</summary>
    public static readonly Picture HpPlate = Pic("hp_plate", 150, 90)
        .Add(new RectShape(1, 1, 148, 88, Palette.Ink.WithAlpha(0.55f), 0.45f));

    public static readonly Picture BarEnemy = Pic("bar_enemy", 112, 10)
        .Add(new RectShape(0, 0, 112, 10, C("#D83A3A"), 0.5f));

    /// <summary>
    /// Same size as BarEnemy, so both fit the one backing.
    /// </summary>
    public static readonly Picture BarHero = Pic("bar_hero", 112, 10)
        .Add(new RectShape(0, 0, 112, 10, C("#5BD35B"), 0.5f));

    /// <summary>
    /// FrontArt.TeachDoor repeats these shapes shifted by (220, 40); change both or the tutorial
    /// door stops matching. Each ring leaves a quarter open, which gives the swirl.
    /// </summary>
    public static readonly Picture Door = Pic("door", 240, 300, 0.92f, 72f)
        .Add(new EllipseShape(V(120, 280), 110, 18, Paint.Shadow))
        .Add(new RectShape(10, 60, 220, 226, Palette.CritRim, 0.2f, Palette.Ink, 6))
        .Add(new CircleShape(V(120, 170), 92, C("#2B1040"), Palette.Gold, 8))
        .Add(new RingShape(V(120, 170), 40, 64, 0, 270, new Rgba(170, 90, 220, 200)))
        .Add(new RingShape(V(120, 170), 14, 28, 90, 360, new Rgba(255, 215, 90, 220)))
        .Add(new RectShape(0, 40, 240, 30, Palette.Ink, 0.3f))
        .Add(new PolygonShape(new[] { V(-2, 44), V(120, 4), V(242, 44) }, Palette.Vermilion, Palette.Ink, 5));

    /// <summary>
    /// Its radius of 126 exceeds the gate's 92, so the faint gold spreads well past the opening.
    /// </summary>
    public static readonly Picture DoorGlow = Pic("door_glow", 260, 260, 0.5f, 60f)
        .Add(new CircleShape(V(130, 130), 126, new Rgba(255, 215, 90, 60)));
}
