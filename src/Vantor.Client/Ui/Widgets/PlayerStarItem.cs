namespace Vantor.Client.Ui;

/// <summary>A footballer's or a team's star level: a badge, five stars whose colour rises every ten levels, and a score.</summary>
public sealed class PlayerStarItem(float starSize) : View
{
    const int Cells = 5;
    const int LevelsPerTier = 2 * Cells;
    const float SecondsBetweenPops = 0.2f;

    readonly PlayerStar[] starList = new PlayerStar[Cells];
    Picture img_star_level = null!;
    Label text_level = null!;
    Label text_score = null!;
    uint _curStar;

    public PlayerStarItem()
        : this(22) { }

    /// <summary>The tier of each cell, 0 for none, and whether it is a half star.</summary>
    public static (int Tier, bool Half)[] getStarQualityList(uint level)
    {
        var cells = new (int Tier, bool Half)[Cells];
        for (int i = 0; i < Cells; i++)
            cells[i] = StarAt(level, i);
        return cells;
    }

    /// <summary>The tier of one cell at a level, and whether it is a half star.</summary>
    static (int Tier, bool Half) StarAt(uint level, int cell)
    {
        int tier = (int)(level + LevelsPerTier - 1) / LevelsPerTier;
        int lastLit = (int)(level + 1) / 2 - 1 - Cells * Math.Max(tier - 1, 0);
        return (cell <= lastLit ? tier : Math.Max(tier - 1, 0), cell == lastLit && level % 2 == 1);
    }

    public void SetStarInfo(Proto.StarInfo? starInfo)
    {
        if (starInfo is not null)
            SetStarInfo(starInfo.Badge, starInfo.Star);
    }

    public void SetStarInfo(uint badge, uint level)
    {
        _curStar = level;
        text_score.Active = false;
        for (int i = 0; i < Cells; i++)
        {
            var (tier, half) = StarAt(level, i);
            starList[i].SetData(tier, half);
        }
        img_star_level.SetSprite(GameImage.GetStarBadgeImage(badge + 1));
        // The runtime keeps the texts of small numbers; an interpolation would make a new one at every showing.
        text_level.Text = (badge + 1).ToString();
    }

    public void SetStarInfo_formation(Proto.StarInfo? starInfo, int score)
    {
        if (starInfo is null)
            return;
        SetStarInfo(starInfo);
        (text_score.Text, text_score.Active) = ($"({score})", true);
    }

    public void SetMyTeamStarInfo(Proto.StarInfo? starInfo, bool isShowScore)
    {
        SetStarInfo(starInfo);
        if (isShowScore)
            SetStarInfo_formation(starInfo, (int)TeamManager.Instance.GetTeamOnMatchScore());
    }

    public void SetTeamStarInfo(Proto.Battle.Types.Team? team) => SetStarInfo(team?.StarInfo);

    public void SetTeamStarInfo(Proto.League.Types.Team? team) => SetStarInfo(team?.StarInfo);

    public void SetTeamStarInfo(Proto.MatchReport.Types.Team? team) => SetStarInfo(team?.StarInfo);

    /// <summary>Five plain stars, for an opponent who is not known yet.</summary>
    public void SetWhiteType() => Array.ForEach(starList, star => star.SetDataWhite());

    /// <summary>Pops the stars that were gained since the last level shown, one after another.</summary>
    public void SetStarInfoWithEffect(uint badge, uint level)
    {
        if (_curStar >= level)
        {
            SetStarInfo(badge, level);
            return;
        }
        int first = (int)_curStar / 2;
        int gained = (int)(level + 1) / 2 - first;
        var cells = getStarQualityList(_curStar = level);
        for (int step = 0; step < Cells; step++)
        {
            var (star, (tier, half)) = (starList[(first + step) % Cells], cells[(first + step) % Cells]);
            if (step < gained)
                star.ShowEffect(step * SecondsBetweenPops, () => star.SetData(tier, half));
            else
                star.SetData(tier, half);
        }
    }

    protected override Node Build()
    {
        for (int i = 0; i < Cells; i++)
            starList[i] = Layouts.Create(new PlayerStar(starSize));
        return new Row(
            img_star_level = Kit.Image(starSize * 1.25f)
                .Add(text_level = Kit.Small().ReserveLetters(4).Outlined().Centered().OneLine().At(Anchor.Center)),
            new Row(starList.Select(star => star.Node)).Gap(-starSize / 8),
            text_score = Kit.Caption().OneLine().Hidden()
        ).Gap(4);
    }
}
