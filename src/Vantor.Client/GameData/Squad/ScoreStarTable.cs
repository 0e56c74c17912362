namespace Vantor.Client.GameData;

/// <summary>The bands that turn a score into stars.</summary>
public class ScoreStarTable : Table<ScoreStarTable>
{
    IReadOnlyList<Conf.ScoreStarDefine> rows = [];

    public override void Initialize(Conf.Config config) => rows = config.ScoreStar;

    /// <summary>The band of a score, given in percent of the league's reference; null below the first band.</summary>
    public Conf.ScoreStarDefine? GetScoreStarInfo(int score) =>
        rows.TakeWhile(row => row.Score <= score).LastOrDefault();

    public Conf.ScoreStarDefine? GetScoreStarInfo_level(int level) =>
        rows.FirstOrDefault(row => row.Level == level) ?? rows.FirstOrDefault();
}
