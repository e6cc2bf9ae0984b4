namespace Pilgrim.Game;

/// <summary>One skill at one level, with the run-time counters its own code advances.</summary>
public sealed class SkillAll
{
    public int sk_index;
    public int sk_level;
    public string skill_name = "";
    public string skill_info = "";
    public float[] skill_value = new float[4];
    public int skill_ad_index;
    public float start_time;
    public int flash_index;

    public void initPlay()
    {
        start_time = 0;
        flash_index = 0;
    }
}
