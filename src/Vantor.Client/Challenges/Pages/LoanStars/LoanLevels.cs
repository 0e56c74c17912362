namespace Vantor.Client.Challenges;

/// <summary>What the three loan levels show: the star's position, the title, and the star from the table.</summary>
static class LoanLevels
{
    public static string Title(int level) =>
        level switch
        {
            1 => "租借球星-中场",
            2 => "租借球星-后卫",
            _ => "租借球星-门将",
        };

    public static Conf.EnPlayerPlaceType Place(int level) =>
        level switch
        {
            1 => Conf.EnPlayerPlaceType.Mc,
            2 => Conf.EnPlayerPlaceType.Dc,
            _ => Conf.EnPlayerPlaceType.Gk,
        };

    /// <summary>Fills a flag, a name and a star row with the level's star.</summary>
    public static void ShowStar(int level, Picture flag, Label name, PlayerStarItem stars, PlayerGoodPlaceItem place)
    {
        var row = LoanPlayerTable.Instance.GetLoanPlayerInfoByLevel(level);
        flag.SetSprite(GameImage.GetCountryIcon(row?.PlayerCountry ?? 0));
        name.Text = LanguageManager.GetLanguageString(row?.PlayerName ?? "");
        stars.SetStarInfo(new Proto.StarInfo { Badge = 0, Star = row?.Star ?? 0 });
        place.SetData([Place(level)]);
    }
}
