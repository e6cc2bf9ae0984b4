using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

// Floating numbers, death effects and pickups.
public sealed partial class GameBattle
{
    public void addGameNum(Vector2 pos, int t_num, int type)
    {
        var obj = scene.Instantiate(sp_game_num, pos + new Vector2(0f, 1.5f), 0f, num_layer);
        obj.GetComponent<SpNum>()!.init(t_num, type);
    }

    public void addGameBigNum(Vector2 pos, int t_num)
    {
        var obj = scene.Instantiate(sp_game_big_num, pos + new Vector2(0f, 1.5f), 0f, num_layer);
        obj.GetComponent<SpNum>()!.init(t_num, 11);
    }

    /// <summary>Death effect (whose end runs the clear check), the money drop and the death sound.</summary>
    public void addDead(EnemyGame t_sp, float t_scale)
    {
        var pos = t_sp.transform.position;
        var obj = scene.Instantiate(efx_dead, pos + new Vector2(0f, 0.1f), 0f, sp_layer);
        obj.GetComponent<Efx>()?.init();
        obj.transform.localScale = new Vector2(t_scale, t_scale);
        if (t_sp.behaviour.dropsMoney) addItem(pos, SpItem.ItemType.Money1);
        if (App.is_sound == 1) App.Instance?.as_dead?.Play();
    }

    /// <summary>Drops a pickup within half a unit of <paramref name="pos"/>.</summary>
    public void addItem(Vector2 pos, SpItem.ItemType t_index)
    {
        float dx = scene.Random.Range(-0.5f, 0.5f);
        float dy = scene.Random.Range(-0.5f, 0.5f);
        var obj = scene.Instantiate(sp_item, pos + new Vector2(dx, dy), 0f, hun_layer);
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
            int equip = App.Instance?.equipManager?.getEquipValue(5) ?? 0;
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
