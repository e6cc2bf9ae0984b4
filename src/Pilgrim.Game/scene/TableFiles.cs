namespace Pilgrim.Game;

/// <summary>Where the nine data tables live, next to the program, so players can mod them.</summary>
public static class TableFiles
{
    public const string Folder = "assets/tables/";

    public static void Assign(CsvManager csv)
    {
        csv.team_csv = Folder + "team.csv";
        csv.sign_csv = Folder + "sign.csv";
        csv.equip_csv = Folder + "equip.csv";
        csv.skill_base_csv = Folder + "skill_base.csv";
        csv.skill_atk_csv = Folder + "skill_atk.csv";
        csv.gk_csv = new[] { Folder + "gk0.csv", Folder + "gk1.csv" };
        csv.enemy_csv = Folder + "enemy.csv";
        csv.boss_csv = Folder + "boss.csv";
    }
}
