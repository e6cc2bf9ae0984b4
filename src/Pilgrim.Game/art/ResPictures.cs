using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The picture tables: weapons by grade, equipment, the grade frames, the skill icons and team portraits.
/// </summary>
public static class ResPictures
{
    public static void Fill(ResManager res)
    {
        res.res_weapon = GearArt.Weapons();
        res.res_team_skill = SkillIconArt.SkillIcons();
        res.res_team_wp = TeamArt.Items();
        res.res_team_icon = SkillIconArt.Portraits();
        res.res_equip = GearArt.Equipment();
        res.res_grade_frame = GearArt.Frames();
        res.res_unknown = GearArt.UnknownIcon;
        res.res_unknown_frame = GearArt.UnknownFrame;
    }
}
