namespace Vantor.Client.Competitions;

/// <summary>The trophy kinds of the cabinet: their names, pictures and how a count of them reads.</summary>
static class GloryCups
{
    static readonly Color Green = Color.Hex("#24FF00");
    static readonly Color Gray = Color.Hex("#AFAFAF");

    public static string Name(uint kind) =>
        (Proto.MatchType)kind switch
        {
            Proto.MatchType.League => "联赛",
            Proto.MatchType.Championship => "冠军联赛",
            Proto.MatchType.SuperLeague => "超级联赛",
            Proto.MatchType.Cup => "杯赛",
            Proto.MatchType.WinnerCup => "胜者杯",
            _ => "",
        };

    public static string Sprite(uint kind) =>
        (Proto.MatchType)kind switch
        {
            Proto.MatchType.League => "image_cup_5",
            Proto.MatchType.Championship => "image_cup_2",
            Proto.MatchType.SuperLeague => "image_cup_1",
            Proto.MatchType.Cup => "image_cup_0",
            Proto.MatchType.WinnerCup => "image_cup_6",
            _ => "",
        };

    /// <summary>"拥有" with the count in green, or "未达成" in the colour given for none.</summary>
    public static void Show(Label count, Picture cup, int won, bool grayWhenNone)
    {
        cup.Greyed = won < 1;
        if (won >= 1)
            (count.Text, count.Color) = (LanguageManager.Format("拥有：{0}", won), Green);
        else
            (count.Text, count.Color) = (LanguageManager.GetLanguageString("未达成"), grayWhenNone ? Gray : Theme.Text);
    }
}
