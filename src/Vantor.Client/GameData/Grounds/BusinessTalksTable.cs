/*
 * Holds the spoken lines of the grounds and picks among them by mood, id or contract situation. A
 * conversation starts with a random opening line from one of the getters that share OpeningLine;
 * updateFansTalk then overwrites the caller's TalkDataItem with each following line. Footballers'
 * lines are grouped by mood while the table is filled, and the other kinds are searched in
 * configuration order.
 */
namespace Vantor.Client.GameData;

/// <summary>What fans, passers-by, the coach and the footballers say.</summary>
public class BusinessTalksTable : Table<BusinessTalksTable>
{
    const uint TransferTalkType = 2;

    Dictionary<uint, List<Conf.FooterTalksDefine>> footerTalksDict = [];

    public IReadOnlyList<Conf.FansTalksDefine> fansTalksList { get; private set; } = [];
    public IReadOnlyList<Conf.FansTalkAwardDefine> talksAwardList { get; private set; } = [];
    public IReadOnlyList<Conf.PlayerTalksDefine> playerTalksList { get; private set; } = [];
    public IReadOnlyList<Conf.TourisTalksDefine> tourisTalksList { get; private set; } = [];
    public IReadOnlyList<Conf.TrainTalksDefine> trainTalksList { get; private set; } = [];
    public IReadOnlyList<Conf.BuildTalksDefine> buildTalksList { get; private set; } = [];
    public IReadOnlyList<Conf.ContractTalksDefine> contractTalksList { get; private set; } = [];

    public override void Initialize(Conf.Config config)
    {
        (fansTalksList, talksAwardList) = (config.FansTalks, config.FansTalkAward);
        (playerTalksList, tourisTalksList) = (config.PlayerTalks, config.TourisTalks);
        (trainTalksList, buildTalksList) = (config.TrainTalks, config.BuildTalks);
        contractTalksList = config.ContractTalks;
        footerTalksDict = config.FooterTalks.GroupsBy(row => row.Mood);
    }

    public Conf.FansTalksDefine getFansFristSay(int mood) => OpeningLine(fansTalksList, mood);

    public Conf.TourisTalksDefine getTourristFristSay(int mood) => OpeningLine(tourisTalksList, mood);

    public Conf.TrainTalksDefine getCoachFristSay(int mood) => OpeningLine(trainTalksList, mood);

    /// <summary>The manager's answer with that id; the last answer stands in for an unknown one.</summary>
    public Conf.PlayerTalksDefine getPlayerTalk(string id) =>
        playerTalksList.FirstOrDefault(row => row.Id == id) ?? playerTalksList.LastOrDefault() ?? new() { End = 1 };

    /// <summary>Moves a talk on to the last fan's or passer-by's line with that id, if there is one.</summary>
    public void updateFansTalk(string id, TalkDataItem item)
    {
        // Passers-by come after the fans in the joined sequence, so when both have the id, the
        // passer-by's line is taken. Without a match the item keeps the line it had.
        if (fansTalksList.Concat<Conf.ITalkLine>(tourisTalksList).LastOrDefault(row => row.Id == id) is { } line)
            item.CopyFrom(line);
    }

    /// <summary>
    /// A mood is in the index only if it has at least one line, so the pick has something to choose
    /// from; an unknown mood gives "".
    /// </summary>
    public string GetFootballPlayerTalk(uint mood) =>
        footerTalksDict.TryGetValue(mood, out var lines) ? LanguageManager.GetLanguageString(Rng.Pick(lines).Talk) : "";

    public string GetBuildTalk(uint config_id) =>
        LanguageManager.GetLanguageString(buildTalksList.FirstOrDefault(row => row.Id == config_id)?.Talk);

    /// <summary>
    /// When no row fits all three conditions, the first contract line of the table is used,
    /// whatever its type. GetTransferTalk has no such substitute.
    /// </summary>
    public string GetContractTalk(uint type, int ageStage, uint abilityStage) =>
        LanguageManager.GetLanguageString(
            (Comment(type, ageStage, abilityStage) ?? contractTalksList.FirstOrDefault())?.Talk
        );

    public string GetTransferTalk(int ageStage, uint abilityStage) =>
        LanguageManager.GetLanguageString(Comment(TransferTalkType, ageStage, abilityStage)?.Talk);

    /// <summary>
    /// Ability holds several stages, so one row can serve a range of them; of several fitting rows
    /// the first wins.
    /// </summary>
    Conf.ContractTalksDefine? Comment(uint type, int ageStage, uint abilityStage) =>
        contractTalksList.FirstOrDefault(row =>
            row.Type == type && row.Age == ageStage && row.Ability.Contains(abilityStage)
        );

    /// <summary>A random opening line of the mood, else of any mood, else an empty line that ends the talk.</summary>
    static T OpeningLine<T>(IEnumerable<T> lines, int mood)
        where T : Conf.ITalkLine, new()
    {
        var openings = lines.Where(line => line.First == 1).ToList();
        var fitting = openings.FindAll(line => line.Mood == mood);
        // With openings of moods 1, 1 and 2, mood 1 picks among two, and mood 3 among all three.
        var choices = fitting.Count > 0 ? fitting : openings;
        return choices.Count > 0 ? Rng.Pick(choices) : new T();
    }
}
