using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

// Floating numbers, death effects and pickups.
public sealed partial class GameBattle
{
    /// <summary>Width of a digit for its glyph height: the numbers' font sets digits about this wide.</summary>
    private const float DIGIT_WIDTH = 0.6f;
    /// <summary>Room kept around the hero's HP bar and number.</summary>
    private const float LABEL_MARGIN = 0.1f;

    public void addGameNum(Vector2 pos, int t_num, int type) => addGameNum(pos, t_num, type, null);

    public void addGameBigNum(Vector2 pos, int t_num) => addGameBigNum(pos, t_num, null);

    /// <summary>A number of demon <paramref name="from"/>'s hit; see <see cref="addNum"/>.</summary>
    public void addGameNum(Vector2 pos, int t_num, int type, EnemyGame? from) => addNum(sp_game_num, pos, t_num, type, from);

    public void addGameBigNum(Vector2 pos, int t_num, EnemyGame? from) => addNum(sp_game_big_num, pos, t_num, 11, from);

    /// <summary>
    /// A number rising from 1.5 above <paramref name="pos"/>. Heavy fire hits one demon many times in
    /// the time its number takes to rise clear: a hit while the demon's last number of that kind
    /// is still at its start adds to that number, so each number stays readable. A number never
    /// rises through the hero's HP bar and number: it starts beside them.
    /// </summary>
    private void addNum(Template template, Vector2 pos, int t_num, int type, EnemyGame? from)
    {
        bool big = template == sp_game_big_num;
        var last = from == null ? null : big ? from.last_big_num : from.last_num;
        // The number may since have gone and come back for someone else.
        if (last != null && last.source == from && last.num_type == type && last.isNearStart)
        {
            last.addNum(t_num);
            return;
        }
        var obj = scene.Instantiate(template, pos + new Vector2(0f, 1.5f), 0f, num_layer);
        var num = obj.GetComponent<SpNum>()!;
        int length = (type == 1 || type == 10 ? NumberText.Plus(t_num) : NumberText.Of(t_num)).Length;
        obj.transform.position = clearOfHeroLabel(obj.transform.position, length, num.txt_num.size);
        num.init(t_num, type);
        num.source = from;
        if (from == null) return;
        if (big) from.last_big_num = num;
        else from.last_num = num;
    }

    /// <summary>
    /// Where a number of <paramref name="length"/> characters <paramref name="size"/> high, starting at
    /// <paramref name="at"/>, rises without crossing the hero's HP bar and number: unchanged when its
    /// path misses them, else moved sideways just clear of them.
    /// </summary>
    internal Vector2 clearOfHeroLabel(Vector2 at, int length, float size)
    {
        if (sp_role.role_canvas == null || !sp_role.role_canvas.activeInHierarchy) return at;
        var label = sp_role.txt_hp;
        var bar = sp_role.img_hp;
        var labelAt = label.transform.position;
        var barAt = bar.transform.position;
        var barSize = bar.picture?.WorldSize ?? Vector2.Zero;
        float halfWidth = MathF.Max(label.text.Length * label.size * DIGIT_WIDTH, barSize.X) / 2 + LABEL_MARGIN;
        float top = labelAt.Y + label.size / 2 + LABEL_MARGIN;
        float bottom = MathF.Min(labelAt.Y - label.size / 2, barAt.Y - barSize.Y / 2) - LABEL_MARGIN;
        float numHalfWidth = length * size * DIGIT_WIDTH / 2;
        float numHalfHeight = size / 2;
        bool missesBelow = at.Y + SpNum.RISE + numHalfHeight <= bottom;
        bool missesAbove = at.Y - numHalfHeight >= top;
        float reach = halfWidth + numHalfWidth;
        if (missesBelow || missesAbove || MathF.Abs(at.X - labelAt.X) >= reach) return at;
        return new Vector2(at.X < labelAt.X ? labelAt.X - reach : labelAt.X + reach, at.Y);
    }

    /// <summary>Death effect (whose end runs the clear check), the money drop and the death sound.</summary>
    public void addDead(EnemyGame t_sp, float t_scale)
    {
        var pos = t_sp.transform.position;
        var obj = scene.Instantiate(efx_dead, pos + new Vector2(0f, 0.1f), 0f, sp_layer);
        obj.GetComponent<Efx>()?.init();
        obj.transform.localScale = new Vector2(t_scale, t_scale);
        if (t_sp.behaviour.dropsMoney) addItem(pos, SpItem.ItemType.Money1);
        if (app.is_sound == 1) app.as_dead?.Play();
    }

    /// <summary>Drops a pickup within half a unit of <paramref name="pos"/>, inside the arena where the hero can reach it.</summary>
    public void addItem(Vector2 pos, SpItem.ItemType t_index)
    {
        float dx = scene.Random.Range(-0.5f, 0.5f);
        float dy = scene.Random.Range(-0.5f, 0.5f);
        var room = new Vector2(item_radius, item_radius);
        var obj = scene.Instantiate(sp_item, keepInArena(pos + new Vector2(dx, dy), -room, room), 0f, hun_layer);
        obj.GetComponent<SpItem>()!.init(t_index);
    }

    private long reachStep = -1;
    private float reach;

    /// <summary>
    /// How near the hero a pickup starts homing: 1 unit plus the kind-5 equipment total ÷ 100.
    /// Summed once per fixed step, not once per pickup.
    /// </summary>
    public float pickupReach()
    {
        long step = scene.Time.fixedStepCount;
        if (step != reachStep)
        {
            reachStep = step;
            int equip = app.equipManager.getEquipValue(5);
            reach = equip / 100f + 1.0f;
        }
        return reach;
    }

    /// <summary>Sends every pickup on the field to the hero.</summary>
    public void dealPullItem()
    {
        var target = sp_role.transform.position;
        var kids = hun_layer.transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var obj = kids[i].gameObject;
            if (obj.tag != "item" || obj.IsDestroyed) continue;
            obj.GetComponent<SpItem>()?.moveTo(target);
        }
    }
}
