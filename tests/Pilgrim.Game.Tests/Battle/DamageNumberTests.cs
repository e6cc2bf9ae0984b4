/*
 * Checks the numbers that float up from a hurt demon: text, colour, place, drawing order, and that
 * they stay apart from each other and from the hero's health label. A test builds a kit whose own
 * wave is held back, spawns demons that neither die nor walk, and calls addHit, or adds a number
 * to the battle directly. It then reads back what hangs under the battle's num_layer. Positions
 * are judged through the same rough digit width, so the checks rest on geometry rather than on a
 * rendered picture.
 */
using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class DamageNumberTests
{
    /// <summary>
    /// The long delay leaves the field to the demons a test spawns, so the numbers found come from
    /// its own calls.
    /// </summary>
    private static BattleKit Quiet() => new(editStage: BattleKit.Row(0, "1", "1", delay: "100000"));

    /// <summary>
    /// Health far above the test's damage (120 hits of 150 make 18,000) keeps death out of the
    /// sums, and zero speed makes successive numbers start from one spot, the hardest case for
    /// overlap.
    /// </summary>
    private static EnemyGame StillDemon(BattleKit kit, Vector2 at)
    {
        var demon = kit.Spawn(EnemyGame.EnemyType.Enemy0, at);
        demon.enemy_hp = demon.enemy_max_hp = 1_000_000;
        demon.move_speed = 0;
        return demon;
    }

    /// <summary>
    /// Keeps the layer's child order, which the callers that take the first number or compare a
    /// list of texts rely on.
    /// </summary>
    private static List<SpNum> Numbers(BattleKit kit)
    {
        var list = new List<SpNum>();
        foreach (var t in kit.Battle.num_layer.transform.Children)
        {
            if (!t.gameObject.IsDestroyed) list.Add(t.gameObject.GetComponent<SpNum>()!);
        }
        return list;
    }

    // A generous box: digits are at least half as wide as they are high.
    private static bool Overlap(SpNum a, SpNum b)
    {
        var pa = a.transform.position;
        var pb = b.transform.position;
        // Half of each text's width, with a digit taken as half its height: two three-digit
        // numbers of size 1 give (3 + 3) * 0.25, so centres closer than 1.5 sideways collide if
        // their heights meet too.
        float halfWidths = (a.txt_num.text.Length * a.txt_num.size + b.txt_num.text.Length * b.txt_num.size) * 0.25f;
        return MathF.Abs(pa.Y - pb.Y) < (a.txt_num.size + b.txt_num.size) / 2 && MathF.Abs(pa.X - pb.X) < halfWidths;
    }

    [Theory]
    [InlineData(1, 0)]  // fifty hits a second
    [InlineData(1, 1)]  // big numbers
    [InlineData(4, 0)]
    [InlineData(30, 0)] // slow enough for one number per hit
    public void Numbers_of_one_demon_never_overlap_and_add_up_to_its_damage(int stepsPerHit, int isBig)
    {
        var kit = Quiet();
        var demon = StillDemon(kit, new Vector2(6, 1));
        const int damage = 150;
        int hits = 0;
        long shown = 0;
        // A spent number's object comes back for a later one: a drop in height starts a new number.
        var alive = new Dictionary<SpNum, (int Value, float Y)>();
        for (int step = 0; step < 120; step++)
        {
            if (step % stepsPerHit == 0)
            {
                demon.addHit(damage, isBig);
                hits++;
            }
            var now = Numbers(kit);
            for (int i = 0; i < now.Count; i++)
            {
                for (int j = i + 1; j < now.Count; j++) Assert.False(Overlap(now[i], now[j]), $"two numbers overlap at step {step}");
            }
            foreach (var (num, seen) in alive)
            {
                // Hits may be added into a number already showing, so its value counts only once
                // it is finished: when it is gone, or when its height falls because the object was
                // reused. The small margin ignores rounding.
                if (!now.Contains(num) || num.transform.position.Y < seen.Y - 1e-4f) shown += seen.Value;
            }
            alive.Clear();
            // Read after this step's hit, so a number that grew is remembered with its newest
            // total.
            foreach (var num in now) alive[num] = (int.Parse(num.txt_num.text), num.transform.position.Y);
            kit.StepFrames(1);
        }
        // Numbers still on show at the end have not been counted by the loop. With a hit each 30
        // steps, four hits must give 600.
        foreach (var seen in alive.Values) shown += seen.Value;

        Assert.Equal((long)hits * damage, shown);
        if (stepsPerHit == 30) Assert.All(alive.Keys, n => Assert.Equal("150", n.txt_num.text));
    }

    [Theory]
    [InlineData(0, false, "30", 255, 255, 255)]
    [InlineData(1, false, "+30", 255, 255, 0)]
    [InlineData(10, false, "+30", 0, 255, 0)]
    [InlineData(11, true, "30", 255, 196, 0)] // the big template's own gold
    public void A_number_shows_its_kinds_text_and_colour(int type, bool big, string text, int r, int g, int b)
    {
        var kit = Quiet();
        // The row's type reaches only the small number; the big one is asked for without a type.
        if (big) kit.Battle.addGameBigNum(new Vector2(4, 1), 30);
        else kit.Battle.addGameNum(new Vector2(4, 1), 30, type);
        var num = Numbers(kit)[0];

        Assert.Equal(text, num.txt_num.text);
        Assert.Equal(new Rgba((byte)r, (byte)g, (byte)b), num.txt_num.color);
        // A number starts 1.5 above the point given: 1 + 1.5 = 2.5.
        Assert.Equal(new Vector2(4, 2.5f), num.transform.position);
    }

    [Fact]
    public void Numbers_of_two_demons_side_by_side_stay_apart()
    {
        var kit = Quiet();
        var left = StillDemon(kit, new Vector2(4, 1));
        var right = StillDemon(kit, new Vector2(8, 1));
        left.addHit(30, 0);
        right.addHit(40, 0);

        var texts = Numbers(kit).ConvertAll(n => n.txt_num.text);
        Assert.Equal(new[] { "30", "40" }, texts);
    }

    [Theory]
    [InlineData(0f, 1f, true)]     // just under the hero's HP bar: its number would rise through it
    [InlineData(-0.4f, 0.6f, true)]
    [InlineData(0.5f, 1.6f, true)]
    [InlineData(0.1f, 0.1f, true)]  // rising into the bar under the number
    [InlineData(0.2f, 2.4f, true)]  // starting over the label's top
    [InlineData(0f, 3.2f, false)]   // above it: it rises where it starts
    [InlineData(0f, -4f, false)]    // far below
    [InlineData(5f, 1f, false)]     // far to the side
    public void A_number_never_rises_across_the_heros_health_label(float dx, float dy, bool moved)
    {
        var kit = Quiet();
        var hero = kit.Hero;
        var demon = StillDemon(kit, hero.transform.position + new Vector2(dx, dy));
        demon.addHit(1234, 0);
        var num = Numbers(kit)[0];
        var start = num.transform.position;

        var label = hero.txt_hp;
        var centre = label.transform.position;
        // The wider of the text and the bar's picture sets the width to keep clear of.
        float labelHalfWidth = Math.Max(label.text.Length * label.size * 0.5f, hero.img_hp.picture!.WorldSize.X) / 2;
        float numHalfWidth = num.txt_num.text.Length * num.txt_num.size * 0.25f;
        float bottom = hero.img_hp.transform.position.Y - hero.img_hp.picture.WorldSize.Y / 2;
        float top = centre.Y + label.size / 2;
        // The path runs from the number's lower edge at the start to its upper edge after the full
        // rise, so a number starting below the bar can still cross it.
        bool pathCrossesBand = start.Y - num.txt_num.size / 2 < top && start.Y + SpNum.RISE + num.txt_num.size / 2 > bottom;
        Assert.False(pathCrossesBand && MathF.Abs(start.X - centre.X) < labelHalfWidth + numHalfWidth, "the number would cross the label");
        var spot = demon.transform.position + new Vector2(0, 1.5f);
        Assert.Equal(moved, start != spot);
        // Only the sideways place may change; the height stays 1.5 above the demon.
        Assert.Equal(spot.Y, start.Y, 4);
        // For the rows that go on, a demon straight below the label (dx of 0) counts as standing
        // on the right.
        if (!moved) return;
        // Just beside the label, on the side the demon stands.
        Assert.Equal(dx < 0 ? -1 : 1, Math.Sign(start.X - centre.X));
        Assert.True(MathF.Abs(start.X - centre.X) < (labelHalfWidth + numHalfWidth) * 1.6f + 0.3f, "pushed far away");
    }

    [Fact]
    public void A_number_the_hero_walks_into_passes_under_his_health_readout()
    {
        var kit = Quiet();
        var hero = kit.Hero;
        var demon = StillDemon(kit, hero.transform.position + new Vector2(3, 0));
        demon.addHit(1234, 0);
        demon.addHit(1234, 1);
        var sprites = new List<SpriteRenderer>();
        hero.role_canvas.GetComponentsInChildren(sprites, includeInactive: true);
        Assert.NotEmpty(sprites);
        int lowest = sprites.Min(s => s.sortingOrder);
        // The label is at or above the lowest sprite of the canvas, so a number under that sprite
        // is under the label as well.
        Assert.True(hero.txt_hp.sortingOrder >= lowest);
        var numbers = Numbers(kit);
        Assert.Equal(2, numbers.Count);
        Assert.All(numbers, n => Assert.True(n.txt_num.sortingOrder < lowest, "a number drawn over the hero's HP"));
    }
}
