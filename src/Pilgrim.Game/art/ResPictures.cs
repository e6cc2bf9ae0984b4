using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The picture tables: weapons by grade, equipment, the skill icons and team portraits.
/// </summary>
public static class ResPictures
{
    public static void Fill(ResManager res)
    {
        res.res_weapon = ItemArt.Weapons();
        res.res_team_skill = SkillIconArt.SkillIcons();
        res.res_team_wp = res.res_team_skill;
        res.res_team_icon = SkillIconArt.Portraits();
        res.res_equip = ItemArt.Equipment();
    }
}
